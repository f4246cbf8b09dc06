namespace Wildmarch.Players;

/// <summary>The jackpot pass, which goes on past its last level with extra rewards.</summary>
public sealed class PlayerBattlePassJackPot : PlayerSeasonalPass
{
    public PlayerBattlePassJackPot()
        : base(DataUpdatedType.BattlePassJackPot) => Season = -1;

    [Saved("5", "extra")]
    public List<int> ExtraClaimed { get; set; } = [];

    public override void Reset(long currentSeason)
    {
        base.Reset(currentSeason);
        ExtraClaimed = [];
    }
}
