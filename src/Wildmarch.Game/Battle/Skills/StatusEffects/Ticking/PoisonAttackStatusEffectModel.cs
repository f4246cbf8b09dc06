namespace Wildmarch.Battle.Skills;

/// <summary>Poison: damage over time that outlasts the stage. It has no source, so all poisons on a receiver merge.</summary>
public sealed class PoisonAttackStatusEffectModel : DamageOverTimeModel
{
    public PoisonAttackStatusEffectModel(
        float poisonDamageByAttackPercent,
        int poisonMaxStackBonus,
        float poisonSpreadAoe,
        float duration,
        float chance = 1
    )
        : base(StatusEffectType.PoisonAttack, poisonDamageByAttackPercent, duration, chance)
    {
        (PoisonMaxStackBonus, PoisonSpreadAoe) = (poisonMaxStackBonus, poisonSpreadAoe);
        MaxStack = DefaultMaxStack + poisonMaxStackBonus;
    }

    public int PoisonMaxStackBonus { get; }

    /// <summary>How far the poison spreads when its receiver dies.</summary>
    public float PoisonSpreadAoe { get; private set; }
    public float PoisonDamageByAttackPercent => (Share + InnateShare) * CurrentStack;

    /// <summary>The same poison at its present strength, sure to take hold of a neighbour.</summary>
    public PoisonAttackStatusEffectModel Spread() =>
        new(Share, PoisonMaxStackBonus, PoisonSpreadAoe, Duration ?? 0) { CurrentStack = CurrentStack };

    public override StatusEffect CreateEffect() => new Effect(this);

    public override void Stack(StatusEffectModel old)
    {
        PoisonSpreadAoe = Math.Max(PoisonSpreadAoe, ((PoisonAttackStatusEffectModel)old).PoisonSpreadAoe);
        base.Stack(old);
    }

    private sealed class Effect(PoisonAttackStatusEffectModel model)
        : TickingStatusEffect<PoisonAttackStatusEffectModel>(model)
    {
        protected override float TickDamage => Model.PoisonDamageByAttackPercent * SenderStat(StatType.AttackDamage);

        protected override void StartAffect()
        {
            if (SenderStat(StatType.PoisonReduceHealing) is not 0 and var healChange)
                HoldBuff(StatType.HealEffectBonus, healChange);
        }
    }
}
