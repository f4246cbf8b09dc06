namespace Wildmarch.Players;

/// <summary>Idle income that has been gathered and not yet claimed.</summary>
public sealed class PlayerAFK : PlayerBase
{
    [Saved("0", "items")]
    public List<ResourceData> Items { get; set; } = [];

    /// <summary>Seconds carried toward the next unit, by resource type.</summary>
    [Saved("1", "remain_time")]
    public Dictionary<int, int> RemainTimeCalculate { get; set; } = [];

    /// <summary>The game second at which accrual began; 0 before it has.</summary>
    [Saved("4", "time_start")]
    public long TimeStart { get; set; }

    [Saved("5", "time_calculate")]
    public long LastTimeCalculate { get; set; }

    public void AddToAFKReward(ResourceType type, int id, long value)
    {
        if (Items.Find(item => item.ResourceType == type && item.ResourceId == id) is { } held)
            held.ResourceNumber += value;
        else
            Items.Add(new ResourceData(type, id, value));
    }

    public void AddOrOverrideRemainTime(ResourceType type, int timeInSecond) =>
        RemainTimeCalculate[(int)type] = timeInSecond;

    public int GetRemainTimeCalculate(ResourceType resourceType) =>
        RemainTimeCalculate.GetValueOrDefault((int)resourceType);

    public override void PublishChangeData() => Changed(DataUpdatedType.PlayerAfk);
}
