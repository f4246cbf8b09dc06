/*
 * A chill lowers its receiver's attack speed and movement by one share, DecreasedSpeed. When one
 * chill meets another, Stack runs on the newer model and folds in the older one's count, duration
 * and slow. The effect applies the share on start and reverses it on finish by reading the model
 * again, so the value must not change in between.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Slows attacks and movement. The first three applications add up; later ones carry only their own slow.</summary>
public sealed class ChillStatusEffectModel : StatusEffectModel
{
    private const int ADDING_APPLICATIONS = 3;

    private int _earlierApplications;

    public ChillStatusEffectModel(float decreasedSpeed, float duration, float chance = 1)
        : base(StatusEffectType.Chill, duration, chance) =>
        (DecreasedSpeed, MaxStack) = (decreasedSpeed, ADDING_APPLICATIONS);

    public override bool IsStackable => true;
    public float DecreasedSpeed { get; private set; }

    public override StatusEffect CreateEffect() => new Effect(this);

    public override void Stack(StatusEffectModel old)
    {
        var chill = (ChillStatusEffectModel)old;
        _earlierApplications = chill._earlierApplications + 1;
        // The longer base duration wins, so a brief chill can't cut a long one short.
        if (chill.BaseDuration > BaseDuration)
            BaseDuration = chill.BaseDuration;
        // With 0.1 each, the first three applications give 0.1, 0.2 and 0.3. At the fourth the
        // count is 3, so the slow drops back to 0.1.
        if (_earlierApplications < MaxStack)
            DecreasedSpeed += chill.DecreasedSpeed;
    }

    private sealed class Effect(ChillStatusEffectModel model) : StatusEffect<ChillStatusEffectModel>(model)
    {
        protected override void StartAffect()
        {
            Receiver.Model.DebuffStat(StatType.AttackSpeed, Model.DecreasedSpeed, StatModifyType.BaseMultiply);
            Receiver.Model.DebuffStat(StatType.MoveSpeed, Model.DecreasedSpeed, StatModifyType.BaseMultiply);
            Receiver.AddSlowMove(Model.DecreasedSpeed);
        }

        protected override void FinishAffect()
        {
            Receiver.Model.BuffStat(StatType.AttackSpeed, Model.DecreasedSpeed, StatModifyType.BaseMultiply);
            Receiver.Model.BuffStat(StatType.MoveSpeed, Model.DecreasedSpeed, StatModifyType.BaseMultiply);
            Receiver.AddSlowMove(-Model.DecreasedSpeed);
        }
    }
}
