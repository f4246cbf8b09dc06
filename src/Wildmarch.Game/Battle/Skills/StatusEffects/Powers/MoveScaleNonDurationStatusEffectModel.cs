/*
 * Alternates waits and speed bursts on one receiver. StartAffect loads both timers, and Update,
 * which replaces the base countdown, runs down the wait, adds the speed once, then runs down the
 * burst. When a burst ends, either Stop closes the effect or FinishAffect and StartAffect begin
 * the next round. With a delay of 3, a duration of 1 and a loop of 2, bursts begin after about 3
 * and 7 seconds.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Bursts of extra speed, each after a wait.</summary>
/// <param name="duration">Seconds of a burst; 0 or less gives one burst that never ends.</param>
/// <param name="loop">The number of bursts; 0 or less for no end.</param>
public sealed class MoveScaleNonDurationStatusEffectModel(
    float speedAdd,
    float duration,
    float delay,
    int loop,
    float chance = 1,
    StatSourceType sourceType = default,
    string? sourceId = null
) : StatusEffectModel(StatusEffectType.MoveScaleNonDuration, null, chance, sourceType, sourceId)
{
    public override StatusEffect CreateEffect() => new Effect(this, speedAdd, duration, delay, loop);

    private sealed class Effect(StatusEffectModel model, float speedAdd, float duration, float delay, int bursts)
        : StatusEffect(model)
    {
        private float _waitLeft;
        private float _burstLeft;
        private int _burstsDone;
        private bool _isBursting;

        public override void Update()
        {
            if (_waitLeft > 0 && (_waitLeft -= Time.DeltaTime) > 0)
                return;
            if (!_isBursting)
                Receiver.AddBonusMove(speedAdd);
            _isBursting = true;

            // A duration of 0 or less returns here every frame, so the speed stays until something
            // else calls Stop.
            if (_burstLeft <= 0 || (_burstLeft -= Time.DeltaTime) > 0)
                return;
            if (++_burstsDone == bursts)
                Stop();
            else
            {
                FinishAffect();
                StartAffect();
            }
        }

        protected override void StartAffect() => (_waitLeft, _burstLeft) = (delay, duration);

        protected override void FinishAffect()
        {
            Receiver.AddBonusMove(-speedAdd);
            _isBursting = false;
        }
    }
}
