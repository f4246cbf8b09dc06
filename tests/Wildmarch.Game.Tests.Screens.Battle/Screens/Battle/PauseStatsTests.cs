using Wildmarch.Screens.Battle;

namespace Wildmarch.Tests.Screens.Battle;

public sealed class PauseStatsTests
{
    /// <summary>
    /// The pause panel's stat lines, each from the floats the hero holds: a rate as a percent to two decimals at most
    /// and whole when it is whole, however the float lies; any other stat rounded up to a whole number, in letters from
    /// ten thousand.
    /// </summary>
    [Theory]
    [InlineData(StatType.CritDamage, 0.5f, "50%")]
    [InlineData(StatType.CritDamage, 0.644f, "64.4%")]
    [InlineData(StatType.CritDamage, 0.5005f, "50.05%")]
    [InlineData(StatType.CritChance, 0.15f, "15%")]
    [InlineData(StatType.BasicDamageReduction, 0.021f, "2.1%")]
    [InlineData(StatType.Evasion, 0f, "0%")]
    [InlineData(StatType.RageDamageBonus, 12.3456f, "1235%")]
    [InlineData(StatType.AttackDamage, 3344.27f, "3345")]
    [InlineData(StatType.FixedDamageReduction, 197.2f, "198")]
    [InlineData(StatType.HealthPoint, 34021.47f, "34K")]
    public void A_stat_line_shows_its_value_as_the_panel_writes_it(StatType stat, float value, string text) =>
        Assert.Equal(text, CellStat.Describe(stat, value, value));

    /// <summary>The change says which number is the battle's, where a bare "100 > 80" left the reader to guess.</summary>
    [Fact]
    public void A_stat_line_adds_the_battle_s_change_only_where_the_numbers_show_it()
    {
        Assert.Equal(
            $"27% → {"62%".ToStringColor(Theme.GoodInk)} now",
            CellStat.Describe(StatType.RageDamageBonus, 0.27f, 0.62f)
        );
        Assert.Equal(
            $"100 → {"80".ToStringColor(Theme.BadInk)} now",
            CellStat.Describe(StatType.AttackDamage, 100, 80)
        );
        Assert.Equal("101", CellStat.Describe(StatType.AttackDamage, 100.2f, 100.4f));
        Assert.Equal("15%", CellStat.Describe(StatType.CritChance, 0.15f, 0.150001f));
    }
}
