using System.Security.Cryptography;

namespace Wildmarch.Online;

/// <summary>Makes the nonce that ties an identity token to one sign-in.</summary>
public static class FirebaseAppleUtils
{
    private const string ALPHABET = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";

    public static string GenerateRawNonce() =>
        RandomNumberGenerator.GetString(ALPHABET, FirebaseAuthConstant.APPLE_NONCE_LENGTH);

    public static string Hash(string rawNonce) => HashService.Instance.Hash(rawNonce);
}
