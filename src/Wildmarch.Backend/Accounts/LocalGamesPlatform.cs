/*
 * Keeps the local account's games sign-in state and writes its achievements to the database.
 * Authenticating sets a flag that the auth code depends on; the code comes from the IssuedTokens
 * shared with LocalSignIn, which redeems it. The achievement calls don't look at that flag: they
 * all go through one upsert and differ only in the values they pass.
 */
using Wildmarch.Backend.Storage;
using Wildmarch.Backend.Telemetry;
using Wildmarch.Online;

namespace Wildmarch.Backend.Accounts;

/// <summary>The local player account, and its achievements as rows of the database.</summary>
internal sealed class LocalGamesPlatform(
    string account,
    IssuedTokens tokens,
    Database database,
    Journal journal,
    ServiceLine line
) : IGamesPlatform
{
    public bool IsAuthenticated { get; private set; }

    public async Task<GamesSignInStatus> AuthenticateAsync(bool interactive)
    {
        IsAuthenticated = await line.TryReachAsync(ServiceCall.GamesAccount);
        return IsAuthenticated ? GamesSignInStatus.Success : GamesSignInStatus.InternalError;
    }

    /// <summary>
    /// The flag is read after the wait, so a sign-in that completes during that frame counts. An
    /// empty string means no code was given. The token is issued without a nonce, so Redeem asks
    /// for none.
    /// </summary>
    public async Task<string> RequestAuthCodeAsync() =>
        await line.TryReachAsync(ServiceCall.GamesAccount) && IsAuthenticated
            ? tokens.Issue(FirebaseAuthConstant.GAMES_AUTH_PROVIDER)
            : "";

    public Task<bool> UnlockAsync(string achievement) => RecordAsync(achievement, unlock: true, reveal: true);

    public Task<bool> RevealAsync(string achievement) => RecordAsync(achievement, reveal: true);

    public Task<bool> SetStepsAsync(string achievement, int steps) => RecordAsync(achievement, atLeast: steps);

    public Task<bool> IncrementAsync(string achievement, int steps) => RecordAsync(achievement, added: steps);

    /// <summary>The desktop has no list of its own to open, so the request is only noted.</summary>
    public void ShowAchievements() => journal.Write("achievements", "show_list");

    private async Task<bool> RecordAsync(
        string achievement,
        bool unlock = false,
        bool reveal = false,
        int atLeast = 0,
        int added = 0
    )
    {
        // Setting and adding share this statement because the unused one stays 0. With 3 steps
        // stored, setting 5 gives max(3, 5) + 0 = 5, adding 2 gives max(5, 0) + 2 = 7, and setting
        // 4 then leaves 7.
        const string UPSERT = """
            INSERT INTO achievements VALUES ($0, $1, $2, $3, $4 + $5)
            ON CONFLICT DO UPDATE SET
                unlocked = max(unlocked, $2), revealed = max(revealed, $3), steps = max(steps, $4) + $5
            """;
        try
        {
            await line.ReachAsync(ServiceCall.Achievements);
            return database.Run(sql => sql.Execute(UPSERT, account, achievement, unlock, reveal, atLeast, added)) > 0;
        }
        catch (ServiceException)
        {
            // An unanswered call and a failed database both end here, so the caller sees false and
            // no exception.
            return false;
        }
    }
}
