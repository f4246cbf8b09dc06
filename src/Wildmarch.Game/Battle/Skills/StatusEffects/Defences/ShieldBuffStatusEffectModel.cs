namespace Wildmarch.Battle.Skills;

/// <summary>A shield for a time, sized by maximum health. At its end the nominal amount is taken from what is left.</summary>
public sealed class ShieldBuffStatusEffectModel(
    float buffShieldByMaxHp,
    float duration,
    float chance = 1,
    StatSourceType sourceType = default,
    string? sourceId = null
) : StatusEffectModel(StatusEffectType.ShieldBuff, duration, chance, sourceType, sourceId)
{
    public override StatusEffect CreateEffect() => new Effect(this, buffShieldByMaxHp);

    private sealed class Effect(StatusEffectModel model, float share) : StatusEffect(model)
    {
        protected override void StartAffect() => Receiver.Model.BuffShieldByMaxHp(share, DamageSource.FromAffect);

        protected override void FinishAffect() => Receiver.Model.DeductShieldByMaxHp(share, DamageSource.FromAffect);
    }
}

/// <summary>A shield for a time, sized by the receiver's attack when it is granted.</summary>
public sealed class ShieldBuffByAtkStatusEffectModel(
    float buffShieldByAtk,
    float duration,
    float chance = 1,
    StatSourceType sourceType = default,
    string? sourceId = null
) : StatusEffectModel(StatusEffectType.ShieldBuffByAtk, duration, chance, sourceType, sourceId)
{
    public override StatusEffect CreateEffect() => new Effect(this, buffShieldByAtk);

    private sealed class Effect(StatusEffectModel model, float share) : StatusEffect(model)
    {
        private float _granted;

        protected override void StartAffect()
        {
            _granted = MathF.Ceiling(Receiver.Model.GetTotalStatValue(StatType.AttackDamage) * share);
            Receiver.Model.BuffShield(_granted, DamageSource.FromAffect);
        }

        protected override void FinishAffect() => Receiver.Model.DeductShield(_granted, DamageSource.FromAffect);
    }
}
