/*
 * Pins the arithmetic of a single stat entry and what two stat tables have in common after one is
 * copied from the other.
 */
using static Wildmarch.Definitions.StatModifyType;
using static Wildmarch.Definitions.StatType;

namespace Wildmarch.Tests.Battle;

/// <summary>The stat tables a character is built from, and their entries.</summary>
public sealed class StatRecordTests
{
    [Fact]
    public void An_entry_adds_exactly_and_rounds_what_it_takes_back_to_hundredths()
    {
        // Bonuses are added before multiplying, and the multiplier starts at 1: (5 + 2) × 1.5 =
        // 10.5.
        var entry = new EntityStat(5);
        entry.BuffValue(0.5f, BaseMultiply);
        entry.BuffValue(2, BaseBonus);
        Assert.Equal(10.5f, entry.TotalValue);

        entry.BuffValue(0.004f, BaseBonus);
        Assert.Equal(2.004f, entry.BaseBonus, 5);
        // Taking back rounds where adding doesn't: 2.004 − 0.333 = 1.671, which is kept as 1.67.
        entry.DebuffValue(0.333f, BaseBonus);
        entry.DebuffValue(0.5f, BaseMultiply);
        Assert.Equal((1.67f, 1f), (entry.BaseBonus, entry.BaseMultiply));
    }

    [Fact]
    public void A_copied_table_shares_its_entries_but_not_its_scaler()
    {
        var row = new CharacterLevelStats { Hp = 500, AttackDamage = 40 };
        var enemy = new EnemyStats(row, new CharacterStatScaler(2.5f, 0, 1, 0));
        Assert.Equal(
            (1250f, 40f, 20),
            (enemy.GetStatTotalValue(HealthPoint), enemy.GetStatTotalValue(AttackDamage), enemy.StatTypes.Count)
        );
        // The position is checked as well as the count, so the order of the stats is part of what
        // the table promises.
        Assert.Equal(MultiAttackDemonicChance, enemy.StatTypes[13]);

        var copy = new CharacterStats(enemy);
        // Writes into the shared entry, so the enemy reads 100 too, without the 2.5 scaler.
        // UpdateNewStatsValue instead gives the copy its own entry, so the enemy's attack stays
        // 40.
        copy.ForceSetCleanBaseStatByStatType(HealthPoint, 100);
        copy.UpdateNewStatsValue(AttackDamage, 7);
        // None is no real stat and must add no entry, so the count stays at 20.
        copy.AddBonusValue(None, 5, BaseBonus);
        copy.CharacterStatScaler!.HpScaler = 9;

        Assert.Equal(
            (100f, 40f, 20, 2.5f),
            (
                enemy.GetStatTotalValue(HealthPoint),
                enemy.GetStatTotalValue(AttackDamage),
                copy.StatTypes.Count,
                enemy.CharacterStatScaler!.HpScaler
            )
        );
        Assert.Equal(1, new CharacterStats(new CharacterStats(row)).CharacterStatScaler!.HpScaler);
    }
}
