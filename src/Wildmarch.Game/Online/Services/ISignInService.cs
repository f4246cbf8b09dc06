namespace Wildmarch.Online;

/// <summary>A user of the cloud services, with the providers that can sign in as them.</summary>
public sealed record CloudUser(string Id, string DisplayName, IReadOnlyList<string> Providers);

/// <summary>Proof of an identity. Not a record, so that no log line can print its tokens.</summary>
public sealed class SignInCredential(string provider, string token, string? rawNonce = null, string? code = null)
{
    public string Provider { get; } = provider;
    public string Token { get; } = token;
    public string? RawNonce { get; } = rawNonce;
    public string? AuthorizationCode { get; } = code;
}

/// <summary>Turns credentials into cloud users. A refusal is a <see cref="ServiceException"/> with a number.</summary>
public interface ISignInService
{
    event Action? StateChanged;

    CloudUser? CurrentUser { get; }

    Task<CloudUser> SignInAnonymouslyAsync();

    Task<CloudUser> SignInAsync(SignInCredential credential);

    /// <summary>Adds the credential's provider to the current user.</summary>
    Task<CloudUser> LinkAsync(SignInCredential credential);
}
