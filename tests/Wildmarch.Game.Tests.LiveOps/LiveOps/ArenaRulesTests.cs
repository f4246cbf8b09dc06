/*
 * Pins arena rating changes to exact numbers and checks the form and uniqueness of generated bot
 * names.
 */
namespace Wildmarch.Tests.LiveOps;

public sealed class ArenaRulesTests
{
    /// <summary>
    /// Equal ratings give 20 or -12 at 1000 and at 20,000 alike, so the gap counts, not the height.
    /// Beating a rival 800 points stronger gives 40, and losing to one costs nothing.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 20, -12)]
    [InlineData(1000, 1100, 26, -9)]
    [InlineData(1200, 1000, 10, -18)]
    [InlineData(1000, 1400, 36, -2)]
    [InlineData(1400, 1000, 4, -22)]
    [InlineData(1800, 1000, 3, -24)]
    [InlineData(1000, 1800, 40, 0)]
    [InlineData(20_000, 20_000, 20, -12)]
    public void The_rating_moves_by_how_surprising_the_result_was(int mine, int theirs, int win, int loss) =>
        Assert.Equal(
            (win, loss),
            (PvpPlayerEloCalculator.GetElo(true, mine, theirs), PvpPlayerEloCalculator.GetElo(false, mine, theirs))
        );

    [Fact]
    public void Bot_names_are_well_formed_and_never_repeat_in_a_run()
    {
        GameLoop.Reset();
        var names = Enumerable.Range(0, 5000).Select(_ => NamingGenerator.GetNameRandomly()).ToList();
        Assert.Distinct(names);
        Assert.All(names, name => Assert.Matches("^([A-Z][a-z]+ [A-Z][a-z]+|[a-z]{3,})$", name));
    }
}
