namespace Wildmarch.Battle.Skills;

/// <summary>A stun. A new one always restarts it, even with a shorter time.</summary>
public sealed class StunStatusEffectModel(float duration, float chance = 1)
    : StatusEffectModel(StatusEffectType.Stun, duration, chance)
{
    public override StatusEffect CreateEffect() => new Effect(this);

    private sealed class Effect(StatusEffectModel model) : StatusEffect(model)
    {
        protected override bool EndsWithStage => true;

        protected override void StartAffect() => Receiver.StartGettingStun();

        protected override void FinishAffect() => Receiver.StopGettingStun();
    }
}
