/*
 * Turns text into a lowercase hexadecimal digest through one shared instance that holds no state;
 * the overload without a type passes its text to the other with SHA-256.
 */
using System.Security.Cryptography;
using System.Text;

namespace Wildmarch.Players;

public enum HashType
{
    MD5 = 0,
    SHA_256 = 1,
    SHA_512 = 2,
}

/// <summary>Digests of UTF-8 text, as lowercase hexadecimal.</summary>
public sealed class HashService
{
    public static HashService Instance { get; } = new();

    public string Hash(string input) => Hash(HashType.SHA_256, input);

    public string Hash(HashType type, string input)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(input);
        // A value outside the enumeration falls to the last arm, so it gives a 64-character
        // SHA-256 digest instead of an error.
        return Convert.ToHexStringLower(
            type switch
            {
                HashType.MD5 => MD5.HashData(bytes),
                HashType.SHA_512 => SHA512.HashData(bytes),
                _ => SHA256.HashData(bytes),
            }
        );
    }
}
