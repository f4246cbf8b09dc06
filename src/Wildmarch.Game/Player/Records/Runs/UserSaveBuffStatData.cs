namespace Wildmarch.Players;

/// <summary>One stat buff gathered in a saved run.</summary>
public sealed class UserSaveBuffStatData
{
    // TODO: the members that need the tables, the online services or the live-operations records.
    public UserSaveBuffStatData() { }

    [Saved("0")]
    public StatType StatType { get; set; }

    [Saved("1")]
    public float StatValue { get; set; }

    [Saved("2")]
    public float ConditionValue { get; set; }

    [Saved("3")]
    public StatModifyType StatModifyType { get; set; }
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
    public int SourceUId { get; set; }

    /// <summary>False once a one-time buff is used up.</summary>
    [Saved("4")]
    public bool Active { get; set; }
}
