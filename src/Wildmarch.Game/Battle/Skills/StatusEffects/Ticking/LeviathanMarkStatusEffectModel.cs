/*
 * Drains health once a second through TickingStatusEffect, by a factor chosen for bosses or for
 * others. A repeated application merges through Stack, which keeps the stronger factors and the
 * longer duration instead of adding damage.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Takes a share of its receiver's maximum health every second; a smaller one from a boss.</summary>
public sealed class LeviathanMarkStatusEffectModel : StatusEffectModel
{
    public LeviathanMarkStatusEffectModel(
        float damageHpFactorNormal,
        float damageHpFactorBoss,
        float duration,
        float chance = 1,
        StatSourceType sourceType = default,
        string? sourceId = null
    )
        : base(StatusEffectType.LeviathanMark, duration, chance, sourceType, sourceId) =>
        (DamageHpFactorNormal, DamageHpFactorBoss, MaxStack) = (damageHpFactorNormal, damageHpFactorBoss, 1);

    public override bool IsStackable => true;
    public float DamageHpFactorNormal { get; private set; }
    public float DamageHpFactorBoss { get; private set; }

    public override StatusEffect CreateEffect() => new Effect(this);

    public override void Stack(StatusEffectModel old)
    {
        var mark = (LeviathanMarkStatusEffectModel)old;
        DamageHpFactorNormal = Math.Max(DamageHpFactorNormal, mark.DamageHpFactorNormal);
        DamageHpFactorBoss = Math.Max(DamageHpFactorBoss, mark.DamageHpFactorBoss);
        // The stacks are summed and then cut to the limit of 1, so two marks still count as one.
        PoolWith(old);
    }

    private sealed class Effect(LeviathanMarkStatusEffectModel model)
        : TickingStatusEffect<LeviathanMarkStatusEffectModel>(model)
    {
        protected override bool EndsWithStage => true;

        /// <summary>
        /// Needs no stat of the sender. At 2000 maximum health, a factor of 0.05 takes 100 a tick;
        /// the maximum is read again for each tick.
        /// </summary>
        protected override float TickDamage =>
            Receiver.Model.MaxHp * (Receiver.IsBoss ? Model.DamageHpFactorBoss : Model.DamageHpFactorNormal);
    }
}
