namespace Wildmarch.Online;

public sealed partial class GPGSAchievementManager
{
    /// <summary>Opens the platform's list. For a player who is not logged on, this press only signs in.</summary>
    public async Task ShowAchievementUI()
    {
        if (!DataManager.Local.IsLogon)
            await AccountSignIn.SignInAndRecordAsync();
        else if (
            Platform is { } platform
            && (
                platform.IsAuthenticated
                || await platform.AuthenticateAsync(interactive: true) == GamesSignInStatus.Success
            )
        )
            platform.ShowAchievements();
        else
            ToastManager.ShowKey("achievements_login_failed");
    }
}
