/*
 * Holds the columns of the slot skills' rows. The two turrets derive from the pet row and so have
 * its damage share of attack and its stat bonus. The other types extend the common row and declare
 * whatever damage or buff they need.
 */
namespace Wildmarch.Config;

// The row types of the slot skills' tables. Percents and chances are fractions.

public sealed class DurationShieldSkillDataConfigItem : SkillDataConfigItem
{
    public float BuffShieldByMaxHp { get; init; }
    public float BuffShieldDuration { get; init; }
}

public sealed class CritBuffBasicSkillDataConfigItem : SkillDataConfigItem
{
    public float BuffBasicCritChance { get; init; }
    public float BuffDuration { get; init; }
}

public sealed class ManualTestSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    public float AoeRadius { get; init; }
}

public sealed class MissileTurretSkillDataConfigItem : PetSkillDataConfigItem
{
    public int MissleNumber { get; init; }
}

/// <summary>
/// Adds no columns; the type is there for the lookup by name to find.
/// </summary>
public sealed class ArcherTurretSkillDataConfigItem : PetSkillDataConfigItem;
