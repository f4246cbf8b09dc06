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
        static object Read(bool likeAPlayer)
        {
            using var game = new HeadlessGame(likeAPlayer: likeAPlayer);
            game.Boot();
            return DataManager.Config.GetSubscriptionsConfig();
        }

        Assert.Same(Read(likeAPlayer: false), Read(likeAPlayer: false));
        Assert.NotSame(Read(likeAPlayer: true), Read(likeAPlayer: true));
    }
}
