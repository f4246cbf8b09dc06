namespace Wildmarch.Config;

/// <summary>One level of the tower, of a resource dungeon or of the seal battle.</summary>
public class LevelMapConfigItem
{
    public int LevelIndex { get; init; }
    public StageInfoData[] StagesInfoData { get; init; } = [];
    public ResourceData[] Rewards { get; init; } = [];

    /// <summary>The level's peak buffs.</summary>
    public BuffTargetEntityStatItem[] BuffStat { get; init; } = [];
}

/// <summary>A level that pays drawn chests.</summary>
public sealed class ChestDungeonMapConfigItem : LevelMapConfigItem
{
    public int ChestCount { get; init; }
    public ChestRateByRarity[] ChestRateByRarities { get; init; } = [];
}

public sealed class ChestRateByRarity
{
    public ResourceType ResourceType { get; init; }
    public float Rate { get; init; }
}

public sealed class TowerChallengeMapConfig : BaseConfig<LevelMapConfigItem>;

public sealed class EnergyDungeonMapConfig : BaseConfig<LevelMapConfigItem>;

public sealed class PetDungeonMapConfig : BaseConfig<LevelMapConfigItem>;

public sealed class DustDungeonMapConfig : BaseConfig<LevelMapConfigItem>;

public sealed class ChestDungeonMapConfig : BaseConfig<ChestDungeonMapConfigItem>;
