/*
 * Deals burn damage once a second through TickingStatusEffect, with a stack limit and a duration
 * that InitData adjusts to the sender's stats before the countdown is set.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Burning: damage over time that goes out at the end of the stage.</summary>
public sealed class BurnAttackStatusEffectModel(
    float burnDamageByAttackPercent,
    float duration,
    float chance = 1,
    StatSourceType sourceType = default,
    string? sourceId = null
) : DamageOverTimeModel(StatusEffectType.BurnAttack, burnDamageByAttackPercent, duration, chance, sourceType, sourceId)
{
    /// <summary>
    /// With a Share of 0.3, two stacks give (0.3 + 0.2) * 2 = 1, the sender's whole attack per
    /// tick.
    /// </summary>
    public float BurnDamageByAttackPercent => (Share + InnateShare) * CurrentStack;

    public override StatusEffect CreateEffect() => new Effect(this);

    private sealed class Effect(BurnAttackStatusEffectModel model)
        : TickingStatusEffect<BurnAttackStatusEffectModel>(model)
    {
        protected override bool EndsWithStage => true;

        protected override float TickDamage =>
            (Model.BurnDamageByAttackPercent + Math.Max(0, SenderStat(StatType.BurnDamage)))
            * SenderStat(StatType.AttackDamage);

        protected override void InitData()
        {
            // Setting the limit also trims the stacks: 7 pooled stacks drop to 5, unless the
            // sender's stat lifts the limit with -1.
            Model.MaxStack = SenderStat(StatType.BurnStackInfinity) > 0 ? -1 : DefaultMaxStack;
            Model.AddDuration(SenderStat(StatType.BurnDurationBonus));
        }
    }
}
