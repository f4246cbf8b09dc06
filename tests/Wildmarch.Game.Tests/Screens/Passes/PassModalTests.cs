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
        foreach (var track in new[] { PassTracks.Season, PassTracks.TowerChallenge, PassTracks.DungeonDive })
            track.ClaimAll();
        PassTracks.SkillTree.Record().FreeReceived.Clear();
        Assert.True(PassTracks.SkillTree.HasClaimable());

        ScreenNavigator.Open(ModalId.PASS, new PassModalData(PassModalData.SEASON_SHEET));
        GameLoop.RunFor(1);

        static bool Lit(Node tab) => tab.FindAll<RedDot>().Any(dot => dot.ActiveInTree);
        var lit = new[] { "pass_tab_season", "pass_tab_skill_tree", "pass_tab_tower", "pass_tab_dive" }
            .Select(name => Lit(game.WaitFor(name)))
            .ToArray();
        Assert.Equal([false, true, false, false], lit);
    }
}
