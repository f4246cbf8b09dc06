namespace Wildmarch.Config;

/// <summary>The levels that the hero climbs within a campaign battle.</summary>
public sealed class DefenseLevelConfig : BaseConfig<DefenseLevelConfigItem>;

public sealed class DefenseLevelConfigItem
{
    public int Level { get; init; }
    public int ExpNext { get; init; }
    public BuffTargetItem Buff { get; init; } = new();
    public DefenseLevelConfigCard[] CardBuffs { get; init; } = [];
}

/// <summary>The weight of a card rarity in a level's offer.</summary>
public sealed class DefenseLevelConfigCard
{
    public RarityType Rarity { get; init; }
    public int Rate { get; init; }
}
