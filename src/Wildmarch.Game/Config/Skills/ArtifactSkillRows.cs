/*
 * Extends SkillDataConfigItem with the values that single artifact skills need, one sealed type
 * for each skill. The types hold data without logic, and their properties can be set only during
 * initialization. A number that is not set stays 0, so a zero can also mean a value left out.
 */
namespace Wildmarch.Config;

// The row types of the artifact skills' tables. Percents and chances are fractions.

public sealed class HolySwordSkillDataConfigItem : SkillDataConfigItem
{
    public float BuffAttackPercent { get; init; }
    public float BuffAttackDuration { get; init; }
}

public sealed class DemonicSkillDataConfigItem : SkillDataConfigItem
{
    /// <summary>
    /// Other rows with a property of this name declare their own, so a change here does not reach
    /// them.
    /// </summary>
    public float DamageByAttackPercent { get; init; }
    public int ProjectileNumber { get; init; }
    public float AoeRange { get; init; }
    public float StunChance { get; init; }
    public float StunDuration { get; init; }
}

public sealed class ThundercloudSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    public float EffectTime { get; init; }
    public float EffectPerAttackTime { get; init; }
    public float WithEclipse { get; init; }
    public float HeightEclipse { get; init; }
}

public sealed class DemonSwordSkillDataConfigItem : SkillDataConfigItem
{
    public int LightSpearCountExecute { get; init; }
    public float DamageByAttackPercent { get; init; }
}

public sealed class HeavenMarkSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    public float HealByTotalDamagePercent { get; init; }
    public float DamageRange { get; init; }
}

public sealed class HeavenWrathSkillDataConfigItem : SkillDataConfigItem
{
    public int SkillCountExecute { get; init; }
    public float DamageByAttackPercent { get; init; }
    /// <summary>
    /// The boss value is not derived from the normal one; if only this one is set, BossStunDuration
    /// stays 0.
    /// </summary>
    public float NormalStunDuration { get; init; }
    public float BossStunDuration { get; init; }
    public float DamageRange { get; init; }
}

public sealed class LeviathanSkillDataConfigItem : SkillDataConfigItem
{
    public int FireStrikeCooldown { get; init; }
    public float MarkDuration { get; init; }
    public float MarkDamageHpFactorNormal { get; init; }
    public float MarkDamageHpFactorBoss { get; init; }
    /// <summary>
    /// Length and Wide are whole numbers, unlike the float ranges of other rows, so they cannot
    /// hold 2.5.
    /// </summary>
    public int Length { get; init; }
    public int Wide { get; init; }
    public float DamageByAttackPercent { get; init; }
}

public sealed class NetherBladeSkillDataConfigItem : SkillDataConfigItem
{
    public int CooldownMissile { get; init; }
    public int MaxMissileFire { get; init; }
    public float ForcePoisonChance { get; init; }
    /// <summary>
    /// As a fraction, 0.05 means 5 percent, while 5 would mean 500 percent.
    /// </summary>
    public float InstantKillNonBossChance { get; init; }
}
