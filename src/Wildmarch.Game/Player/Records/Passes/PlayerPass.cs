namespace Wildmarch.Players;

/// <summary>The saved state of a pass that belongs to no event.</summary>
public abstract class PlayerPass(DataUpdatedType published) : PlayerBase, IPassRecord
{
    [Saved("0", "premium_lv")]
    public int PremiumLevel { get; set; }

    [Saved("2", "free_received")]
    public List<int> FreeReceived { get; set; } = [];

    [Saved("3", "premium_received")]
    public List<int> PremiumReceived { get; set; } = [];

    /// <summary>
    /// What a claimed level's gold paid, by level, on each lane: a share of the skill tree's price grows with the tree
    /// after the claim. None for a level claimed before the figure was kept, nor for a lane without gold.
    /// </summary>
    [Saved("6", "free_paid")]
    public Dictionary<int, long> FreePaid { get; set; } = [];

    [Saved("7", "premium_paid")]
    public Dictionary<int, long> PremiumPaid { get; set; } = [];

    public bool IsActivePremium => PremiumLevel > 0;

    public override void PublishChangeData() => Changed(published);
}
