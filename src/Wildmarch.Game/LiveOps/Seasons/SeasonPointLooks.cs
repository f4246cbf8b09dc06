/*
 * Supplies season-dependent icons and text keys for two point resources by asking their clocks at
 * each call. Register installs an instance as SeasonalPoints.Rules, through which callers reach
 * it. Null means that the resource has no seasonal look here.
 */
namespace Wildmarch.LiveOps;

/// <summary>The treasure ranking's and the jackpot pass's points take the name and the icon of the running season.</summary>
public sealed class SeasonPointLooks : ISeasonalPoints
{
    [Registration]
    private static void Register() => SeasonalPoints.Rules = new SeasonPointLooks();

    private static EventRankingTreasurePointRemoteConfig Treasure =>
        EventManager.Instance.EventRankingTreasureRemoteConfig;

    private static BattlePassJackPotUtil JackPot => BattlePassJackPotUtil.Instance;

    /// <summary>
    /// An upcoming season counts as available too, so its icon already shows in the pause before
    /// it. The var pattern always matches and only names the clock.
    /// </summary>
    public string? RunningIcon(ResourceType point) =>
        point switch
        {
            ResourceType.TreasureRankingPoint when Treasure is var clock && clock.IsAvailable() =>
                clock.GetCurrentICon(),
            ResourceType.BattlePassJackPotPoint when JackPot.IsAvailable() => JackPot.GetCurrentIcon(),
            _ => null,
        };

    public string? TitleKey(ResourceType point) =>
        point switch
        {
            ResourceType.TreasureRankingPoint => Treasure.GetEventResourceKeyLocalize(),
            ResourceType.BattlePassJackPotPoint => JackPot.GetResourceTitleKeyLocalize(),
            _ => null,
        };

    /// <summary>
    /// The treasure ranking's points have no seasonal description, so they give null.
    /// </summary>
    public string? DescriptionKey(ResourceType point) =>
        point == ResourceType.BattlePassJackPotPoint ? JackPot.GetResourceDescKeyLocalize() : null;
}
