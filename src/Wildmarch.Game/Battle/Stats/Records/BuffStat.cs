namespace Wildmarch.Battle.Stats;

/// <summary>
/// A change to one stat: <see cref="BuffBonus"/> is added first, then the sum is multiplied by
/// 1 + <see cref="BuffMultiply"/>. Changes combine by adding both parts.
/// </summary>
public readonly record struct BuffStat(float BuffBonus, float BuffMultiply)
{
    public BuffStat(float value, StatModifyType type)
        : this(type == StatModifyType.BaseBonus ? value : 0, type == StatModifyType.BaseMultiply ? value : 0) { }

    public BuffStat(BuffStatItem item)
        : this(item.StatValue, item.StatModifyType) { }

    public static BuffStat operator +(BuffStat a, BuffStat b) =>
        new(a.BuffBonus + b.BuffBonus, a.BuffMultiply + b.BuffMultiply);

    public static BuffStat operator -(BuffStat a, BuffStat b) =>
        new(a.BuffBonus - b.BuffBonus, a.BuffMultiply - b.BuffMultiply);

    public static BuffStat operator *(BuffStat stat, float stacks) =>
        new(stat.BuffBonus * stacks, stat.BuffMultiply * stacks);

    public float ApplyTo(float value) => (value + BuffBonus) * (1 + BuffMultiply);
}
