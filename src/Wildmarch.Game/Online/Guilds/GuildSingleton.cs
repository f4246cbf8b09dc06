/*
 * Runs the guild operations over three collections: guilds, requests and memberships. Each
 * operation that changes a membership asks its rule of Members and then goes through Move;
 * accepting, leaving and kicking end with Recount, which must come after Move to count the new
 * state. The writes are separate, so their order decides what stands when a later one fails.
 */
namespace Wildmarch.Online;

/// <summary>
/// The guild service. An operation checks its rule, then writes its documents in order; the result codes are those
/// of <see cref="LogicCode"/>. A check whose read fails ends the operation with a <see cref="ServiceException"/>.
/// </summary>
public sealed class GuildSingleton : PersistentMonoSingleton<GuildSingleton>
{
    /// <summary>
    /// 28800 seconds, applied when a player asks to join; acceptance passes 0 instead.
    /// </summary>
    private const long JOIN_WAIT_SECONDS = 8 * 60 * 60;

    public GuildInfoCollection Guilds { get; } = new();
    public GuildRequestCollection Requests { get; } = new();
    public GuildMemberCollection Members { get; } = new();

    public async Task<bool> CreateGuild(string owner, string guildName, string flag, string description)
    {
        // The rule comes first, so a refused owner costs no id query. A highest id of 41 gives 42,
        // and no guilds at all gives 1.
        if (!await CanCreateGuild(owner) || await Guilds.GetGuildID() is not { } id)
            return false;

        // The count starts at 1 for the owner, because this path does not call Recount.
        var guild = new GuildInfo
        {
            ID = id,
            Name = guildName,
            Flag = flag,
            Description = description,
            Owner = owner,
            MemberCount = 1,
        };
        // The guild is stored before the owner's membership points to it, so a failure here leaves
        // the owner without a guild.
        if (!await Guilds.UpdateDocument($"{id}", guild))
            return false;
        // The result is ignored: requests that could not be deleted do not stop the creation.
        await DeleteAllRequest(owner);
        return await Move(GuildState.Created, id, owner);
    }

    /// <summary>
    /// Nothing is recorded when the rule refuses. The request's id joins player and guild, so
    /// asking again replaces the earlier request with a new time.
    /// </summary>
    public async Task<int> RequestJoinGuild(string userId, int guildId, DateTime currentTime) =>
        CodeOf(
            await CanJoinGuild(userId, currentTime, JOIN_WAIT_SECONDS)
                && await Requests.Record(userId, guildId, GuildState.Request, currentTime)
        );

    /// <summary><paramref name="userId"/> accepts <paramref name="memberId"/>, who need not have asked.</summary>
    public async Task<int> AcceptJoinGuild(string userId, string memberId, int guildId)
    {
        // The membership moves before the requests are deleted, so a failed move leaves them
        // pending.
        if (!await CanAcceptJoinGuild(userId, memberId, guildId) || !await Move(GuildState.Accepted, guildId, memberId))
            return LogicCode.FAILED;
        await DeleteAllRequest(memberId);
        return await Recount(guildId);
    }

    public async Task<int> LeaveGuild(string userId, int guildId)
    {
        if (!await CanLeaveGuild(userId) || !await Move(GuildState.Leave, guildId, userId))
            return LogicCode.FAILED;
        await DeleteAllRequest(userId);
        return await Recount(guildId);
    }

    /// <summary>
    /// The kick is recorded before the move, under the same id as a request to this guild, so it
    /// replaces a pending one. The recount runs only when all three steps succeed.
    /// </summary>
    public async Task<int> KickFromGuild(string userId, string memberId, int guildId, DateTime currentTime) =>
        await CanKickFromGuild(userId, memberId, guildId)
        && await Requests.Record(memberId, guildId, GuildState.Kicked, currentTime)
        && await Move(GuildState.Kicked, guildId, memberId)
            ? await Recount(guildId)
            : LogicCode.FAILED;

    public async Task<int> DeleteAllRequest(string userId) => CodeOf(await Requests.ExpireAllRequested(userId));

    public Task<List<GuildMember>?> GetGuildMembers(int guildId) => Members.GetMemberListFromServer(guildId);

    public Task<bool> CanCreateGuild(string userId) => Members.CanCreateGuild(userId);

    public Task<bool> CanLeaveGuild(string userId) => Members.CanLeaveGuild(userId);

    public Task<bool> CanJoinGuild(string userId, DateTime currentTime, long timeBlockJoinInSecond) =>
        Members.CanJoinGuild(userId, currentTime, timeBlockJoinInSecond);

    /// <summary>
    /// A wait of 0 lets an officer take in a player who left recently, but one who is banned or
    /// already in a guild is still refused.
    /// </summary>
    public async Task<bool> CanAcceptJoinGuild(string acceptor, string userId, int guildId) =>
        await Members.CheckAccessToAcceptGuild(acceptor, guildId) && await CanJoinGuild(userId, TimeManager.Time, 0);

    public async Task<bool> CanKickFromGuild(string modUserId, string memberId, int guildId) =>
        await Members.CheckAccessToKickFromGuild(modUserId, guildId, memberId) && await CanLeaveGuild(memberId);

    /// <summary>
    /// The result goes only to the log, and a failed query logs nothing.
    /// </summary>
    public async Task GetGuildRecommend()
    {
        if (await Guilds.GetGuildRecommend() is { } guilds)
            Log.Warning("Recommend Guild " + JsonService.Instance.Serialize(guilds));
    }

    public async Task GetListRequestGuild(int guildId) =>
        Log.Warning(
            $"List Request Guild {guildId} :{JsonService.Instance.Serialize(await Requests.GetListRequestByGuildId(guildId))}"
        );

    private static int CodeOf(bool done) => done ? LogicCode.SUCCESS : LogicCode.FAILED;

    /// <summary>
    /// False covers both a missing membership and a failed write. The time stamped here is what the
    /// join wait is later measured from.
    /// </summary>
    private async Task<bool> Move(GuildState state, int guildId, string memberId) =>
        await Members.ChangeStateMemberGuild(state, guildId, memberId, TimeManager.Time) is not null;

    /// <summary>The membership has changed by now, so a failed count only leaves the old figure standing.</summary>
    private async Task<int> Recount(int guildId)
    {
        // The figure is counted afresh, not adjusted by one, so an earlier failed update is made
        // good by the next successful recount.
        if (await Members.GetMemberCountFromServer(guildId) is var count and not FirebaseManager.COUNT_FAILED)
            await Guilds.UpdateMemberCountGuild(guildId, count);
        return LogicCode.SUCCESS;
    }
}
