namespace Wildmarch.Online;

/// <summary>Issues identity tokens that are bound to a nonce, so that a token cannot be replayed.</summary>
public interface IIdentityProvider
{
    /// <summary>Null when the player or the provider declines.</summary>
    Task<(string IdentityToken, string AuthorizationCode)?> SignInAsync(string hashedNonce);
}
