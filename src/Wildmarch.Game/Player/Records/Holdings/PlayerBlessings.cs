namespace Wildmarch.Players;

/// <summary>The timed blessings. They keep seconds left, not end times, so they only run while the game does.</summary>
public sealed class PlayerBlessings : PlayerBase
{
    [Saved("0", "list_bles")]
    public List<BlessingsUserData> BlessingsUserData { get; set; } = [];

    [Saved("1", "auto")]
    public bool HasAutoBlessings { get; set; }

    [Saved("2", "up_r_time")]
    public long UpgradeBlessingRemainTime { get; set; }
}

/// <summary>One blessing that has been started.</summary>
public sealed class BlessingsUserData
{
    [Saved("0", "id")]
    public int Id { get; set; }

    [Saved("1", "r_time")]
    public long BlessingRemainTime { get; set; }

    [Saved("2", "lv")]
    public int BlessingLevel { get; set; } = 1;

    /// <summary>Stacks gathered toward the next level.</summary>
    [Saved("3", "count")]
    public int CurrentCount { get; set; }
}
