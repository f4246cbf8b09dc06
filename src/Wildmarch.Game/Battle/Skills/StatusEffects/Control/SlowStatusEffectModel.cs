/*
 * Adds a slow to the receiver's movement when the effect starts and takes the same amount off when
 * it finishes.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Slows movement by a share that the sender's slow bonus raises.</summary>
public sealed class SlowStatusEffectModel(float slowPercent, float duration, float chance = 1)
    : StatusEffectModel(StatusEffectType.Slow, duration, chance)
{
    public float SlowPercent => slowPercent;

    public override StatusEffect CreateEffect() => new Effect(this);

    private sealed class Effect(SlowStatusEffectModel model) : StatusEffect<SlowStatusEffectModel>(model)
    {
        /// <summary>
        /// Kept from the start because the sender's bonus may have changed by the finish, and a
        /// fresh calculation could then leave some slow behind.
        /// </summary>
        private float _applied;

        protected override void StartAffect()
        {
            // A bonus of 0.5 turns a SlowPercent of 0.2 into 0.3.
            _applied = (1 + SenderStat(StatType.SlowEffectBonus)) * Model.SlowPercent;
            Receiver.AddSlowMove(_applied);
        }

        protected override void FinishAffect() => Receiver.AddSlowMove(-_applied);
    }
}
