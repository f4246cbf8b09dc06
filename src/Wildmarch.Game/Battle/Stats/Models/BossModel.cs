namespace Wildmarch.Battle.Stats;

/// <summary>A boss in battle. Every boss is elite, and it alone can be made untargetable.</summary>
public class BossModel(uint bossUId, string bossId, EntityTeam teamType, EnemyModelData data)
    : EnemyModel(bossUId, bossId, teamType, data)
{
    public override EntityType EntityType => EntityType.Boss;
    public override bool IsElite => true;
    public override bool CanTarget { get; set; } = true;
    public bool IsWorldBoss { get; init; }
    public bool IgnoreSpawnChest { get; init; }

    public override float DebuffHp(DamageInfo hit)
    {
        var lost = base.DebuffHp(hit);
        if (IsWorldBoss && hit.CreatorEntity?.Model is WorldBossHeroModel hero)
            hero.AddDamageDealtStatistics(lost);
        return lost;
    }
}

/// <summary>A boss that wears a hero's figure.</summary>
public sealed class HeroBossModel(
    uint bossUId,
    string bossId,
    EntityTeam teamType,
    EnemyModelData data,
    CharacterStatScaler scaler
) : BossModel(bossUId, bossId, teamType, data)
{
    public override bool IsHeroBoss => true;
    public CharacterStatScaler CacheCharacterStatScaler => scaler;
}
