/*
 * Holds the columns of the special skills' rows, with two shapes that let code treat different
 * rows alike. BoltSkillDataConfigItem is the common base of the lightning rows. IFireBurstRow
 * joins the FireStrike row to the Pinky pet's, which have different base classes and so cannot
 * share columns by inheritance.
 */
namespace Wildmarch.Config;

// The row types of the special skills' tables. Percents and chances are fractions.

public sealed class VulnerabilitySkillDataConfigItem : SkillDataConfigItem
{
    public float EffectTurnDuration { get; init; }
}

public sealed class DaggerSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    public int NumberDagger { get; init; }
    public float BuffShieldValue { get; init; }
    /// <summary>
    /// Whole, while the shield's value is a float; the angel columns below are independent of this
    /// buff.
    /// </summary>
    public int BuffShieldDuration { get; init; }
    public float AngelChance { get; init; }
    public float AngelDamage { get; init; }
    public float AngelHeal { get; init; }
    public int AngelHealTrigger { get; init; }
}

/// <summary>The columns that both lightning skills' tables have.</summary>
public abstract class BoltSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    public int NumberLightningBolt { get; init; }
    public bool TargetAllEnemy { get; init; }
    public float DeathBoltChance { get; init; }
    /// <summary>
    /// Separate from DeathBoltChance: one is how likely the bolt is, the other how strong.
    /// </summary>
    public float DeathBoltDamage { get; init; }
    public float BuffSkillCritChanceValue { get; init; }
    public int BuffSkillCritChanceDuration { get; init; }
}

public sealed class LightningBoltSkillDataConfigItem : BoltSkillDataConfigItem
{
    /// <summary>
    /// The one column that sets this row apart from the LightningBoltReal row. Code that works on
    /// the shared base cannot see it.
    /// </summary>
    public int NumberLightningChain { get; init; }
}

public sealed class LightSpearSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    public int NumberLightSpear { get; init; }
    public float AoeRange { get; init; }
    public float BuffBasicCritChanceValue { get; init; }
    /// <summary>
    /// The crit chance and damage buffs each have a duration, so one can outlast the other.
    /// </summary>
    public int BuffBasicCritChanceDuration { get; init; }
    public float BuffBasicDamageValue { get; init; }
    public int BuffBasicDamageDuration { get; init; }
    public float StunChance { get; init; }
    public float StuneDuration { get; init; }
}

public sealed class SwordChiSkillDataConfigItem : SkillDataConfigItem
{
    /// <summary>
    /// Counted in turns, apart from the inherited Cooldown, which is in whole seconds.
    /// </summary>
    public int TurnCooldown { get; init; }
    public float DamageByAttackPercent { get; init; }
    public int NumberSwordChi { get; init; }
}

public sealed class FireStrikeSkillDataConfigItem : SkillDataConfigItem, IFireBurstRow
{
    public float RangeTrigger { get; init; }
    public float DamageByAttackPercent { get; init; }
    public int NumberFireStrike { get; init; }
    public float BurnChance { get; init; }
    public float BurnDamageByAttackPercent { get; init; }
    /// <summary>
    /// Implements the interface member of the same spelling, so the two must be renamed together.
    /// </summary>
    public float DamageByTaretMaxHpPercent { get; init; }
    /// <summary>
    /// The super values are not part of IFireBurstRow, so code that reads a row through the
    /// interface does not see them.
    /// </summary>
    public float SuperDamageByAttackPercent { get; init; }
    public float SuperCastRange { get; init; }
}

public sealed class FirecrackerSkillDataConfigItem : SkillDataConfigItem
{
    public int TurnCooldown { get; init; }
    /// <summary>
    /// The third cooldown of this row: the inherited one is in seconds, the one above in turns and
    /// this one in stages.
    /// </summary>
    public int StageCooldown { get; init; }
    public float DamageByAttackPercent { get; init; }
    public int NumberFirecracker { get; init; }
    public int StunDuration { get; init; }
}

public sealed class IcySpikeSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    public int NumberIcySpike { get; init; }
    public float FreezeChance { get; init; }
}

/// <summary>
/// Adds nothing, but is needed because the base is abstract and no row could be created from it.
/// </summary>
public sealed class LightningBoltRealSkillDataConfigItem : BoltSkillDataConfigItem;

/// <summary>The columns of a table of bursts of fire, the hero's or a pet's.</summary>
public interface IFireBurstRow
{
    int NumberFireStrike { get; }
    float DamageByAttackPercent { get; }
    /// <summary>
    /// A rename here has to be made in both the FireStrike and the Pinky row.
    /// </summary>
    float DamageByTaretMaxHpPercent { get; }
    float BurnChance { get; }
    float BurnDamageByAttackPercent { get; }
}
