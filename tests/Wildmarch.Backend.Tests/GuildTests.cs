/*
 * Drives the guild rules through the real calls, from asking to join and being accepted to
 * leaving, being kicked and being refused. xUnit builds the class anew for each test, so the
 * constructor's three enrolled players and guild 1, led by master, are the common starting point.
 * The tests check the returned codes and also read back the stored requests, members and count.
 */
namespace Wildmarch.Backend.Tests;

public sealed class GuildTests : ServicesTest
{
    private const int DONE = 0;
    private const int REFUSED = 1;

    public GuildTests()
    {
        Run(Gateway.InitAsync());
        foreach (var player in new[] { "master", "ann", "bob" })
            Run(Guilds.Members.Enrol(player));
        // Founding comes after enrolment: an unenrolled player is refused a guild, as the stranger
        // is further down.
        Assert.True(Run(Guilds.CreateGuild("master", "Marchers", "flag", "All welcome")));
    }

    private static GuildSingleton Guilds => GuildSingleton.Instance;

    private static DateTime Now => TimeManager.Time;

    [Fact]
    public void Players_ask_are_accepted_leave_and_are_kicked_and_the_count_follows()
    {
        Assert.True(Run(Guilds.CreateGuild("bob", "Rivals", "flag", "")));
        Assert.Equal([1, 2], Run(Guilds.Guilds.GetGuildRecommend())!.Select(guild => guild.ID));
        Assert.Equal(DONE, Run(Guilds.RequestJoinGuild("ann", 1, Now)));
        Assert.Equal(DONE, Run(Guilds.RequestJoinGuild("ann", 2, Now)));
        Assert.Equal("ann", Assert.Single(Run(Guilds.Requests.GetListRequestByGuildId(1))!).UserID);

        // Accepting ann into guild 1 also clears her open request to guild 2, so nothing is left
        // there to accept.
        Assert.Equal(DONE, Run(Guilds.AcceptJoinGuild("master", "ann", 1)));
        Assert.Equal(["ann", "master"], Run(Guilds.GetGuildMembers(1))!.Select(member => member.PlayerId));
        Assert.Empty(Run(Guilds.Requests.GetListRequestByGuildId(2))!);
        Assert.Equal(2, MemberCount());

        Assert.Equal(DONE, Run(Guilds.KickFromGuild("master", "ann", 1, Now)));
        Assert.Equal((int)GuildState.Kicked, Run(Guilds.Requests.Read("ann_1"))!.State);
        Assert.Equal(1, MemberCount());

        // The wait after a kick is counted from the member's UpdatedTime and lasts 28,800 seconds,
        // eight hours: one second less is refused, the exact end is allowed.
        var kickedAt = Run(Guilds.Members.Read("ann"))!.UpdatedTime;
        Assert.Equal(REFUSED, Run(Guilds.RequestJoinGuild("ann", 1, kickedAt.AddSeconds(28_799))));
        Assert.Equal(DONE, Run(Guilds.RequestJoinGuild("ann", 1, kickedAt.AddSeconds(28_800))));
        Assert.Equal(DONE, Run(Guilds.AcceptJoinGuild("master", "ann", 1)));
        Assert.Equal(DONE, Run(Guilds.LeaveGuild("ann", 1)));
        Assert.Equal(1, MemberCount());
    }

    [Fact]
    public void Rank_and_membership_decide_what_is_refused()
    {
        // Master can take ann in without a request from her. She then serves as the plain member
        // who may not found, accept or kick.
        Run(Guilds.AcceptJoinGuild("master", "ann", 1));
        Assert.False(Run(Guilds.CreateGuild("ann", "Second", "", "")));
        Assert.False(Run(Guilds.CreateGuild("stranger", "Second", "", "")));
        Assert.Equal(REFUSED, Run(Guilds.AcceptJoinGuild("ann", "bob", 1)));
        Assert.Equal(REFUSED, Run(Guilds.AcceptJoinGuild("master", "bob", 2)));
        Assert.Equal(REFUSED, Run(Guilds.KickFromGuild("ann", "master", 1, Now)));
        Assert.Equal(REFUSED, Run(Guilds.KickFromGuild("master", "bob", 1, Now)));
        Assert.Equal(REFUSED, Run(Guilds.LeaveGuild("master", 1)));

        Run(Guilds.Members.UpdateDocument("bob", Json("""{"state":8}""")));
        Assert.Equal(REFUSED, Run(Guilds.AcceptJoinGuild("master", "bob", 1)));
    }

    [Fact]
    public void A_change_that_was_not_stored_is_not_reported_as_done()
    {
        Game.Services.Failing = ServiceCall.DocumentWrite;
        Assert.Equal(REFUSED, Run(Guilds.AcceptJoinGuild("master", "ann", 1)));
        // Only the count fails now, after the membership is stored, so the accept is done while
        // the stored count stays at 1.
        Game.Services.Failing = ServiceCall.DocumentCount;
        Assert.Equal(DONE, Run(Guilds.AcceptJoinGuild("master", "ann", 1)));
        Assert.Equal(1, MemberCount());
    }

    /// <summary>
    /// Reads the number kept on guild 1's own record, not the length of its member list.
    /// </summary>
    private static int MemberCount() => Run(Guilds.Guilds.GetGuildById(1))!.MemberCount;
}
