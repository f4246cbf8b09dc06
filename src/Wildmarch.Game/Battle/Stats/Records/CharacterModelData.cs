namespace Wildmarch.Battle.Stats;

/// <summary>A character's level and the stats it has there.</summary>
public record CharacterLevelModel(int Level, CharacterStats CharacterStats);

/// <summary>A hero's level, stars and stats.</summary>
public sealed record HeroLevelModel(int Level, int StarLevel, CharacterStats CharacterStats)
    : CharacterLevelModel(Level, CharacterStats);

/// <summary>What a <see cref="CharacterModel"/> is built from. Pets and glows need nothing more than this.</summary>
public record CharacterModelData
{
    public required string CharacterId { get; init; }
    public required CharacterLevelModel CharacterLevelModel { get; init; }

    /// <summary>The figure to draw; the character's own id unless it borrows another's.</summary>
    public string CharacterVisualId
    {
        get => string.IsNullOrEmpty(field) ? CharacterId : field;
        init;
    } = "";

    public int DetectedPriority { get; init; }
    public AttackType AttackType { get; init; }
    public GenderType Gender { get; init; }
    public float RespawnDelay { get; init; }
    public float AttributeAtk { get; init; } = 1;
    public float AttributeHp { get; init; } = 1;
    public float AttributeDef { get; init; } = 1;
    public List<SkillModel> SkillModels { get; init; } = [];

    public CharacterStats Stats => CharacterLevelModel.CharacterStats;
}

/// <summary>What a hero is built from.</summary>
public sealed record HeroModelData : CharacterModelData
{
    /// <summary>Upgrades that reach the hero's skills and attack once these exist.</summary>
    public List<BuffTargetItem> BuffTargets { get; init; } = [];
    public List<int> ListBlessingsId { get; init; } = [];
}

/// <summary>What an enemy or a boss is built from.</summary>
public sealed record EnemyModelData : CharacterModelData
{
    public IReadOnlyList<ResourceData> DiedResourcesData { get; set; } = [];
    public IReadOnlyList<EnemDeadSpawnConfigItem> DeadSpawnConfigs { get; init; } = [];
    public ResourceData? ExpResourcesData { get; set; }
    public float ActivatedSqrRange { get; init; }
    public float DetectedSqrRange { get; init; }
}
