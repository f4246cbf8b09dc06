namespace Wildmarch.Battle.Skills;

/// <summary>Each stack makes its receiver take more damage. All judgements share one source, so they always merge.</summary>
public sealed class JudgementStatusEffectModel : StatusEffectModel
{
    public const int MaxStackableConfig = 20;

    /// <summary>The weapon whose icon the mark shows.</summary>
    private const string WEAPON_ID = "1101";

    public JudgementStatusEffectModel(float bonusAttackPercent, float duration, float chance = 1)
        : base(StatusEffectType.Judgement, duration, chance, StatSourceType.Equipment, WEAPON_ID) =>
        (BonusAttackPercent, MaxStack) = (bonusAttackPercent, MaxStackableConfig);

    public override bool IsStackable => true;
    public float BonusAttackPercent { get; private set; }

    public override StatusEffect CreateEffect() => new Effect(this);

    public override void Stack(StatusEffectModel old)
    {
        AddOneStackTo(old);
        BonusAttackPercent *= CurrentStack;
    }

    private sealed class Effect(JudgementStatusEffectModel model) : StatusEffect<JudgementStatusEffectModel>(model)
    {
        protected override void StartAffect()
        {
            if (Model.BonusAttackPercent > 0)
                HoldBuff(StatType.GetMoreDamage, Model.BonusAttackPercent);
        }
    }
}
