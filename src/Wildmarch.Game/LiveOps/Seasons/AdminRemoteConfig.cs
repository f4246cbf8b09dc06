/*
 * Finds the treasure ranking's current season number for the sandbox or the production
 * environment. The environment picks a remote key, the key's calendar is read, and its Rule is
 * walked to the game time; OverrideSeason and ManualSeason play no part.
 */
namespace Wildmarch.LiveOps;

/// <summary>Looks seasons up for moderation: by the rule alone, on any clock, keeping nothing.</summary>
public sealed class AdminRemoteConfig : Singleton<AdminRemoteConfig>
{
    public string EventTreasureRemoteConfigKeyForAdmin(bool isSandBox) =>
        isSandBox
            ? FirebaseRemoteConfigKey.EVENT_TREASURE_RANKING_CONFIG_SANDBOX
            : FirebaseRemoteConfigKey.EVENT_TREASURE_RANKING_CONFIG_PRODUCTION;

    public EventLoopSeasonConfig? GetEventLoopSeason(string key) => RemoteJson.Read<EventLoopSeasonConfig>(key);

    /// <summary>
    /// Between two seasons this is the next one, because SeasonAt returns no pauses.
    /// </summary>
    public EventSeason? CalculateCurrentSeason(EventLoopSeasonConfig? dataConfigEvent) =>
        dataConfigEvent?.Rule?.SeasonAt(TimeManager.Time);

    /// <summary>
    /// A missing calendar, a missing rule and a rule that cannot be walked all end as -1.
    /// </summary>
    public long GetCurrentSeasonEventTreasure(bool isSandBox) =>
        CalculateCurrentSeason(GetEventLoopSeason(EventTreasureRemoteConfigKeyForAdmin(isSandBox)))?.Season
        ?? AbstractEventLoopTimeConfig.NO_SEASON;
}
