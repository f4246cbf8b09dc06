/*
 * Answers the guild rules from one player's membership document, or from a query on the guild
 * field, and makes the changes of membership. The questions only read; GuildSingleton asks them
 * first and then calls ChangeStateMemberGuild, which does not check the rules again. A missing
 * membership fails every question.
 */
using System.Text.Json.Nodes;

namespace Wildmarch.Online;

/// <summary>The memberships, and the questions that the guild rules ask of them. A player without one may do nothing.</summary>
public sealed class GuildMemberCollection() : CloudCollection<GuildMember>(CollectionName.GUILD_MEMBER)
{
    /// <summary>Gives a player a membership without a guild, unless there is one already.</summary>
    public async Task<bool> Enrol(string userId) =>
        await Read(userId) is not null
        || await UpdateDocument(userId, new GuildMember { PlayerId = userId, UpdatedTime = Constant.JAN1St1970 });

    public async Task<bool> CanCreateGuild(string userId) => await Read(userId) is { IsFreeToJoin: true };

    /// <summary>
    /// A master is refused, and since the kick rule asks this of its target, a master cannot be
    /// kicked either.
    /// </summary>
    public async Task<bool> CanLeaveGuild(string userId) =>
        await Read(userId) is { IsInGuild: true, Role: not (int)GuildRole.MASTER };

    /// <summary>
    /// With a wait of 28800 seconds, a change 25200 seconds ago still blocks the player, unless
    /// LastState is Leave. A wait of 0 passes unless the stored time lies ahead of currentTime.
    /// </summary>
    public async Task<bool> CanJoinGuild(string userId, DateTime currentTime, long timeBlockJoinInSecond) =>
        await Read(userId) is { IsFreeToJoin: true } member
        && (
            member.LastState == (int)GuildState.Leave
            || (currentTime - member.UpdatedTime).TotalSeconds >= timeBlockJoinInSecond
        );

    /// <summary>
    /// Roles compare as numbers, so 5 and 10 pass and 0 does not.
    /// </summary>
    public async Task<bool> CheckAccessToAcceptGuild(string acceptor, int guildId) =>
        await TryRead(acceptor) is { Role: >= (int)GuildRole.SUB_MASTER } member && member.Guild == guildId;

    /// <summary>Both must be in the guild, and the acting member of strictly higher rank.</summary>
    public async Task<bool> CheckAccessToKickFromGuild(string acceptor, int guildId, string memberId)
    {
        // The guild filter drops anyone from another guild, so a role is found only for members of
        // this one.
        var pair = await Find(
            MembersOf(guildId)
                .Where(DocumentFilter.EqualTo("_id", acceptor).Or(DocumentFilter.EqualTo("_id", memberId)))
        );
        // A comparison with null is false, so a failed query or a missing member refuses the kick.
        // Equal ranks refuse it too: 5 against 0 passes, 5 against 5 does not.
        return RoleOf(acceptor) > RoleOf(memberId);

        int? RoleOf(string playerId) => pair?.Find(member => member.PlayerId == playerId)?.Role;
    }

    /// <summary>-1 when the count failed.</summary>
    public Task<long> GetMemberCountFromServer(int guildId) =>
        FirebaseManager.Instance.CountDocuments(MembersOf(guildId));

    public Task<List<GuildMember>?> GetMemberListFromServer(int guildId) => Find(MembersOf(guildId));

    /// <summary>The changed member; null when there is none or the change could not be stored.</summary>
    public async Task<GuildMember?> ChangeStateMemberGuild(
        GuildState state,
        int guildId,
        string memberId,
        DateTime currentTime
    )
    {
        if (await TryRead(memberId) is not { } member)
            return null;

        // The stored names of the fields to write. Each must match a key of the converted
        // document, or null would be sent for it.
        string[] changed;
        switch (state)
        {
            case GuildState.Kicked or GuildState.Leave or GuildState.Ban:
                (member.Guild, member.HonorPoint) = (GuildMember.NO_GUILD, 0);
                changed = ["guild", "updated_time", "honor"];
                break;
            case GuildState.Accepted:
                member.Guild = guildId;
                changed = ["guild", "updated_time"];
                break;
            case GuildState.Created:
                (member.Guild, member.Role) = (guildId, (int)GuildRole.MASTER);
                changed = ["guild", "updated_time", "role"];
                break;
            // Other states write nothing, yet return the member, which Move counts as done.
            default:
                return member;
        }

        member.UpdatedTime = currentTime;
        var fields = CloudForm.ToDocument(member);
        // Only the named fields are sent, so LastState is left as operators set it. The clone is
        // needed because a JSON node can have only one parent.
        var updates = new JsonObject(changed.Select(name => KeyValuePair.Create(name, fields[name]?.DeepClone())));
        return await UpdateDocument(memberId, updates) ? member : null;
    }

    private DocumentQuery MembersOf(int guildId) => All.WhereEqualTo("guild", guildId);
}
