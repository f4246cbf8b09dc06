/*
 * Adds up the bonuses that talents give to one skill, and joins them with the skill's config row
 * into the status effect that a cast puts on its caster.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>The numbers of the tinker's charge. Her talents add to them, from the next cast on.</summary>
public sealed class ViActiveSkillModel(SkillData data) : SkillModel<ViActiveSkillDataConfigItem>(data)
{
    public float BonusDamageByChainPercent { get; private set; }
    public float StunChance { get; private set; }

    protected internal override UpgradeTable Upgrades =>
        new()
        {
            [StatType.ViActiveBonusDamageByChainPercent] = up => BonusDamageByChainPercent += up.Value,
            [StatType.ViActiveBonusStunChance] = up => StunChance += up.Value,
        };

    /// <summary>
    /// Chain damage is the row's figure plus the bonus, while the stun chance comes from upgrades
    /// alone and so is 0 until one raises it.
    /// </summary>
    public ViActiveBuffStatusEffectModel MakeCharge() =>
        new(
            Row.Duration,
            Row.DamageRange,
            Row.DamageByAttackPercent + BonusDamageByChainPercent,
            Row.ChainCount,
            StunChance,
            Row.StunDuration
        );
}
