/*
 * Weakens a receiver through two independent stat changes, one to the damage it takes and one to
 * the damage it deals. The base model carries both shares, and its nested Weakening effect applies
 * those above 0. The derived models choose the type and the shares, and their own effects build on
 * Weakening: one hides the icon, the other resizes the receiver as well.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Until the stage ends at the latest, its receiver deals less damage and takes more.</summary>
public abstract class WeakeningModel(
    StatusEffectType type,
    float duration,
    float reduceAttackPercent,
    float receiveMoreDamagePercent,
    float chance,
    StatSourceType sourceType,
    string? sourceId
) : StatusEffectModel(type, duration, chance, sourceType, sourceId)
{
    public float ReduceAttackPercent => reduceAttackPercent;
    public float ReceiveMoreDamagePercent => receiveMoreDamagePercent;

    protected class Weakening(WeakeningModel model) : StatusEffect<WeakeningModel>(model)
    {
        protected override bool EndsWithStage => true;

        protected override void StartAffect()
        {
            if (Model.ReceiveMoreDamagePercent > 0)
            {
                HoldBuff(StatType.GetMoreDamage, Model.ReceiveMoreDamagePercent);
                // Paired with the stop call in FinishAffect. Both sit behind the same test, so a
                // weakening without this share never ends a state that it did not start.
                Receiver.StartGettingGetMoreDamage();
            }
            // The share is given as a positive number and negated here: 0.3 is held as -0.3 on the
            // base attack.
            if (Model.ReduceAttackPercent > 0)
                HoldBuff(StatType.AttackDamage, -Model.ReduceAttackPercent, StatModifyType.BaseMultiply);
        }

        /// <summary>
        /// Reverses only the receiver's exposed state. An override must call this as well as its
        /// own clean-up, or that state stays on.
        /// </summary>
        protected override void FinishAffect()
        {
            if (Model.ReceiveMoreDamagePercent > 0)
                Receiver.StopGettingGetMoreDamage();
        }
    }
}

/// <summary>The weakening left by an icy spike. It shows no icon.</summary>
public sealed class IcySpikeStatusEffectModel(
    float duration,
    float reduceAttackPercent,
    float receiveMoreDamagePercent,
    float chance = 1,
    StatSourceType sourceType = default,
    string? sourceId = null
)
    : WeakeningModel(
        StatusEffectType.IcySpike,
        duration,
        reduceAttackPercent,
        receiveMoreDamagePercent,
        chance,
        sourceType,
        sourceId
    )
{
    public override StatusEffect CreateEffect() => new Effect(this);

    private sealed class Effect(WeakeningModel model) : Weakening(model)
    {
        protected override bool ShowsIcon => false;
    }
}

/// <summary>A weakening that also shrinks its receiver.</summary>
public sealed class ShrinkSpellStatusEffectModel(
    int turnDuration,
    float chance = 1,
    StatSourceType sourceType = default,
    string? sourceId = null
) : WeakeningModel(StatusEffectType.ShrinkSpell, turnDuration, STRENGTH, STRENGTH, chance, sourceType, sourceId)
{
    /// <summary>
    /// Passed for both shares, so the receiver deals less and takes more by the same 0.3.
    /// </summary>
    private const float STRENGTH = 0.3f;
    private const float SHRUNK_SIZE = 0.75f;
    private const float RESIZE_SECONDS = 0.75f;

    public override StatusEffect CreateEffect() => new Effect(this);

    private sealed class Effect(WeakeningModel model) : Weakening(model)
    {
        protected override void StartAffect()
        {
            // Without this call the receiver would shrink but keep its full attack and take no
            // extra damage.
            base.StartAffect();
            Receiver.ScaleToSize(SHRUNK_SIZE, RESIZE_SECONDS);
        }

        protected override void FinishAffect()
        {
            base.FinishAffect();
            // The target is the fixed size 1, not a size remembered from before the shrink.
            Receiver.ScaleToSize(1, RESIZE_SECONDS);
        }
    }
}
