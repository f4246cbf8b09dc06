namespace Wildmarch.Online;

/// <summary>Reports the player's milestones to the games platform. A failed report is silent; the next one tries again.</summary>
public sealed partial class GPGSAchievementManager : PersistentMonoSingleton<GPGSAchievementManager>
{
    private static MessageRegistry<AchievementMessage>? s_listening;

    static GPGSAchievementManager() => GameLoop.OnReset(() => s_listening = null);

    private static IGamesPlatform? Platform => OnlineServices.Current?.GamesPlatform;

    /// <summary>Follows the steps that the player's records announce, for the whole run; start-up calls it.</summary>
    public static void Listen() =>
        s_listening ??= Messenger.Subscribe<AchievementMessage>(message => Instance.Reached(message));

    /// <summary>Asks the platform only until it has once confirmed the achievement for this device.</summary>
    public void UnlockAchievement(string id)
    {
        if (Device.Preferences.GetInt(id) == 0)
            Report(Platform?.UnlockAsync(id), () => Device.Preferences.SetInt(id, 1));
    }

    public void RevealAchievement(string id) =>
        Report(Platform?.RevealAsync(id), () => Log.Info("GPGS: Đã tiết lộ " + id));

    public void SetStepAchievement(string id, int steps) =>
        Report(Platform?.SetStepsAsync(id, steps), () => Log.Info("GPGS: Đã set tiến trình cho " + id));

    public void IncrementAchievement(string id, int steps) =>
        Report(Platform?.IncrementAsync(id, steps), () => Log.Info("GPGS: Đã tăng tiến trình cho " + id));

    private static void Report(Task<bool>? call, Action onSuccess)
    {
        if (call is not null)
            AwaitAsync().Forget();

        async Task AwaitAsync()
        {
            if (await call)
                onSuccess();
        }
    }

    /// <summary>Unlocks every achievement whose threshold the value has reached.</summary>
    private void UnlockReached(long value, params ReadOnlySpan<(long Threshold, string Id)> tiers)
    {
        foreach (var (threshold, id) in tiers)
        {
            if (value >= threshold)
                UnlockAchievement(id);
        }
    }
}
