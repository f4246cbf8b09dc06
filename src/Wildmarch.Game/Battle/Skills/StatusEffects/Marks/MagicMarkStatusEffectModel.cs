namespace Wildmarch.Battle.Skills;

/// <summary>Those who hit its receiver may heal by it, and poison and burn hits do more damage. It never wears off.</summary>
public sealed class MagicMarkStatusEffectModel(
    float healChance,
    float healValue,
    float poisonDamageBonus,
    float burnDamageBonus,
    float chance = 1,
    StatSourceType sourceType = default,
    string? sourceId = null
) : StatusEffectModel(StatusEffectType.MagicMark, null, chance, sourceType, sourceId)
{
    public float HealChance => healChance;
    public float HealValue => healValue;
    public float PoisonDamageBonus => poisonDamageBonus;
    public float BurnDamageBonus => burnDamageBonus;

    public override StatusEffect CreateEffect() => new Effect(this);

    private sealed class Effect(MagicMarkStatusEffectModel model) : StatusEffect<MagicMarkStatusEffectModel>(model)
    {
        public override void GetHit(DamageInfo hit)
        {
            if (hit.CreatorEntity is { IsDead: false } attacker && Chance.Roll(Model.HealChance))
                attacker.Model.LifeSteal(Model.HealValue, hit.Damage);
        }
    }
}
