using System.Security.Cryptography;
using System.Text;

namespace Wildmarch.Online;

/// <summary>Makes the nonce that ties an identity token to one sign-in.</summary>
public static class FirebaseAppleUtils
{
    private const string ALPHABET = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";

    public static string GenerateRawNonce() =>
        RandomNumberGenerator.GetString(ALPHABET, FirebaseAuthConstant.APPLE_NONCE_LENGTH);

    public static string Hash(string rawNonce) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));
}
