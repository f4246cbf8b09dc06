namespace Wildmarch.Battle.Skills;

/// <summary>Raises the damage that daggers do to its receiver. Marks add up without limit and never wear off.</summary>
public sealed class DaggerMarkStatusEffectModel(
    float daggerDamageBonus,
    float chance = 1,
    StatSourceType sourceType = default,
    string? sourceId = null
) : StatusEffectModel(StatusEffectType.DaggerMark, null, chance, sourceType, sourceId)
{
    public override bool IsStackable => true;
    public float DaggerDamageBonus { get; private set; } = daggerDamageBonus;

    public override StatusEffect CreateEffect() => new StatusEffect<StatusEffectModel>(this);

    public override void Stack(StatusEffectModel old)
    {
        CurrentStack = old.CurrentStack + 1;
        DaggerDamageBonus += ((DaggerMarkStatusEffectModel)old).DaggerDamageBonus;
    }
}
