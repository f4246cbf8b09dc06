using System.Text.RegularExpressions;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Challenges;

public sealed partial class ModeLessonTests : MenuTest
{
    private const int EVERY_DUNGEON_OPEN = 5;

    /// <summary>
    /// In a mode's window the guide lights Fight alone, and her words are about it: they name it, and none of the
    /// window's other controls, which she leaves in the shade and which a new player can't use yet, as the sweep of a
    /// floor still to be won.
    /// </summary>
    [Theory]
    [InlineData(ModalId.TOWER_CHALLENGE_SELECT, SoftTutorialStep.ChallengeTower, "tut_tower_desc_detail")]
    [InlineData(ModalId.ENERGY_DUNGEON_SELECT, SoftTutorialStep.DungeonEnergy, "tut_energy_dungeon_desc_detail")]
    [InlineData(ModalId.PET_DUNGEON_SELECT, SoftTutorialStep.DungeonPet, "tut_pet_dungeon_desc_detail")]
    [InlineData(ModalId.CHEST_DUNGEON_SELECT, SoftTutorialStep.DungeonChest, "tut_chest_dungeon_desc_detail")]
    [InlineData(ModalId.DUST_DUNGEON_SELECT, SoftTutorialStep.DungeonDust, "tut_dust_dungeon_desc_detail")]
    public void The_guide_in_a_mode_speaks_only_of_the_Fight_she_lights(
        string window,
        SoftTutorialStep step,
        string line
    )
    {
        CompleteChapters(EVERY_DUNGEON_OPEN);
        Game.OpenMenu();
        Player.Tutorial.SoftTutComplete.Remove((int)step);
        Game.OpenWindow(window);
        GameLoop.RunUntil(() => HardTutorialPanel.Instance.IsShowDialog);
        Game.WaitFor(Tr(line));

        var lit = HardTutorialPanel.Instance.DialogAbout!;
        var said = Tr(line);
        Assert.Equal("mode_fight", lit.Name);
        Assert.Contains(Tr("mode_fight"), said);
        var shaded = CanvasInspector
            .Visible(TopWindow!)
            .OfType<Button>()
            .Where(button => button != lit && !button.IsUnder(lit))
            .SelectMany(button => button.FindAll<Label>())
            .SelectMany(label => Word().Matches(label.Text).Select(word => word.Value));
        Assert.All(shaded, word => Assert.DoesNotContain(word, said, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// A chest that waits takes the place of Fight in the tower: the guide lets the player claim it, and once its
    /// rewards are seen she speaks of Fight, which is back, and points at it.
    /// </summary>
    [Fact]
    public void The_guide_in_the_tower_waits_for_Fight_behind_a_waiting_chest()
    {
        CompleteChapters(EVERY_DUNGEON_OPEN);
        Game.OpenMenu();
        Player.Tutorial.SoftTutComplete.Remove((int)SoftTutorialStep.ChallengeTower);
        Local.ForceSetLastReachChallengeMilestoneIndex(ChallengeType.TowerChallenge, TowerChest.FLOORS);
        Game.OpenWindow(ModalId.TOWER_CHALLENGE_SELECT);
        GameLoop.RunFor(2);
        Assert.False(HardTutorialPanel.Instance.IsShowing);

        Tap("claim");
        GameLoop.RunFor(2);
        Assert.True(ScreenNavigator.Instance.IsShowingModalHighest(ModalId.REWARD));
        Assert.False(HardTutorialPanel.Instance.IsShowing);
        Game.Press(Key.Escape);

        GameLoop.RunUntil(() => HardTutorialPanel.Instance.IsShowDialog);
        Game.WaitFor(Tr("tut_tower_desc_detail"));
        Assert.Equal("mode_fight", HardTutorialPanel.Instance.DialogAbout?.Name);
        while (HardTutorialPanel.Instance.IsShowDialog)
            Tap("tutorial_dialog");
        Assert.Equal("mode_fight", HardTutorialPanel.Instance.Target?.Name);
        Assert.True(HardTutorialPanel.Instance.Target!.ActiveInTree);
    }

    /// <summary>
    /// The hub's lesson on the tower begins as the hub comes in: the guide chose her place while the hub's words were
    /// still unseen, and a moment later crossed to the other side of the screen with her box.
    /// </summary>
    [Fact]
    public void The_guide_in_the_hub_stands_where_she_first_appears()
    {
        CompleteChapters(EVERY_DUNGEON_OPEN);
        Game.OpenMenu();
        Player.Tutorial.SoftTutComplete.Remove((int)SoftTutorialStep.ChallengeTower);
        Wildmarch.Screens.MainMenu.ModeEntry.OpenChallengeHub().Forget();
        GameLoop.RunUntil(() => HardTutorialPanel.Instance.IsShowDialog);
        var first = HardTutorialPanel.Instance.DialogPlace;

        GameLoop.RunFor(1);

        Assert.Equal(ModalId.EVENT_CHALLENGE, TopWindow?.Address);
        Assert.Equal(first, HardTutorialPanel.Instance.DialogPlace);
    }

    // A word long enough to be a name rather than a "to" or a "by".
    [GeneratedRegex(@"\p{L}{4,}")]
    private static partial Regex Word();
}
