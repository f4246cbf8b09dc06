namespace Wildmarch.Config;

/// <summary>Timed buffs that level up with use.</summary>
public sealed class BlessingsConfig
{
    public BlessingsInfoConfigItem[] BlessingsInfoConfigItems { get; init; } = [];
    public BlessingsConfigItem[] BlessingsConfigItems { get; init; } = [];
}

public sealed class BlessingsInfoConfigItem
{
    public int RequiredExpPerLevel { get; init; }
    public long ResetInterval { get; init; }
    public int MaxLevel { get; init; }
    public float AddValuePerLevel { get; init; }
}

/// <summary>A blessing raises either a stat or the gains of a resource.</summary>
public sealed class BlessingsConfigItem
{
    public int Id { get; init; }
    public BuffStatItem BuffStat { get; init; } = new();
    public BuffResourceItem BuffResource { get; init; } = new();

    public bool IsBlessingStat => BuffStat.StatType != StatType.None;
}
