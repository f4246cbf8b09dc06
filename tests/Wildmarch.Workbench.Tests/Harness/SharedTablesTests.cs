/*
 * Checks the guard on config tables that the games of one process share: a game that changes one
 * fails, and the next still reads the built value. Two tests go through whole games; the last
 * hands small objects straight to SharedTables.Difference to show that private fields count too.
 */
using Wildmarch.Config;
using Wildmarch.Players;

namespace Wildmarch.Workbench.Tests.Harness;

public sealed class SharedTablesTests
{
    [Fact]
    public void A_game_that_changes_a_shared_table_fails_naming_the_value_and_the_next_game_reads_it_as_built()
    {
        long built = 0;

        var failure = Assert.Throws<InvalidOperationException>(() =>
        {
            // Declared inside the lambda, so that the game's disposal, the last thing to run
            // there, falls under Assert.Throws as well.
            using var game = new HeadlessGame();
            game.Boot();
            var reward = DataManager.Config.GetDailyBenefitsRewards()[0];
            built = reward.ResourceNumber;
            reward.ResourceNumber = -1;
        });

        Assert.Contains("SubscriptionsConfig (", failure.Message);
        Assert.Contains($": -1, built {built})", failure.Message);
        using var next = new HeadlessGame();
        next.Boot();
        Assert.Equal(built, DataManager.Config.GetDailyBenefitsRewards()[0].ResourceNumber);
    }

    [Fact]
    public void Games_of_one_process_read_the_same_records_unless_they_are_to_build_them_as_a_players_do()
    {
        // The record is fetched before its game is disposed and outlives it; only its identity is
        // compared afterwards.
        static object Read(bool likeAPlayer)
        {
            using var game = new HeadlessGame(likeAPlayer: likeAPlayer);
            game.Boot();
            return DataManager.Config.GetSubscriptionsConfig();
        }

        Assert.Same(Read(likeAPlayer: false), Read(likeAPlayer: false));
        Assert.NotSame(Read(likeAPlayer: true), Read(likeAPlayer: true));
    }

    /// <summary>A table that keeps to itself what its draws leave behind, as the bots' order once was kept.</summary>
    private sealed class Drawing
    {
        private List<int> _order = [];

        public int[] Rows { get; init; } = [1, 2];

        public void Draw() => _order = [1, 0];
    }

    [Fact]
    public void What_a_table_keeps_to_itself_is_held_as_what_it_shows()
    {
        var (drawn, built) = (new Drawing(), new Drawing());
        Assert.Null(SharedTables.Difference(drawn, built));

        // Draw swaps the empty list for one of two items, so the counts differ and are told as
        // such. Rows of equal length are compared item by item instead: [1, 3] against [1, 2]
        // differs at index 1.
        drawn.Draw();
        Assert.Equal("_order: 2 items, built 0 items", SharedTables.Difference(drawn, built));
        Assert.Equal("Rows[1]: 3, built 2", SharedTables.Difference(new Drawing { Rows = [1, 3] }, built));
    }
}
