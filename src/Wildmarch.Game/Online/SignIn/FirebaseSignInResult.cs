namespace Wildmarch.Online;

/// <summary>The outcome of one provider's sign-in: a <see cref="LogicCode"/>, and on success the user.</summary>
public sealed record FirebaseSignInResult(int ResultCode, string? PlayerId = null, string? PlayerName = null)
{
    public static FirebaseSignInResult Of(CloudUser user) => new(LogicCode.SUCCESS, user.Id, user.DisplayName);

    /// <summary>The service's error numbers count from <see cref="LogicCode.BINDING_FAILED"/>.</summary>
    public static FirebaseSignInResult Of(ServiceException error) =>
        new(LogicCode.BINDING_FAILED + error.Number ?? LogicCode.FAILED);
}
