using System.Security.Cryptography;

namespace Wildmarch.Backend.Accounts;

/// <summary>
/// A random key made once per data folder and kept beside the database, so that a user id made from an account is this
/// install's own: every install's account has the same name. Made on first use, when the first user id is.
/// </summary>
internal sealed class InstallKey(string path)
{
    public const string FILE = "install.key";

    private const int BYTES = 16;

    private string? _value;

    public string Value => _value ??= ReadOrMake();

    private string ReadOrMake()
    {
        try
        {
            if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } kept)
                return kept;
            var made = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(BYTES));
            File.WriteAllText(path, made);
            return made;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The ids stay this install's own for this run; only their return after a lost database is given up.
            Log.Warning($"The install key could not be kept: {error.Message}");
            return Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(BYTES));
        }
    }
}
