namespace Wildmarch.Battle.Skills;

/// <summary>The value of one stat aimed at a skill, in the forms in which skills take it.</summary>
public readonly record struct Upgrade(float Value, int SkillDataId)
{
    /// <summary>Truncated towards zero.</summary>
    public int Whole => (int)Value;
    public bool IsOn => Value > 0;

    /// <summary>It names no row of the skill.</summary>
    public bool IsBonus => SkillDataId < 0;
}

/// <summary>What each stat does to one skill model: <c>[StatType.DaggerHeal] = up => Heal += up.Value</c>.</summary>
public sealed class UpgradeTable : Dictionary<StatType, Action<Upgrade>>;

/// <summary>The shots of one cast. A bonus adds to the total, but does not wake a skill that has none of its own.</summary>
public sealed class ShotCount(int own)
{
    public int Own { get; private set; } = own;
    public int Bonus { get; private set; }
    public int Total => Own + Bonus;

    /// <summary>The number that a run was asked for, or the total when it was asked for none.</summary>
    public int For(SkillActionTransitionedData data) => data.NumberAttack >= 1 ? data.NumberAttack : Total;

    public void Add(Upgrade upgrade)
    {
        if (upgrade.IsBonus)
            Bonus += upgrade.Whole;
        else
            Own += upgrade.Whole;
    }
}
