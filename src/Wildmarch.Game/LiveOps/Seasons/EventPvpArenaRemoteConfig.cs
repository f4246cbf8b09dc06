namespace Wildmarch.LiveOps;

/// <summary>The arena's clock.</summary>
public sealed class EventPvpArenaRemoteConfig()
    : AbstractEventLoopTimeConfig(FirebaseRemoteConfigKey.EVENT_PVP_ARENA_CONFIG_PRODUCTION)
{
    /// <summary>Between two seasons, the time until the arena opens again.</summary>
    public string GetLeftTimeToPlayString() =>
        TimeUtility.Countdown(GetCurrentSeason() is null ? 0 : (long)(StartTime() - TimeManager.Time).TotalSeconds);
}
