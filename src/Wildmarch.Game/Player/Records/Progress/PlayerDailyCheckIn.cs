namespace Wildmarch.Players;

/// <summary>Progress through the daily check-in.</summary>
public sealed class PlayerDailyCheckIn : PlayerBase
{
    [Saved("0", "free_claimed_count")]
    public int FreeClaimedCountDailyCheckin { get; set; }

    /// <summary>Today's reward is taken.</summary>
    [Saved("2", "claimed")]
    public bool Claimed { get; set; }

    /// <summary>The set of rewards in use; -1 before the first.</summary>
    [Saved("3", "set")]
    public int SetWeek { get; set; } = -1;

    public override void ResetDaily(DateTime time) => Claimed = false;
}
