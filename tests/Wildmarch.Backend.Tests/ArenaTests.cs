/*
 * Runs the arena server against the test backend, with the player already in the Gold tier and at
 * a rating of 1100. The tests change ratings, the clock or the service failures, then check what
 * reached the ranking board, the mailbox or the pool of opponents. Ratings are checked on the
 * board itself, so Settle has to follow a change before it is read.
 */
namespace Wildmarch.Backend.Tests;

public sealed class ArenaTests : PlayerTest
{
    public ArenaTests()
    {
        // The tier is set before InitAsync, so that the server starts out with it; the first test
        // expects it to be kept.
        Arena.PlayerData.TableRank = (int)PvpRankType.Gold;
        Run(Arena.InitAsync());
        Arena.UpdateMyPlayerElo(100);
        Settle();
    }

    private static PvpArenaRankingServer Arena => Events.PvpArenaRankingServer;

    private static RankCollection<PvpArenaRankingData> Board { get; } = new(CollectionName.EVENT_PVP_ARENA_PRODUCTION);

    [Fact]
    public void A_rating_change_is_published_in_the_kept_tier_and_stops_at_the_floor()
    {
        // The 100 points from the constructor sit on a base of 1000. Taking 124 away would give
        // 976, and the floor holds it at 1000.
        Assert.Equal((1100, (int)PvpRankType.Gold), Published());
        Arena.UpdateMyPlayerElo(-124);
        Settle();
        Assert.Equal((1000, (int)PvpRankType.Gold), Published());

        // Single also checks that the player has just one entry on the board.
        static (long, int) Published() =>
            Run(Board.GetTopLeaderBoard(Arena.CurrentSeason, 5))!
                .Select(entry => (entry.Point, entry.TableRank))
                .Single();
    }

    [Fact]
    public void A_new_day_mails_the_reward_for_the_rank()
    {
        Game.Advance(TimeSpan.FromDays(1));
        GameLoop.RunFor(3);
        Assert.Single(Local.Mails, mail => mail.TitleKey == "mail_title_pvp_arena_daily");
    }

    [Fact]
    public void The_pool_holds_the_nearest_ratings_above_the_pivot_then_below_it_then_bots()
    {
        // The pivot is 1070, below the player's own 1100. The entry exactly on it is left out, as
        // is the banned 1200. The tables differ on purpose: 1071 and 1069 fall in tables 0 and 1,
        // and both are expected.
        foreach (var point in new[] { 1000, 1500, 1069, 1070, 1071, 1200 })
            Run(
                Board.UpdateDocument(
                    $"{point}",
                    Arena.CurrentSeason,
                    new PvpArenaRankingData
                    {
                        PlayerId = $"{point}",
                        Point = point,
                        Table = point % 3,
                        IsBan = point == 1200,
                    }
                )
            );
        Run(Arena.RunFindOpponentPlayersAsync());

        var pool = Arena.OpponentPlayersPvp;
        Assert.Equal(["1071", "1500", "1069", "1000"], pool.Take(4).Select(opponent => opponent.PlayerId));
        Assert.Equal(6, pool.Skip(4).Count(bot => bot.PlayerId!.StartsWith("bot_") && bot.BotPlayerPower is not null));
    }

    [Fact]
    public void Offers_use_the_pool_up_before_the_cloud_is_asked_again()
    {
        Run(Arena.RunFindOpponentPlayersAsync());
        var first = Arena.CurrentOpponentsCanSelectPlayerId.ToList();
        // From here on the cloud gives nothing, so new offers can only come from the pool. It
        // shrinks by four each time, to 6 and then to 2.
        Game.Services.Failing = ServiceCall.All;
        Run(Arena.RunFindOpponentPlayersAsync());
        Assert.Equal(
            (4, 6),
            (Arena.CurrentOpponentsCanSelectPlayerId.Except(first).Count(), Arena.OpponentPlayersPvp.Count)
        );

        Arena.PopNewOpponent();
        Assert.Equal(2, Arena.OpponentPlayersPvp.Count);
        Assert.All(Arena.GetCurrentSelectOpponents(), Assert.Null);
        // Two opponents are too few for a set of four, and the failing cloud cannot refill the
        // pool.
        Run(Arena.RunFindOpponentPlayersAsync());
        Assert.Empty(Arena.GetCurrentSelectOpponents());
    }
}
