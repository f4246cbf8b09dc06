/*
 * Checks that RarityRatesModal.Percentages turns raw weights into shares of their sum in the order
 * of the rows, and gives an empty result for no rows.
 */
namespace Wildmarch.Tests.Screens.Common;

public sealed class RarityRatesTests
{
    /// <summary>
    /// The second case sums to 10, not 100, so 2.5 has to become 2.5 / 10 = 25.00%; both cases
    /// therefore expect the same texts.
    /// </summary>
    [Theory]
    [InlineData(70, 25, 5)]
    [InlineData(7, 2.5f, 0.5f)]
    public void Weights_are_shown_as_shares_of_their_sum(float common, float rare, float epic)
    {
        RateByRarity[] rows =
        [
            new() { RarityType = RarityType.Common, Rate = common },
            new() { RarityType = RarityType.Rare, Rate = rare },
            new() { RarityType = RarityType.Epic, Rate = epic },
        ];

        Assert.Equal(
            ["70.00%", "25.00%", "5.00%"],
            RarityRatesModal.Percentages(rows).Select(rate => RarityRatesModal.Format(rate.Percent))
        );
        Assert.Equal(
            [RarityType.Common, RarityType.Rare, RarityType.Epic],
            RarityRatesModal.Percentages(rows).Select(rate => rate.Rarity)
        );
    }

    [Fact]
    public void No_weights_show_nothing_rather_than_fail() => Assert.Empty(RarityRatesModal.Percentages([]));
}
