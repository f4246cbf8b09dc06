/*
 * Adds to the shared bolt values a storm radius and the table that ties this bolt's stats to them.
 * The values common to both kinds of bolt live in the base class, and the upgrades here write to
 * them directly. The action reads them afresh at every strike.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>The numbers of the thunderbolt, which falls on the nearest opponent and may stun.</summary>
public sealed class LightningBoltRealSkillModel : BoltSkillModel
{
    public LightningBoltRealSkillModel(SkillData data, LightningBoltRealSkillDataConfigItem row)
        : base(data, row) { }

    /// <summary>
    /// Starts at 0 and is not read from the row, so a storm gets its width only from upgrades.
    /// </summary>
    public float ThunderstormAoe { get; private set; }

    /// <summary>
    /// Counts Bolts.Total, whereas the leaping bolt counts Bolts.Own.
    /// </summary>
    public override bool IsAwake => Cooldown > 0 && Bolts.Total > 0;

    /// <summary>
    /// The hit trigger and the combo switch take the new value in place of the old; the damage,
    /// chance and radius entries add to it.
    /// </summary>
    protected internal override UpgradeTable Upgrades =>
        new()
        {
            [StatType.LightingBoltRealCount] = Bolts.Add,
            [StatType.LightingBoltRealCooldown] = UpgradeCooldown,
            [StatType.LightingBoltRealHitTrigger] = up => HitTrigger = up.Whole,
            [StatType.LightingBoltRealCombo] = up => ComboActive = up.IsOn,
            [StatType.LightingBoltRealDamage] = up => DamageByAttackPercent += up.Value,
            [StatType.LightingBoltRealThunderstormChance] = up => ThunderstormChance += up.Value,
            [StatType.LightingBoltRealThunderstormDamage] = up => DamageBonusThunderstorm += up.Value,
            [StatType.LightingBoltRealThunderstormAoe] = up => ThunderstormAoe += up.Value,
            [StatType.LightingBoltRealSuperBoltChance] = up => SuperBoltChance += up.Value,
            [StatType.LightingBoltRealSuperBoltDamage] = up => DamageBonusSuperBolt += up.Value,
            [StatType.LightningBoltRealDeathBoltChance] = up => DeathBoltChance += up.Value,
            [StatType.LightningBoltRealDeathBoltDamage] = up => DeathBoltDamage += up.Value,
            [StatType.LightningBoltRealSkillCritChanceAdd] = up => BuffSkillCritChanceValue += up.Value,
        };
}
