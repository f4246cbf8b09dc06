using Wildmarch.Workbench;

namespace Wildmarch.Tests.LiveOps;

/// <summary>
/// The bots that fill a thin leaderboard are the seed's: a game deals them as every game of its seed does, whatever
/// the games before it in the process dealt.
/// </summary>
public sealed class LeaderboardBotTests
{
    private const int SEED = 4242;

    private static string[] Dealt()
    {
        using var game = new HeadlessGame(seed: SEED);
        game.Boot();
        return [.. EventManager.Instance.EventTreasureRankingServer.AddBotToResult([]).Select(bot => bot.Name ?? "")];
    }

    [Fact]
    public void Two_games_of_one_seed_in_one_process_deal_the_same_bots()
    {
        var first = Dealt();
        Assert.NotEmpty(first);
        Assert.Equal(first, Dealt());
    }
}
