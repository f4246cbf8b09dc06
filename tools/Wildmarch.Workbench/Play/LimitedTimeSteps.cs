using Wildmarch.Screens.Events;

namespace Wildmarch.Workbench.Play;

/// <summary>
/// Steps for the point contests: the treasure's points, kept under the running season's theme, the rivals at the
/// player's table, and the place that the player's own row shows.
/// </summary>
public static class LimitedTimeSteps
{
    [Step("set-treasure")]
    public static void SetTreasure(HeadlessGame game, long points) =>
        BalanceSteps.Set(game, ResourceType.TreasureRankingPoint, points, TreasureTrack.Theme);

    [Step("expect-treasure-between")]
    public static void ExpectTreasureBetween(HeadlessGame game, long least, long most) =>
        BalanceSteps.ExpectBetween(game, ResourceType.TreasureRankingPoint, least, most, TreasureTrack.Theme);

    /// <summary>Gives a rival of the player's treasure table, by its place among the season's bots, so many points.</summary>
    [Step("treasure-rival")]
    public static void TreasureRival(HeadlessGame game, int index, long points)
    {
        var server = TreasureTrack.Server;
        if (server.ListBotCacheCurrent.Count == 0)
            server.AddBotToResult([]);
        server.ListBotCacheCurrent[index].Point = points;
        DataManager.Local.Save();
    }

    /// <summary>Puts a rival of the player's treasure table just ahead of the player, by so many points.</summary>
    [Step("treasure-rival-ahead")]
    public static void TreasureRivalAhead(HeadlessGame game, int index, long by) =>
        TreasureRival(game, index, TreasureTrack.Points + by);

    /// <summary>Fails unless the player's own row stands at this place.</summary>
    [Step("expect-rank")]
    public static void ExpectRank(HeadlessGame game, int rank)
    {
        var own = Stage
            .Scene.FindAll<LimitedEventRankingElement>()
            .Where(row => row.ActiveInTree && row.Item?.Entry.PlayerId == DataManager.Local.CurrentPlayerId)
            .ToList();
        if (own.Count == 0)
            throw new InvalidOperationException("No row of the player's is shown.");
        if (own.Find(row => row.Item!.Rank != rank) is { } other)
            throw new InvalidOperationException($"The player's row shows place {other.Item!.Rank}, not {rank}.");
    }
}
