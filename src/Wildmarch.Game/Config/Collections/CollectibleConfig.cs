namespace Wildmarch.Config;

/// <summary>One collectible's table: a row for each star, from 0.</summary>
public sealed class CollectibleConfig : BaseConfig<CollectibleConfigItem>;

public sealed class CollectibleConfigItem
{
    public int Index { get; init; }
    public CollectibleStatItem[] CollectibleBaseStat { get; init; } = [];
    public CollectibleSubOptConfigItem CollectibleSubOptConfigItem { get; init; } = new();
}

/// <summary>Stats that grow with the collectible's quest, or with its linked equipment or pet.</summary>
public sealed class CollectibleSubOptConfigItem
{
    public CollectibleStatItem[] CollectiblePassiveStats { get; init; } = [];
    public int Limit { get; init; }
    public RarityType RequireRarity { get; init; }
    public SkillType SkillType { get; init; }
    public int SkillId { get; init; }
}

public readonly record struct CollectibleStatItem(
    StatType StatType,
    float Value,
    float Condition,
    StatModifyType ModifyType
)
{
    public BuffStatItem GetBuffStatItem() => new(StatType, Value, Condition, ModifyType);
}
