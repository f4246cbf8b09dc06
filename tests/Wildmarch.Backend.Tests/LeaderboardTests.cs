/*
 * Tests the treasure ranking event from earning points to the published entry, the top list, the
 * rank and the ban. Points added to the local player make the server join a table once there are
 * enough of them, and later earnings update the entry. The helpers wrap the callback-style calls
 * into plain return values, while Board reads and seeds the same collection directly, without the
 * joining logic. PlayAs changes which player is signed in, so later calls act for the last one
 * named.
 */
namespace Wildmarch.Backend.Tests;

public sealed class LeaderboardTests : PlayerTest
{
    private const long A_DAY = 86_400;

    private static EventTreasureRankingServer Server => Events.EventTreasureRankingServer;

    private static RankCollection<PlayerLeaderboardData> Board { get; } =
        new(CollectionName.EVENT_TREASURE_RANKING_PRODUCTION);

    [Fact]
    public void Two_players_on_one_database_see_each_other_above_the_bots_until_one_is_banned()
    {
        // Bob is started last, so the earnings and ranks that follow are his until Ann is started
        // again.
        var ann = PlayAs("Ann", points: 30);
        var bob = PlayAs("Bob", points: 20);
        var top = TopList();
        Assert.Equal([ann, bob], top.Take(2).Select(entry => entry.PlayerId));
        Assert.Equal((50, 48), (top.Count, top.Count(entry => entry.PlayerId is null or "" && entry.Point == 0)));
        Assert.Equal(2, Rank(20));

        // A tie gives the worse place: with 30 points each, Bob is still second, and it takes 31
        // to pass Ann.
        Earn(10);
        Assert.Equal(2, Rank(30));
        Earn(1);
        Assert.Equal(1, Rank(31));

        Run(Events.BanServer.Ban(bob));
        Run(Events.CheckBan());
        AwaitText("banned");
        // Points earned after the ban do not bring Bob back: the list then holds Ann alone among
        // real players, and her 30 points rank first.
        Earn(1);
        PlayAs("Ann", points: 0);
        Assert.Equal([ann], TopList().Select(entry => entry.PlayerId).Where(id => !string.IsNullOrEmpty(id)));
        Assert.Equal(1, Rank(30));
    }

    /// <summary>
    /// Places on a table run from 0 to 50. After index 49 on table 3 the joiner gets index 50
    /// there; after index 50 the table is full and the joiner opens table 4 at index 0.
    /// </summary>
    [Theory]
    [InlineData(49, 3, 50)]
    [InlineData(50, 4, 0)]
    public void A_joiner_sits_after_the_last_place_of_its_tier_even_a_banned_one(int lastIndex, int table, int index)
    {
        Seed(
            "early",
            new()
            {
                TableRank = 1,
                Table = 2,
                IndexOnTable = 50,
                Point = 99,
            }
        );
        Seed(
            "last",
            new()
            {
                TableRank = 1,
                Table = 3,
                IndexOnTable = lastIndex,
                IsBan = true,
            }
        );
        // A higher table number in another tier must not affect where a joiner of tier 1 is put.
        Seed("other tier", new() { TableRank = 2, Table = 9 });
        Run(Server.InitAsync());
        // Four points are not enough to join; the fifth brings the player in.
        Earn(4);
        Assert.False(Server.HasJoined);
        Earn(1);
        Assert.Equal((table, index), (Server.PlayerData.Table, Server.PlayerData.IndexOnTable));
        // The entry with 99 points sits on table 2, so a first place with 5 points shows that the
        // list covers only the joiner's own table.
        Assert.Equal(5, TopList()[0].Point);
    }

    [Fact]
    public void After_a_failed_join_nothing_is_published_and_the_next_update_joins()
    {
        Run(Server.InitAsync());
        var writes = Game.Services.CountOf(ServiceCall.DocumentWrite);
        Game.Services.Failing = ServiceCall.DocumentQuery;
        Earn(10);
        Assert.Equal(writes, Game.Services.CountOf(ServiceCall.DocumentWrite));

        Game.Services.Failing = ServiceCall.None;
        // This point is added without settling, so two updates follow close together. They must
        // still end in one entry, with 10 + 1 + 1 = 12 points.
        Local.AddResource(Points(1), ResourceEarnSourceType.GiftCode);
        Earn(1);
        var entry = Assert.Single(Run(Board.GetTopLeaderBoard(Server.CurrentSeason, 50))!);
        Assert.Equal((12, 0, 0), (entry.Point, entry.Table, entry.IndexOnTable));
    }

    [Fact]
    public void A_top_list_is_reused_for_less_time_near_the_end_and_outlives_a_failed_query()
    {
        // At 61 seconds old the list is still reused with a day left, but with an hour left it is
        // queried again. If that query fails, the old list comes back with code 1.
        var first = TopList();
        GameLoop.RunFor(61);
        Assert.Same(first, TopList());

        Game.Services.Failing = ServiceCall.DocumentQuery;
        Assert.Same(first, TopList(secondsLeft: 3600, expectedCode: 1));
        Game.Services.Failing = ServiceCall.None;
        var second = TopList(secondsLeft: 3600);
        Assert.NotSame(first, second);
        Assert.Equal(first.Select(entry => entry.Name), second.Select(entry => entry.Name));
    }

    /// <summary>
    /// The reads fall at about 0, 5 and 10 seconds: two fail, the third is answered and ends the
    /// asking. The second CheckBanned call adds no reads of its own.
    /// </summary>
    [Fact]
    public void The_ban_check_asks_every_five_seconds_until_it_is_answered()
    {
        var answers = 0;
        Messenger.Subscribe<GameStateChangedMessage>(message =>
            answers += message.GameStateEventType == GameStateEventType.BanStatusUpdated ? 1 : 0
        );
        var reads = Game.Services.CountOf(ServiceCall.DocumentRead);
        Game.Services.Failing = ServiceCall.DocumentRead;
        Events.CheckBanned();
        Events.CheckBanned();
        GameLoop.RunFor(7);
        Game.Services.Failing = ServiceCall.None;
        GameLoop.RunFor(20);
        Assert.Equal((3, 1, false), (Game.Services.CountOf(ServiceCall.DocumentRead) - reads, answers, Player.IsBaned));
    }

    private static ResourceData Points(long amount) =>
        new(ResourceType.TreasureRankingPoint, Events.EventRankingTreasureRemoteConfig.GetCurrentResourceId(), amount);

    private static void Earn(long points)
    {
        // Joining and publishing follow from the added resource, so Settle lets that work finish
        // before the caller looks at the result.
        Local.AddResource(Points(points), ResourceEarnSourceType.GiftCode);
        Settle();
    }

    private static void Seed(string id, PlayerLeaderboardData entry) =>
        Assert.True(Run(Board.UpdateDocument(id, Server.CurrentSeason, entry)));

    /// <summary>
    /// The code starts at -1, so a callback that is not run fails the check instead of passing for
    /// an answer.
    /// </summary>
    private static List<PlayerLeaderboardData> TopList(long secondsLeft = A_DAY, int expectedCode = 0)
    {
        (int Code, List<PlayerLeaderboardData>? List) answer = (-1, null);
        Run(Server.CheckJoinAndGetTopTank((code, list) => answer = (code, list), secondsLeft));
        Assert.Equal(expectedCode, answer.Code);
        return answer.List!;
    }

    private static long Rank(long points)
    {
        long rank = 0;
        Run(Server.GetPlayerRankFromServer(points, Server.CurrentSeason, (_, answer) => rank = answer, table: 0));
        return rank;
    }

    /// <summary>Starts the game on that player's own device, which shares only the services' database.</summary>
    private string PlayAs(string account, long points)
    {
        // Account and data folder are set before the boot, so sign-in and the local save belong to
        // that player. Coming back under the same name finds the earlier points, which is why Ann
        // can return with 0 new ones.
        Game.Restart();
        LocalServices.Install(new() { Account = account });
        Device.DataFolder = Path.Join(Game.DataFolder, account);
        Game.Boot().SignIn();
        Run(Server.InitAsync());
        Earn(points);
        return Local.CurrentPlayerId!;
    }
}
