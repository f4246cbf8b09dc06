namespace Wildmarch.Battle.Maps;

/// <summary>What a wave, or a summoner, decides about one enemy or boss.</summary>
public sealed record EnemySpawn(string Id, int Level, Vector2 Position)
{
    public EntityTeam Team { get; init; } = EntityTeam.TeamB;
    public CharacterStatScaler Scaler { get; init; } = new();
    public bool IsElite { get; init; }
    public bool IsImmortal { get; init; }

    /// <summary>Its death kills the others and wins the battle.</summary>
    public bool IsFinalEnemy { get; init; }

    public int ZoneLevel { get; init; }
    public float DropEquipmentRate { get; init; }
    public int IndexSpawn { get; init; }
    public float ActivatedSqrRange { get; init; } = Constant.ENEMY_ACTIVATED_SQR_RANGE;
    public float DetectedSqrRange { get; init; } = Constant.ENEMY_DETECTED_SQR_RANGE;

    /// <summary>How much larger than usual it is; 0 or less counts as 1.</summary>
    public float ScaleVisualFactor { get; init; } = 1;
}
