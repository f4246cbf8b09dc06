namespace Wildmarch.Battle.Stats;

/// <summary>An enemy in battle. What its wave decides about it is set when it is created.</summary>
public class EnemyModel(uint enemyUId, string enemyId, EntityTeam teamType, EnemyModelData data)
    : CharacterModel(enemyUId, enemyId, teamType, data)
{
    public override EntityType EntityType => EntityType.Enemy;
    public override Vector2 InitialFaceDirection => -Vector2.UnitX;

    /// <summary>Hits never take it below half its health, nor kill it.</summary>
    public bool IsImmortal { get; init; }
    public virtual bool IsElite { get; init; }

    /// <summary>The last enemy of its stage.</summary>
    public bool IsFinalEnemy { get; init; }
    public int ZoneLevel { get; init; }
    public float DropEquipmentRate { get; init; }
    public long CurrentBattleIndex { get; set; }

    public IReadOnlyList<ResourceData> DiedResourcesData { get; } = data.DiedResourcesData;
    public IReadOnlyList<EnemDeadSpawnConfigItem> DeadSpawnConfigs { get; } = data.DeadSpawnConfigs;
    public ResourceData? ExpResourcesData { get; } = data.ExpResourcesData;
    public float ActivatedSqrRange { get; } = data.ActivatedSqrRange;
    public float DetectedSqrRange { get; } = data.DetectedSqrRange;
}
