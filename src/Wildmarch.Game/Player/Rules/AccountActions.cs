namespace Wildmarch.Players;

/// <summary>What the settings window and the data chooser do with the account and its cloud copy.</summary>
public static class AccountActions
{
    private static PlayerService Players => PlayerService.Instance;

    /// <summary>Runs an action behind the busy indicator once the connection is confirmed, or says that there is none.</summary>
    /// <param name="token">Stops the check; an action that has begun runs to its end.</param>
    public static void RunOnline(Func<Task> action, CancellationToken token) =>
        NetworkChecker
            .RunCheckConnectionWithCallbackAsync(() => SceneManager.WithDataLoading(action).Forget(), token)
            .Forget();

    /// <summary>Asks first.</summary>
    /// <param name="isDestructive">What it does cannot be undone, so its confirmation is red.</param>
    public static void ConfirmAndRunOnline(
        string warningKey,
        Func<Task> action,
        CancellationToken token,
        bool isDestructive = false
    ) => ToastManager.Confirm(Tr(warningKey), () => RunOnline(action, token), isDestructive: isDestructive);

    /// <summary>The manual save, which also publishes the team for the arena. The game's upload alone tells how it went.</summary>
    public static async Task SaveAsync()
    {
        await OverwriteAsync();
        await Players.SavePower(true);
    }

    /// <summary>Replaces the cloud copy. If that fails the old copy still stands, and so must the way to load it.</summary>
    public static async Task OverwriteAsync()
    {
        ToastManager.ShowKey("processing_warning");
        if (await Players.Save(true, true))
            MarkSettled();
    }

    /// <summary>Replaces the game with its cloud copy, and rebuilds the menu from it.</summary>
    public static async Task LoadAsync()
    {
        if (DataManager.Local.CurrentPlayerId is not { Length: > 0 } playerId)
            return;
        if (!await Players.LoadFromFirestore(playerId))
        {
            ToastManager.ShowKey("load_data_failed");
            return;
        }
        TimeManager.Instance.HandlePlayerReplaced();
        await Players.Save();
        MarkSettled();
        SceneManager.BackToMainMenuScene();
    }

    /// <summary>Deletes the cloud copy, and only then everything on the device; a new player starts.</summary>
    public static async Task DeleteAsync()
    {
        if (!await Players.DeleteAccount())
        {
            ToastManager.ShowKey("delete_account_failed");
            return;
        }
        Device.Preferences.DeleteAll();
        Players.EraseDeviceFiles();
        ToastManager.ShowKey("success");
        SceneManager.LoadScene(SceneName.RELOAD_SCENE);
    }

    private static void MarkSettled() => Device.Preferences.SetInt(LocalDataManager.HAS_LOAD_SERVER_DATA, 1);
}
