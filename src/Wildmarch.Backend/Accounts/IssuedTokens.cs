using System.Security.Cryptography;

namespace Wildmarch.Backend.Accounts;

/// <summary>The one-time tokens that the local providers have handed out and the sign-in service has yet to see.</summary>
internal sealed class IssuedTokens
{
    private const int TOKEN_LENGTH = 32;

    private readonly Dictionary<string, (string Provider, string? HashedNonce)> _open = [];

    public static string NewSecret() => RandomNumberGenerator.GetHexString(TOKEN_LENGTH);

    public string Issue(string provider, string? hashedNonce = null)
    {
        var token = NewSecret();
        _open[token] = (provider, hashedNonce);
        return token;
    }

    /// <summary>True once for a token of that provider, and only with the nonce that it was issued for.</summary>
    public bool Redeem(string provider, string token, string? rawNonce) =>
        _open.Remove(token, out var issued)
        && issued.Provider == provider
        && (issued.HashedNonce is null || Digest.Matches(issued.HashedNonce, rawNonce ?? ""));
}
