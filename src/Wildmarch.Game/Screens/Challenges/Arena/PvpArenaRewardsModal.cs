/*
 * Shows the arena's daily and seasonal payouts as two tabs of one window. Build makes both panels
 * at once from the same standing, and switching tabs only changes which of them is active, so each
 * panel keeps the tier chosen in it.
 */
namespace Wildmarch.Screens.Challenges;

public sealed class PvpArenaRewardsModalData(PvpRankType myRankType, int myTopRank) : ModalData
{
    public PvpRankType MyRankType { get; } = myRankType;

    /// <summary>The player's place at their table.</summary>
    public int MyTopRank { get; } = myTopRank;
}

/// <summary>What the arena mails each day and at the end of a season.</summary>
[Template(ModalId.PVP_ARENA_REWARDS)]
public sealed class PvpArenaRewardsModal : Modal<PvpArenaRewardsModalData>
{
    /// <summary>
    /// Held in the order of the tab keys in Build, daily then season, since ShowPanel matches them
    /// by index alone.
    /// </summary>
    private PvpArenaRewardTabPanel[] _panels = [];

    protected override Widget Build()
    {
        _panels = [new(Data, isDaily: true), new(Data, isDaily: false)];
        var tabs = Kit.Tabs(ShowPanel, "pvp_rewards_daily", "pvp_rewards_season");
        return new WindowFrame($"{Tr("top_number")} {Data.MyTopRank}", tabs, Stack(_panels).Grow())
            .Tall(Theme.WindowMaxHeight)
            .OnClose(() => Close(playAnimation: false));
    }

    protected override void Initialize(PvpArenaRewardsModalData data) => ShowPanel(0);

    private void ShowPanel(int shown)
    {
        foreach (var (index, panel) in _panels.Index())
            panel.Active = index == shown;
    }
}
