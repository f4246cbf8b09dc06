/*
 * Deals bleeding damage once a second through TickingStatusEffect, until its duration or the stage
 * ends. InitData reads the sender's bleeding bonuses once, while the stats in TickDamage are read
 * anew for each tick.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Bleeding: damage over time with no share of its own beyond what its sender gives it.</summary>
public sealed class BleedingAttackStatusEffectModel(
    float damageByAttackPercent,
    float duration,
    float chance = 1,
    StatSourceType sourceType = default,
    string? sourceId = null
) : DamageOverTimeModel(StatusEffectType.BleedingAttack, damageByAttackPercent, duration, chance, sourceType, sourceId)
{
    public override StatusEffect CreateEffect() => new Effect(this);

    private sealed class Effect(BleedingAttackStatusEffectModel model)
        : TickingStatusEffect<BleedingAttackStatusEffectModel>(model)
    {
        private float _bonusShare;

        protected override bool EndsWithStage => true;

        /// <summary>
        /// The bonus share grows with the stacks: 0.1 configured plus 0.05 bonus at 2 stacks gives
        /// 0.3, to which BurnDamage is added once.
        /// </summary>
        protected override float TickDamage =>
            ((Model.Share + _bonusShare) * CurrentStack + Math.Max(0, SenderStat(StatType.BurnDamage)))
            * SenderStat(StatType.AttackDamage);

        protected override void InitData()
        {
            _bonusShare = SenderStat(StatType.BleedingDamageBonus);
            // Must happen in InitData, because Init reads Duration right after it.
            Model.AddDuration(SenderStat(StatType.BleedingDurationBonus));
        }
    }
}
