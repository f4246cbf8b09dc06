namespace Wildmarch.Battle.Stats;

/// <summary>One entry of a stat table: a base value, a flat bonus and a multiplier over both.</summary>
public sealed class EntityStat(float baseValue)
{
    private const int DEBUFF_DECIMALS = 2;

    public float BaseValue { get; set; } = baseValue;
    public float BaseBonus { get; set; }
    public float BaseMultiply { get; set; } = 1;
    public float TotalValue => (BaseValue + BaseBonus) * BaseMultiply;

    public void BuffValue(float value, StatModifyType type) => BuffValue(new BuffStat(value, type));

    public void BuffValue(BuffStat buff)
    {
        BaseBonus += buff.BuffBonus;
        BaseMultiply += buff.BuffMultiply;
    }

    /// <summary>Takes a buff back. The part is rounded to hundredths, so float error never builds up in it.</summary>
    public void DebuffValue(float value, StatModifyType type)
    {
        if (type == StatModifyType.BaseMultiply)
            BaseMultiply = Round(BaseMultiply - value);
        else if (type == StatModifyType.BaseBonus)
            BaseBonus = Round(BaseBonus - value);
    }

    /// <summary>Drops the bonus and the multiplier, leaving exactly <paramref name="value"/>.</summary>
    public void ForceSetCleanBaseValue(float value) => (BaseValue, BaseBonus, BaseMultiply) = (value, 0, 1);

    private static float Round(float value) => (float)Math.Round((double)value, DEBUFF_DECIMALS);
}
