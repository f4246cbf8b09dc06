namespace Wildmarch.Players;

/// <summary>One stat buff gathered in a saved run.</summary>
public sealed class UserSaveBuffStatData
{
    public UserSaveBuffStatData() { }

    public UserSaveBuffStatData(BuffStatItem item)
    {
        StatType = item.StatType;
        StatValue = item.StatValue;
        ConditionValue = item.ConditionValue;
        StatModifyType = item.StatModifyType;
    }

    [Saved("0")]
    public StatType StatType { get; set; }

    [Saved("1")]
    public float StatValue { get; set; }

    [Saved("2")]
    public float ConditionValue { get; set; }

    [Saved("3")]
    public StatModifyType StatModifyType { get; set; }

    public BuffStatItem GetBuffStatItem() =>
        new()
        {
            StatType = StatType,
            StatValue = StatValue,
            ConditionValue = ConditionValue,
            StatModifyType = StatModifyType,
        };
}

/// <summary>One special buff of the hero in a saved run.</summary>
public sealed class UserSaveBuffSpecialData
{
    [Saved("0")]
    public UserSaveBuffStatData Stat { get; set; } = new();

    [Saved("1")]
    public StatSourceType SourceType { get; set; }

    [Saved("2")]
    public string? SourceId { get; set; }

    [Saved("3")]
    public long SourceUId { get; set; }

    /// <summary>False once a one-time buff is used up.</summary>
    [Saved("4")]
    public bool Active { get; set; }
}
