using System.Security.Cryptography;
using System.Text;

namespace Wildmarch.Backend;

/// <summary>SHA-256 as lower-case hexadecimal, the form in which requests and nonces are hashed.</summary>
internal static class Digest
{
    public static string Of(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    public static bool Matches(string? digest, string text) =>
        digest is not null
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(digest), Encoding.UTF8.GetBytes(Of(text)));
}
