/*
 * Checks what the pass windows tell a player: which tabs carry a red dot, and which tier comes
 * next at what count. Each test boots its own headless game, sets up or reads a track from
 * PassTracks, opens the window and compares its labels with values worked out from the track. The
 * game is disposed at the end of each test.
 */
using Wildmarch.Screens.Passes;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens.Passes;

public sealed class PassModalTests
{
    [Fact]
    public void Only_the_tab_of_a_pass_with_a_reward_to_claim_is_lit()
    {
        using var game = new HeadlessGame();
        game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        // Claiming these three tracks clears their rewards, so a dot on their tabs would be wrong.
        foreach (var track in new[] { PassTracks.Season, PassTracks.TowerChallenge, PassTracks.DungeonDive })
            track.ClaimAll();
        // Forgetting which free rewards were received makes them claimable again; the assertion
        // after it proves the setup before the window is judged.
        PassTracks.SkillTree.Record().FreeReceived.Clear();
        Assert.True(PassTracks.SkillTree.HasClaimable());

        ScreenNavigator.Open(ModalId.PASS, new PassModalData(PassModalData.SEASON_SHEET));
        GameLoop.RunFor(1);

        static bool Lit(Node tab) => tab.FindAll<RedDot>().Any(dot => dot.ActiveInTree);
        // The results keep the order of these names, so the second true below belongs to the skill
        // tree tab.
        var lit = new[] { "pass_tab_season", "pass_tab_skill_tree", "pass_tab_tower", "pass_tab_dive" }
            .Select(name => Lit(game.WaitFor(name)))
            .ToArray();
        Assert.Equal([false, true, false, false], lit);
    }

    [Theory]
    [InlineData(ModalId.BINGO_EVENT_BATTLE_PASS_MODAL, "event_bingo", "bingo")]
    [InlineData(ModalId.DICE_EVENT_BATTLE_PASS_MODAL, "event_dice", "dice")]
    [InlineData(ModalId.MINING_AREA_EVENT_BATTLE_PASS_MODAL, "event_mining_area", "mining_area")]
    [InlineData(ModalId.PLANT_HARVEST_EVENT_BATTLE_PASS_MODAL, "event_plant_harvest", "plant_harvest")]
    public void Every_event_pass_names_its_next_tier_by_the_count_on_that_tiers_badge(
        string window,
        string calendar,
        string track
    )
    {
        using var game = new HeadlessGame();
        game.Boot().OpenUnlockedMenu(ButtonTabType.Battle);
        game.EnterSeason(calendar);
        var pass = PassTracks.ByName(track);
        // The comparison is strict: with tiers at 10 and 20 and a progress of exactly 10, the next
        // tier is the one at 20. First throws if the track is already at its top.
        var next = pass.Season!.ExpRequireds.First(step => step.Exp > pass.Progress());

        ScreenNavigator.Open(window);
        GameLoop.RunFor(1);

        Assert.Equal($"Tier {next.Level} at {next.Exp}", ((Label)game.WaitFor("event_pass_next_tier")).Text);
    }

    [Fact]
    public void The_trail_whose_badges_read_its_points_names_its_next_tier_by_that_tiers_badge()
    {
        using var game = new HeadlessGame();
        game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        var pass = PassTracks.JackPot;
        var next = pass.Season!.ExpRequireds.First(step => step.Exp > pass.Progress());

        ScreenNavigator.Open(ModalId.BATTLE_PASS_JACK_POT_MODAL, new BattlePassJackPotModalModalData(false));
        GameLoop.RunFor(1);

        // This trail writes its counts in short form, so the expected text must use the same form
        // as the badge rather than the raw number.
        var badge = Amounts.Short(next.Exp);
        Assert.True(game.Shows($"Tier {next.Level} at {badge}"), $"no \"Tier {next.Level} at {badge}\"");
        Assert.Contains(badge, ScreenNavigator.Instance.Modals[^1].FindAll<PassRow>().Select(row => row.Label));
    }
}
