namespace Wildmarch.Battle.Skills;

/// <summary>Hides its receiver from target search until it has taken some hits or made an attack; with no hit count, for good.</summary>
public sealed class InvisibleNonDurationStatusEffectModel(
    int hitEndNumber,
    float chance = 1,
    StatSourceType sourceType = default,
    string? sourceId = null
) : StatusEffectModel(StatusEffectType.InvisibleNonDuration, null, chance, sourceType, sourceId)
{
    public override StatusEffect CreateEffect() => new Effect(this, hitEndNumber);

    private sealed class Effect(StatusEffectModel model, int hitEndNumber) : StatusEffect(model)
    {
        private int _hitsTaken;

        protected override bool ShouldStop => hitEndNumber >= 1 && _hitsTaken >= hitEndNumber;

        public override void GetHit(DamageInfo damageInfo) => _hitsTaken++;

        public override void OneAttackDone() => _hitsTaken = hitEndNumber;

        protected override void StartAffect() => Receiver.StartInvisible();

        protected override void FinishAffect() => Receiver.StopInvisible();
    }
}
