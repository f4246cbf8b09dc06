/*
 * Holds the columns of the glow skills' rows, each type being found by its skill's name. GlowBoost
 * and NightFury derive from the glow row and so carry an array of stat buffs, empty when unset.
 * The other types extend the common row directly and have no such array.
 */
namespace Wildmarch.Config;

// The row types of the glow skills' tables. Percents and chances are fractions.

public sealed class GlowBoostSkillDataConfigItem : GlowSkillDataConfigItem;

public sealed class RacingHorseSkillDataConfigItem : SkillDataConfigItem
{
    public int BoltExecute { get; init; }
    public float DamageByAttackPercent { get; init; }
    public float GetMoreDamageSkillBonus { get; init; }
    /// <summary>
    /// A whole number, unlike the bonus it belongs to, so a duration such as 1.5 cannot be stored.
    /// </summary>
    public int GetMoreDamageSkillDuration { get; init; }
    public int Bounce { get; init; }
}

public sealed class WrathSkillDataConfigItem : SkillDataConfigItem
{
    public int CooldownMissile { get; init; }
    public int MaxMissileFire { get; init; }
    public float ForcePoisonChance { get; init; }
}

public sealed class CloudwalkerSkillDataConfigItem : SkillDataConfigItem
{
    public int SwordChiCountExecute { get; init; }
    public float DamageByAttackPercent { get; init; }
    public float DamageRange { get; init; }
}

public sealed class ToffeeSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    public float DamageRange { get; init; }
    public int HitCount { get; init; }
}

public sealed class SharpBladeSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
}

public sealed class PharaohSkillDataConfigItem : SkillDataConfigItem
{
    public int SkillCountExecute { get; init; }
    public float Factor { get; init; }
}

public sealed class NightFurySkillDataConfigItem : GlowSkillDataConfigItem
{
    /// <summary>
    /// One duration for the row; the inherited buffs are not given separate ones here.
    /// </summary>
    public int BuffDuration { get; init; }
}
