/*
 * Lays out one payout schedule of the arena, daily or seasonal, for a given standing. The flag
 * passed to the constructor decides which config lookups and which countdown are used, so it is
 * stored before anything else is built. The player's own reward is worked out once, while the
 * table below is refilled by ShowTier whenever the tabs report a tier.
 */
namespace Wildmarch.Screens.Challenges;

/// <summary>One of the arena's payouts: what the player's place earns and when, and the table of every tier.</summary>
public sealed class PvpArenaRewardTabPanel : Column
{
    private const float CELL_SIZE = 110;

    private readonly bool _isDaily;
    private readonly Label _tierName = Kit.Body(size: 40);
    private readonly Column _table = Column().Gap(12);

    public PvpArenaRewardTabPanel(PvpArenaRewardsModalData standing, bool isDaily)
    {
        _isDaily = isDaily;
        var tabs = Kit.Tabs(index => ShowTier(ArenaLook.Tiers[index])).Gap(10);
        foreach (var tier in ArenaLook.Tiers)
            tabs.AddTab(ArenaLook.KeyOf(tier), $"{SpriteAtlasKey.SPRITE_RANK_ATLAS}/{tier}").Caption.Active = false;
        this.Gap(16).With(OwnReward(standing), tabs, _tierName, Scroll(_table).Grow());
        // The tab index is the tier's distance from Bronze: Bronze gives 0 and the next tier 1.
        // ArenaLook.Tiers must therefore start at Bronze and follow the enum's order.
        tabs.Select(standing.MyRankType - PvpRankType.Bronze);
    }

    private static PvpArenaConfig Arena => DataManager.Config.GetPvpArenaConfig();

    private static Row RowOf(TopReward band)
    {
        var places = band.TopStart == band.TopEnd ? $"{band.TopStart}" : $"{band.TopStart}-{band.TopEnd}";
        // Only the band's first place decides the crown, so a band that starts on the podium and
        // ends below it is still crowned.
        var isCrowned = band.TopStart <= ArenaLook.PODIUM_PLACES;
        var mark = isCrowned
            ? Stack(new Image(ArenaLook.Crown(band.TopStart)).Fill(), Kit.Text(places, 40).Margin(0, 30, 0, 0))
            : Stack(Kit.Body(places, 40));
        return Kit.ListRow(mark.Size(190, CELL_SIZE), ResourceContainer.Strip(CELL_SIZE).Init(band.Rewards))
            .Padding(12);
    }

    private Column OwnReward(PvpArenaRewardsModalData standing)
    {
        var (tier, place) = (standing.MyRankType, standing.MyTopRank);
        // A place that no band covers may give null here; the tile is then built without reward
        // cells.
        var band = _isDaily ? Arena.GetTopRewardDaily(tier, place) : Arena.GetTopRewardSeason(tier, place);
        var payday = new TimeRemainElement(Theme.Outlined with { Size = 32 });
        var box = Kit.Tile(
            Theme.Blue,
            Row(
                Column(Kit.Text(Tr("pvp_rewards_own"), 40).Left(), payday.InPill().AlignX(Align.Start)).Gap(8).Grow(),
                Row(band?.Rewards.Select(reward => new ReturnResourcesObj(reward, Theme.SmallCellSize)) ?? []).Gap(14)
            )
        );
        // Set only once the box exists, because the callback hides the whole tile, reward
        // included, and not just the timer.
        payday.SetTimeRemain(
            _isDaily ? ResetTimes.NextDay : EventManager.Instance.EventPvpArenaRemoteConfig.EndTimeToSecond(),
            _isDaily ? TimeFormatType.AutoDetect : TimeFormatType.Ddhhmmss,
            () => box.Active = false
        );
        return box;
    }

    private void ShowTier(PvpRankType tier)
    {
        var bands = _isDaily ? Arena.GetTopRewardAllOfDaily(tier) : Arena.GetTopRewardAllOfSeason(tier);
        _tierName.Text = Tr(ArenaLook.KeyOf(tier));
        _table.SetChildren(bands?.Select(RowOf) ?? []);
    }
}
