/*
 * Turns the season number into a theme id from 0 to 2 and builds the icon name and text keys from
 * it. The GetCurrent members follow the clock, while the mail texts take a season from the caller.
 */
namespace Wildmarch.LiveOps;

/// <summary>The treasure ranking's clock. Three themes, each with its own point resource, take turns by season.</summary>
public sealed class EventRankingTreasurePointRemoteConfig()
    : AbstractEventLoopTimeConfig(FirebaseRemoteConfigKey.EVENT_TREASURE_RANKING_CONFIG_PRODUCTION)
{
    public const int NUMBER_POINT_ID = 3;

    /// <summary>
    /// Season 7 gives 1 and season 9 gives 0. The remainder keeps the sign, so NO_SEASON stays -1
    /// and matches no theme.
    /// </summary>
    public int GetResourceId(long season) => (int)(season % NUMBER_POINT_ID);

    /// <summary>-1 without a season.</summary>
    public int GetCurrentResourceId() => GetResourceId(CurrentSeason());

    public string GetCurrentICon() => $"{ResourceType.TreasureRankingPoint}{GetCurrentResourceId()}";

    public string GetCurrentTitleKeyLocalize() => $"event_treasure_{GetCurrentResourceId()}";

    public string GetEventResourceKeyLocalize() => $"treasure_ranking_point_{GetCurrentResourceId()}";

    public string GetCurrentRuleJoinKeyLocalize() => $"rule_start_treasure_ranking_{GetCurrentResourceId()}";

    public string GetCurrentPlayCampaignKeyLocalize() => $"play_campaign_des_{GetCurrentResourceId()}";

    public string GetCurrentAutoPatrolKeyLocalize() => $"auto_patrol_des_{GetCurrentResourceId()}";

    /// <summary>
    /// With the season passed in, a reward for an earlier season keeps that season's theme.
    /// </summary>
    public string GetTitleMailReward(long season) => $"mail_title_treasure_ranking_{GetResourceId(season)}";

    public string GetDescriptionMailReward(long season) => $"mail_desc_treasure_ranking_{GetResourceId(season)}";
}
