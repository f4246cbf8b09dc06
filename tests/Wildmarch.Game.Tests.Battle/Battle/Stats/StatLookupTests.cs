using static Wildmarch.Definitions.StatModifyType;
using static Wildmarch.Definitions.StatType;

namespace Wildmarch.Tests.Battle;

/// <summary>
/// A model answers an absent stat without looking in its tables. Each way in must make the stat count at once,
/// even after the model was asked for it while it was absent.
/// </summary>
public sealed class StatLookupTests
{
    internal static readonly Dictionary<string, Case> Cases = new()
    {
        ["raised in the base table"] = new(CritChance, 0, m => m.BuffStat(CritChance, 0.3f, BaseBonus), 0.3f),
        ["sharing a mark with a stat the model has"] = new(
            BurnStackMaxBonus,
            0,
            m => m.BuffStat(BurnStackMaxBonus, 2, BaseBonus),
            2
        ),
        ["in the buff table"] = new(
            LifeSteal,
            0,
            m => m.AddBuff(new(LifeSteal, 0.2f), StatSourceType.Equipment, "1"),
            0.2f
        ),
        ["multiplied in the buff table"] = new(
            AttackRange,
            Fight.Range,
            m => m.AddBuff(new(AttackRange, 1, 0, BaseMultiply), StatSourceType.Equipment, "1"),
            2 * Fight.Range
        ),
        ["fed by a passive buff"] = new(
            LifeSteal,
            0,
            m =>
            {
                m.AddBuff(new(LifeStealIncreaseWhenHPBelow, 0.12f, 0.5f), StatSourceType.Glow, "7001");
                m.SetCurrentHp(0.3f * m.MaxHp);
            },
            0.12f
        ),
        ["health raised by its global stat"] = new(
            HealthPoint,
            Fight.Health,
            m => m.AddBuff(new(GlobalHealthPoint, 0.5f), StatSourceType.Equipment, "1"),
            1.5f * Fight.Health
        ),
    };

    public static TheoryData<string> Keys => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_stat_reads_as_before_it_was_asked_for_while_absent(string key)
    {
        using var fight = new Fight();
        var model = fight.Enemy().Model;
        var (stat, before, enter, after) = Cases[key];

        Assert.Equal(before, model.GetTotalStatValue(stat));
        enter(model);

        Assert.Equal(after, model.GetTotalStatValue(stat), 0.0001f);
        // Absent, and sharing its mark with the attack that every fighter has.
        Assert.Equal(0, model.GetTotalStatValue(PoisonDamage));
        Assert.Equal(0, model.GetBaseStatValue(PoisonDamage));
    }

    [Fact]
    public void Stats_kept_at_hand_in_one_place_each_read_their_own()
    {
        using var fight = new Fight();
        var model = fight.Enemy().Model;
        // The attack's range and these two share a place among the entries found last.
        model.BuffStat(LifeStealChance, 0.25f, BaseBonus);
        model.BuffStat(AttackDamage, 7, BaseBonus);

        for (var round = 0; round < 2; round++)
        {
            Assert.Equal(Fight.Range, model.GetTotalStatValue(AttackRange));
            Assert.Equal(0.25f, model.GetTotalStatValue(LifeStealChance));
        }
        model.BuffStat(AttackRange, 1, BaseBonus);
        Assert.Equal(Fight.Range + 1, model.GetTotalStatValue(AttackRange));
        Assert.Equal(0.25f, model.GetBaseStatValue(LifeStealChance));
    }

    internal sealed record Case(StatType Stat, float Before, Action<CharacterModel> Enter, float After);
}
