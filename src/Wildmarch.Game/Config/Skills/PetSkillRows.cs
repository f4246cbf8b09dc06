/*
 * Holds the columns of the pet skills' rows. Apart from CactusFighter and IceWindFox, the types
 * derive from the pet row, which brings a damage share of attack and a BuffTargetStatItem. Those
 * two extend the common row, so a test for PetSkillDataConfigItem does not match them. Pinky also
 * implements IFireBurstRow, through which the same code can read its bursts and the FireStrike
 * skill's.
 */
namespace Wildmarch.Config;

// The row types of the pet skills' tables. Percents and chances are fractions.

public sealed class LittleParrotSkillDataConfigItem : PetSkillDataConfigItem
{
    public float EffectTime { get; init; }
    public float SlowPecent { get; init; }
    public float EffectPerAttackTime { get; init; }
    /// <summary>
    /// The area has a width and a height of its own, where the Chomper and Monopoly rows give a
    /// single EffectSize.
    /// </summary>
    public float WithEclipse { get; init; }
    public float HeightEclipse { get; init; }
}

/// <summary>
/// Adds no columns, yet must stay: SharedSkillRows has no entry for this skill, so the lookup by
/// name depends on the type.
/// </summary>
public sealed class SlimeBabySkillDataConfigItem : PetSkillDataConfigItem;

public sealed class SproutShroomSkillDataConfigItem : PetSkillDataConfigItem
{
    public float BuffDuration { get; init; }
    public float BuffAttackDamagePercent { get; init; }
}

public sealed class GreenLeafFrogSkillDataConfigItem : PetSkillDataConfigItem
{
    public int LightningChain { get; init; }
}

public sealed class LittleOrangeSkillDataConfigItem : PetSkillDataConfigItem
{
    public float HealByMaxHpPercent { get; init; }
}

public sealed class MsShroomSkillDataConfigItem : PetSkillDataConfigItem
{
    public float AoeSize { get; init; }
}

/// <summary>
/// The interface also asks for DamageByAttackPercent, which the pet row supplies, so it is not
/// declared again here.
/// </summary>
public sealed class PinkySkillDataConfigItem : PetSkillDataConfigItem, IFireBurstRow
{
    public int NumberFireStrike { get; init; }
    public float BurnChance { get; init; }
    public float BurnDamageByAttackPercent { get; init; }
    /// <summary>
    /// The spelling must match the member of IFireBurstRow that this implements; renaming it here
    /// alone breaks the build.
    /// </summary>
    public float DamageByTaretMaxHpPercent { get; init; }
}

public sealed class CanarySkillDataConfigItem : PetSkillDataConfigItem
{
    public float EffectMoreDamagePercent { get; init; }
    public float EffectDuration { get; init; }
}

public sealed class VenomShroomSkillDataConfigItem : PetSkillDataConfigItem
{
    public float FreezeTime { get; init; }
    public float EffectTime { get; init; }
    public float EffectPerAttackTime { get; init; }
}

public sealed class BeetleSkillDataConfigItem : PetSkillDataConfigItem
{
    /// <summary>
    /// Heal and shield go by max HP, while the inherited damage goes by attack, so the row mixes
    /// two bases.
    /// </summary>
    public float HealByMaxHpPercent { get; init; }
    public float ShieldByMaxHpPercent { get; init; }
}

public sealed class MinotaurSkillDataConfigItem : PetSkillDataConfigItem
{
    public float BuffCritRate { get; init; }
    public float BuffCritDamage { get; init; }
    public float BuffDuration { get; init; }
}

public sealed class ChomperSkillDataConfigItem : PetSkillDataConfigItem
{
    public float EffectSize { get; init; }
    public float EffectTime { get; init; }
    public float EffectPerAttackTime { get; init; }
    public float SlowPecent { get; init; }
}

public sealed class FalconSkillDataConfigItem : PetSkillDataConfigItem
{
    public int Length { get; init; }
    public int Wide { get; init; }
    public float BurnDamageByAttackPercent { get; init; }
    public float BurnDamageDuration { get; init; }
    public float EffectTime { get; init; }
    public float EffectPerAttackTime { get; init; }

    /// <summary>
    /// Judged by the duration alone: 3 gives true, while 0 or less gives false even if
    /// BurnDamageByAttackPercent is 0.5.
    /// </summary>
    public bool CanCauseBurnEffect => BurnDamageDuration > 0;
}

public sealed class IceShroomSkillDataConfigItem : PetSkillDataConfigItem;

public sealed class SnowySkillDataConfigItem : PetSkillDataConfigItem
{
    public int BulletNumber { get; init; }
    public int BulletPierce { get; init; }
}

/// <summary>
/// Extends the common row, so it has neither the damage share nor the stat bonus of the other pets.
/// </summary>
public sealed class CactusFighterSkillDataConfigItem : SkillDataConfigItem
{
    public float BuffSkillCritRate { get; init; }
    public float BuffSkillCritDamage { get; init; }
    public float BuffDuration { get; init; }
}

public sealed class FlameFoxSkillDataConfigItem : PetSkillDataConfigItem
{
    public float BuffCounterRate { get; init; }
    public float BuffCounterDamage { get; init; }
    public float BuffDuration { get; init; }
}

public sealed class GlazedShroomSkillDataConfigItem : PetSkillDataConfigItem
{
    public float BuffComboChange { get; init; }
    public float BuffComboDamage { get; init; }
    public float Duration { get; init; }
}

public sealed class IceWindFoxSkillDataConfigItem : SkillDataConfigItem
{
    /// <summary>
    /// Declared here because the common row lacks it. If the class were moved under the pet row,
    /// this property would hide the inherited one and should go.
    /// </summary>
    public float DamageByAttackPercent { get; init; }
}

public sealed class LittleElleSkillDataConfigItem : PetSkillDataConfigItem
{
    public float DamageByHpPercent { get; init; }
    /// <summary>
    /// Bosses have a share of their own: with 0.2 above and 0.05 here, 1000 HP stands for 200
    /// damage, or 50 on a boss.
    /// </summary>
    public float DamageByBossHpPercent { get; init; }
    public int DamageRange { get; init; }
}

public sealed class MonopolySkillDataConfigItem : PetSkillDataConfigItem
{
    public float EffectSize { get; init; }
    public float EffectTime { get; init; }
    public float EffectPerAttackTime { get; init; }
}

public sealed class BabyDragonSkillDataConfigItem : PetSkillDataConfigItem
{
    /// <summary>
    /// The chill has its own time, apart from Duration below, so the two can differ.
    /// </summary>
    public float ChillDuration { get; init; }
    public float DecreasedSpeed { get; init; }
    public float Duration { get; init; }
    public float StepTime { get; init; }
    public float DamageRange { get; init; }
}

public sealed class FlashSkillDataConfigItem : PetSkillDataConfigItem
{
    public float DurationEffect { get; init; }
    public float RageDamageBonus { get; init; }
    public float DamageBonusWhenRageKill { get; init; }
    /// <summary>
    /// The limit is in the same unit as the bonus, a fraction, whereas the SlimeKing and Unicorn
    /// rows limit by a whole count of stacks.
    /// </summary>
    public float DamageBonusWhenRageKillMax { get; init; }
}

public sealed class PurpleDemonFoxSkillDataConfigItem : PetSkillDataConfigItem
{
    public float GetMoreDamagePercent { get; init; }
    public int GetMoreDamageDuration { get; init; }
}

public sealed class SlimeKingSkillDataConfigItem : PetSkillDataConfigItem
{
    public float IncreaseComboChancePercent { get; init; }
    public float IncreaseCounterChancePercent { get; init; }
    /// <summary>
    /// One limit serves both chances; giving each its own would take a second column.
    /// </summary>
    public int MaxStack { get; init; }
}

public sealed class UnicornSkillDataConfigItem : PetSkillDataConfigItem
{
    public float IncreaseCritChancePercent { get; init; }
    public int MaxStack { get; init; }
}
