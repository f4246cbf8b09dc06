/*
 * Extends the shared bolt values with the number of leaps and maps this lightning's own stats onto
 * them. The action adds any rage bonus to the leaps itself, so the count kept here is the one
 * outside rage.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>The numbers of the lightning that leaps from one opponent to the next.</summary>
public sealed class LightningBoltSkillModel : BoltSkillModel
{
    /// <summary>
    /// The leap count exists only in this skill's row, which is why the row is taken with its exact
    /// type.
    /// </summary>
    public LightningBoltSkillModel(SkillData data, LightningBoltSkillDataConfigItem row)
        : base(data, row) => Chains = new(row.NumberLightningChain);

    /// <summary>The leaps after each bolt.</summary>
    public ShotCount Chains { get; }

    /// <summary>
    /// A bolt of its own and a positive cooldown are both needed; leaps alone do not wake the
    /// skill.
    /// </summary>
    public override bool IsAwake => Cooldown > 0 && Bolts.Own > 0;

    /// <summary>
    /// Bolts and leaps are counted apart, so one upgrade never raises both. The hit trigger and the
    /// combo switch are overwritten, while damage and chances add up.
    /// </summary>
    protected internal override UpgradeTable Upgrades =>
        new()
        {
            [StatType.LightingBoltCount] = Bolts.Add,
            [StatType.LightingBoltChainCount] = Chains.Add,
            [StatType.LightingBoltCooldown] = UpgradeCooldown,
            [StatType.LightingBoltHitTrigger] = up => HitTrigger = up.Whole,
            [StatType.LightingBoltCombo] = up => ComboActive = up.IsOn,
            [StatType.LightingBoltDamage] = up => DamageByAttackPercent += up.Value,
            [StatType.LightingBoltThunderstormChance] = up => ThunderstormChance += up.Value,
            [StatType.LightingBoltThunderstormDamage] = up => DamageBonusThunderstorm += up.Value,
            [StatType.LightingBoltSuperBoltChance] = up => SuperBoltChance += up.Value,
            [StatType.LightingBoltSuperBoltDamage] = up => DamageBonusSuperBolt += up.Value,
            [StatType.LightningBoltDeathBoltChance] = up => DeathBoltChance += up.Value,
            [StatType.LightningBoltDeathBoltDamage] = up => DeathBoltDamage += up.Value,
            [StatType.LightningBoltSkillCritChanceAdd] = up => BuffSkillCritChanceValue += up.Value,
        };
}
