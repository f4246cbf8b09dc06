/*
 * Holds the columns of the hero skills' rows, mostly damage as a share of attack with a range or a
 * duration. NoahSecondPassive alone derives from the passive row, so its PassiveSkill is true and
 * it carries stat buffs. Passives without columns of their own have no type here and are listed in
 * SharedSkillRows instead.
 */
namespace Wildmarch.Config;

// The row types of the hero skills' tables. Percents and chances are fractions.

public sealed class UltimateSlashSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    public float AoeRange { get; init; }
    public float Duration { get; init; }
    public float StepTime { get; init; }
}

public sealed class HealingMethodSkillDataConfigItem : SkillDataConfigItem
{
    /// <summary>
    /// The shield goes by attack, whereas the HurtShield and DurationShield rows go by max HP.
    /// </summary>
    public float ShieldByAttackPercent { get; init; }
    public float ShieldDuration { get; init; }
}

public sealed class ViActiveSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    public float DamageRange { get; init; }
    public float Duration { get; init; }
    public int ChainCount { get; init; }
    public float BonusDamageByChainPercent { get; init; }
    public float StunDuration { get; init; }
}

/// <summary>
/// Has the same columns as the Wukong and Warwick rows, but each skill needs a type under its own
/// name or an entry in SharedSkillRows.
/// </summary>
public sealed class YasuoActiveSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    public float DamageRange { get; init; }
}

public sealed class WukongActiveSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    public float DamageRange { get; init; }
}

public sealed class WarwickActiveSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    public float DamageRange { get; init; }
}

public sealed class ChainningLaserSkillDataConfigItem : SkillDataConfigItem
{
    public int NumberChainning { get; init; }
    public float DamageByAttackPercent { get; init; }
}

public sealed class ExplodeBombSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
}

public sealed class NoahSecondPassiveSkillDataConfigItem : PassiveSkillDataConfigItem
{
    public float BonusValue { get; init; }
    public float BonusDuration { get; init; }
}
