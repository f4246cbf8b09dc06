namespace Wildmarch.Online;

public enum GamesSignInStatus
{
    Success,
    InternalError,
    Canceled,
}

/// <summary>The platform's player account and its achievements. Achievement calls answer whether they succeeded.</summary>
public interface IGamesPlatform
{
    bool IsAuthenticated { get; }

    Task<GamesSignInStatus> AuthenticateAsync(bool interactive);

    /// <summary>A one-time code with which the sign-in service verifies the account; empty when there is none.</summary>
    Task<string> RequestAuthCodeAsync();

    Task<bool> UnlockAsync(string achievement);

    Task<bool> RevealAsync(string achievement);

    /// <summary>Raises the progress to at least <paramref name="steps"/>.</summary>
    Task<bool> SetStepsAsync(string achievement, int steps);

    Task<bool> IncrementAsync(string achievement, int steps);

    void ShowAchievements();
}
