/*
 * Holds the columns that the enemy skills' tables add to the common row. A table finds its row
 * type by name, the skill type followed by SkillDataConfigItem, so renaming a class here cuts it
 * off from its table. The values can be set only while a row is built, and a number that is not
 * set stays 0.
 */
namespace Wildmarch.Config;

// The row types of the enemy skills' tables. Percents and chances are fractions.

public sealed class MadnessHealSkillDataConfigItem : SkillDataConfigItem
{
    public float StepHealPercent { get; init; }
    /// <summary>
    /// The bonuses are three fixed columns and not an array, so a fourth one would need a new
    /// property.
    /// </summary>
    public float DamageBonusPercentFirst { get; init; }
    public float DamageBonusPercentSecond { get; init; }
    public float DamageBonusPercentThird { get; init; }
}

public sealed class HurtShieldSkillDataConfigItem : SkillDataConfigItem
{
    /// <summary>
    /// Both columns are fractions of HP: a condition of 0.3 stands for 30 percent, and the shield
    /// below is a share of max HP.
    /// </summary>
    public float ConditionHpPercent { get; init; }
    public float ShieldPercentByMaxHp { get; init; }
}

/// <summary>
/// Adds no columns, but the lookup by name needs the type. StunDuration, the buff list and its
/// duration come from the rage rows, so a change there reaches this table too.
/// </summary>
public sealed class EarthshatterSkillDataConfigItem : RageDealDamageStunSkillDataConfigItem;

public sealed class SpeedScaleSkillDataConfigItem : SkillDataConfigItem
{
    public float Delay { get; init; }
    public float Duration { get; init; }
    public float SpeedScale { get; init; }
    public int Loop { get; init; }
}

public sealed class BuffDamageReductionByHitSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageReduction { get; init; }
    /// <summary>
    /// A whole number of hits; the row has no duration column to end the effect by time.
    /// </summary>
    public int EndByHit { get; init; }
}

public sealed class DeathburstSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByMaxHpPercent { get; init; }
    public float AoeRange { get; init; }
}

public sealed class InvisibilityVeilSkillDataConfigItem : SkillDataConfigItem
{
    public int HitEnd { get; init; }
}

public sealed class SummonMinionsSkillDataConfigItem : SkillDataConfigItem
{
    public int NumberMinion { get; init; }
    /// <summary>
    /// Independent of NumberMinion: the length of the list need not equal that count. Unset, it is
    /// an empty array, so a loop over it does nothing.
    /// </summary>
    public WaveSpawnedOpponentData[] WaveSpawnedOpponentsData { get; init; } = [];
}

public sealed class SummonSwarmSkillDataConfigItem : SkillDataConfigItem
{
    public int TotalSummon { get; init; }
    public int TotalTrigger { get; init; }
    public float Delay { get; init; }
    public WaveSpawnedOpponentData[] WaveSpawnedOpponentsData { get; init; } = [];
}

public sealed class DeathBuffSkillDataConfigItem : SkillDataConfigItem
{
    public bool TargetTeammate { get; init; }
    public BuffTargetItem[] Buffs { get; init; } = [];
}

public sealed class QuickRepairSkillDataConfigItem : SkillDataConfigItem
{
    public float HealPercent { get; init; }
}

public sealed class HardenSkillDataConfigItem : SkillDataConfigItem
{
    public float BuffDuration { get; init; }
    public float BonusDamageReduction { get; init; }
}

public sealed class ForeverShieldSkillDataConfigItem : SkillDataConfigItem
{
    public float BlockChance { get; init; }
    public float RangeBuff { get; init; }
}

public sealed class SacrificeSkillDataConfigItem : SkillDataConfigItem
{
    public float HealPercent { get; init; }
    public float LifeStealChance { get; init; }
    public float LifeSteal { get; init; }
}

public sealed class BerserkPowerSkillDataConfigItem : SkillDataConfigItem
{
    public int MaxCountBuff { get; init; }
    /// <summary>
    /// The value of a single buff, not the total reached at MaxCountBuff.
    /// </summary>
    public float AtkPerBuff { get; init; }
}

public sealed class InvinciblePhaseSkillDataConfigItem : SkillDataConfigItem
{
    public int MaxCountBuff { get; init; }
    public float BlockDamageDuration { get; init; }
    public float BlockDamageChance { get; init; }
}

public sealed class SummonMissileSkillDataConfigItem : SkillDataConfigItem
{
    /// <summary>
    /// Unlike the minion and swarm rows, this one has no count of its own; the list is the only
    /// column it adds.
    /// </summary>
    public WaveSpawnedOpponentData[] WaveSpawnedOpponentsData { get; init; } = [];
}

public sealed class DeathBeamSkillDataConfigItem : SkillDataConfigItem
{
    public int OverheatMax { get; init; }
    public float OverheatDuration { get; init; }
    public float TrueDamagePercent { get; init; }
    public float TrueDamageCooldown { get; init; }
}

public sealed class IronAuraSkillDataConfigItem : SkillDataConfigItem
{
    public float SizeAura { get; init; }
    public float BasicDamageReductionBonus { get; init; }
}

public sealed class BossAttackSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    public int AttackNumber { get; init; }
    public bool AttackRandom { get; init; }
    /// <summary>
    /// Stun has columns for Attack1 alone, so a stun on another attack would need new properties.
    /// </summary>
    public float Attack1StunChance { get; init; }
    public float Attack1StunDuration { get; init; }
}
