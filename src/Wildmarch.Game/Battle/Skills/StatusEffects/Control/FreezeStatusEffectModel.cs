/*
 * Holds the receiver frozen from the effect's start to its finish, which comes with the end of the
 * stage at the latest.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>A freeze. It holds a boss for a tenth of the time.</summary>
public sealed class FreezeStatusEffectModel(float duration, float chance = 1)
    : StatusEffectModel(StatusEffectType.Freeze, duration, chance)
{
    private const float BOSS_RESISTANCE = 10;

    public override StatusEffect CreateEffect() => new Effect(this);

    private sealed class Effect(StatusEffectModel model) : StatusEffect(model)
    {
        protected override bool EndsWithStage => true;
        /// <summary>
        /// Worked out from the receiver, so the same model with 3 seconds holds a boss for 0.3.
        /// </summary>
        protected override float? Duration => Receiver.IsBoss ? base.Duration / BOSS_RESISTANCE : base.Duration;

        protected override void StartAffect() => Receiver.StartGettingFreeze();

        protected override void FinishAffect() => Receiver.StopGettingFreeze();
    }
}
