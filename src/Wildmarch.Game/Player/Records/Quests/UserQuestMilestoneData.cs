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
}
