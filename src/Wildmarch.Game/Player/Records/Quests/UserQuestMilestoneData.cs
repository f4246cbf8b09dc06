namespace Wildmarch.Players;

/// <summary>One chest on a daily, weekly or festival track of quest points.</summary>
public sealed class UserQuestMilestoneData
{
    public UserQuestMilestoneData() { }

    public UserQuestMilestoneData(int id) => Id = id;

    [Saved("0", "id")]
    public int Id { get; set; }

    [Saved("1", "claimed")]
    public bool HasClaimed { get; set; }

    [Saved("2", "completed")]
    public bool HasCompleted { get; set; }

    [Saved("3", "daily")]
    public bool HasDaily { get; set; }

    /// <summary>
    /// What the claim paid of the chest's first reward, which a share of the skill tree's price makes grow with the
    /// tree; 0 until claimed, and for a chest claimed before the figure was kept.
    /// </summary>
    [Saved("4", "paid")]
    public long Paid { get; set; }
}
