/*
 * Turns callback-style leaderboard queries into awaitable numbers, and a final rank into a reward
 * mail. EventRollover checks IsRanked, awaits AskRank, and calls Reward only on a non-null rank,
 * before it clears the season. ArenaRollover shares only the static Ask and Mail.
 */
using System.Globalization;

namespace Wildmarch.LiveOps;

/// <summary>Where the player stood when a ranked event's season ended, and the mail that rewards it.</summary>
internal sealed record FinalStanding(
    EventServerBase<PlayerLeaderboardData> Server,
    long Points,
    long PointsForARank,
    int Table
)
{
    private const int MAIL_DAYS = 30;

    public required string MailTitle { get; init; }
    public required string MailText { get; init; }
    public required Func<long, TopReward?> RewardOf { get; init; }

    public bool IsRanked => Points >= PointsForARank;

    /// <summary>Runs a leaderboard's query, and gives its number; null when it failed.</summary>
    public static async Task<long?> Ask(Func<Action<int, long>, Task> query)
    {
        // Stays null if the query completes without calling back, so silence counts as failure; a
        // reply after completion would be missed.
        long? answer = null;
        await query((code, number) => answer = code == 0 ? number : null);
        return answer;
    }

    public static void Mail(string title, string text, TopReward bracket, long rank) =>
        DataManager.Local.AddNewMail(
            title,
            text,
            MAIL_DAYS,
            [.. bracket.Rewards],
            [rank.ToString(CultureInfo.InvariantCulture)]
        );

    /// <summary>
    /// Sends the points held since construction, not a fresh balance.
    /// </summary>
    public Task<long?> AskRank(long season) =>
        Ask(answer => Server.GetPlayerRankFromServer(Points, season, answer, Table));

    public void Reward(long rank)
    {
        // A rank outside every bracket gets neither mail nor achievement call.
        if (RewardOf(rank) is not { } bracket)
            return;
        Mail(MailTitle, MailText, bracket, rank);
        GPGSAchievementManager.Instance.CompleteOnlineEvent(rank);
    }
}
