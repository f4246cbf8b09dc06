using Wildmarch.Online;

namespace Wildmarch.Backend.Accounts;

/// <summary>Issues identity tokens for the local account without asking anything.</summary>
internal sealed class LocalIdentity(IssuedTokens tokens, ServiceLine line) : IIdentityProvider
{
    public async Task<(string IdentityToken, string AuthorizationCode)?> SignInAsync(string hashedNonce) =>
        await line.TryReachAsync(ServiceCall.Identity)
            ? (tokens.Issue(FirebaseAuthConstant.APPLE_AUTH_PROVIDER, hashedNonce), IssuedTokens.NewSecret())
            : null;
}
