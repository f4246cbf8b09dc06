/*
 * Gives the brand skills their table rows, each type a sealed extension of SkillDataConfigItem
 * with the values of one skill. The rows carry data only: no code here checks a range or derives
 * one value from another, so values that belong together, such as NumberDrone and MaxDrone, have
 * to agree in the table itself. Numbers that are not set stay 0, and the Buffs arrays start empty
 * rather than null.
 */
namespace Wildmarch.Config;

// The row types of the brand skills' tables. Percents and chances are fractions.

public sealed class SuperMissileSkillDataConfigItem : SkillDataConfigItem
{
    /// <summary>
    /// This row has three separate damage values in place of one DamageByAttackPercent, so a change
    /// meant for the whole skill has to be made in all three.
    /// </summary>
    public float DamageLightling { get; init; }
    public float DamageFireStrike { get; init; }
    public float DamageIcyStrike { get; init; }
    public float DamageRange { get; init; }
    public int TriggerNumber { get; init; }
}

public sealed class ShockWaveSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
}

public sealed class PoisonMistSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    public float EffectDuration { get; init; }
    public float EffectPerAttackTime { get; init; }
    /// <summary>
    /// The two chances are separate fractions that need not add up to 1: 0.3 and 0.5 are 30 and 50
    /// percent.
    /// </summary>
    public float EffectPoisonChance { get; init; }
    public float EffectBurnChance { get; init; }
}

public sealed class SummonTurretSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    public int ProjectileCount { get; init; }
    public float DelayFire { get; init; }
    public float DamageRange { get; init; }
    public int AttackTrigger { get; init; }
}

/// <summary>
/// Not derived from SummonTurretSkillDataConfigItem, so the damage and AttackTrigger set there do
/// not carry over and need their own values here.
/// </summary>
public sealed class SummonTurretSubSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    public float MiniTurretDuration { get; init; }
    public int AttackTrigger { get; init; }
}

public sealed class SonicWaveSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    /// <summary>
    /// Named neither a percent nor a chance, so the rule about fractions does not settle its unit;
    /// compare the table's values before changing it.
    /// </summary>
    public float ShieldBuff { get; init; }
    public float DamageRange { get; init; }
}

public sealed class SkyCollapseSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    public float ShieldBuff { get; init; }
    public float EffectDuration { get; init; }
    public float EffectPerAttackTime { get; init; }
    public float EffectSize { get; init; }
}

public sealed class MeteorRainSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    public float StepDuration { get; init; }
    public int AttackNumber { get; init; }
    public float RageBuff { get; init; }
}

public sealed class TargetLockSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    public int ProjectileNumber { get; init; }
    public float StepDuration { get; init; }
}

public sealed class StraightLaserSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    /// <summary>
    /// BuffDuration is one value beside the whole array, so a row cannot give two of its buffs
    /// different durations through it.
    /// </summary>
    public BuffStatItem[] Buffs { get; init; } = [];
    public float BuffDuration { get; init; }
}

public sealed class DroneBrandSkillDataConfigItem : SkillDataConfigItem
{
    public int NumberDrone { get; init; }
    public int MaxDrone { get; init; }
    public int HitMax { get; init; }
    public float DamageByAttackPercent { get; init; }
    public float AttackSpeed { get; init; }
    public float MoveSpeed { get; init; }
    public float AttackRange { get; init; }
    public float TargetRange { get; init; }
    public float BuffDroneDamage { get; init; }
}

public sealed class VulnerableSonicWaveSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    public float GetMoreDamageCritBonus { get; init; }
    public float GetMoreDamageCritDuration { get; init; }
}

public sealed class BulletHellSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    public float MiniTurretDuration { get; init; }
    /// <summary>
    /// Has a duration of its own in BuffGlobalDamageDuration, so changing MiniTurretDuration leaves
    /// that one as it was.
    /// </summary>
    public float BuffGlobalDamage { get; init; }
    public float BuffGlobalDamageDuration { get; init; }
}

public sealed class ElementalOverloadSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    public float BuzzDuration { get; init; }
    public float BuzzPerTime { get; init; }
    public float BuzzAoe { get; init; }
    /// <summary>
    /// One row can carry several buffs, or none if this is left out; their BuffDuration is set
    /// apart from BuzzDuration.
    /// </summary>
    public BuffStatItem[] Buffs { get; init; } = [];
    public float BuffDuration { get; init; }
}
