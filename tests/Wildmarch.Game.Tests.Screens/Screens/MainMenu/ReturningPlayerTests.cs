using Wildmarch.Screens.MainMenu;
using Wildmarch.Screens.Tutorial;

namespace Wildmarch.Tests.Screens.MainMenu;

/// <summary>A player far into the campaign whose save has lessons and notices still to come.</summary>
public sealed class ReturningPlayerTests : MenuTest
{
    private const int CHAPTERS = 11;

    private SoftTutorialHint ChallengeHand => Tabs.BattlePage.EventButton.FindAll<SoftTutorialHint>().Single();

    /// <summary>
    /// A save far into the campaign that has seen nothing but its first battle launches into its notices one at a time:
    /// none comes over another window, nor over a lesson's light, and each waits until the one before has been followed.
    /// </summary>
    [Fact]
    public void A_late_save_that_has_seen_nothing_meets_its_notices_one_at_a_time()
    {
        CompleteChapters(CHAPTERS);
        Local.CompleteHardTutorial(HardTutorialStep.StartBattle);
        Local.Save();
        Game.Restart();
        Game.Launch();
        GameLoop.RunUntil(() => Stage.Scene is MainMenuScene && MainMenuScreen.IsInitSuccess, 60);
        var notices = 0;
        TutorialModal? notice = null;
        Game.CheckEachFrame(() =>
        {
            var windows = ScreenNavigator.Instance.Modals;
            Assert.True(windows.Count <= 1, $"{string.Join(", ", windows.Select(w => w.Address))} stand together");
            if (windows is [TutorialModal shown] && shown != notice)
            {
                Assert.False(HardTutorialPanel.Instance.IsShowing, "a notice came over a lesson's light");
                (notice, notices) = (shown, notices + 1);
            }
        });

        // As a player who follows what he is shown, and otherwise goes back to the Battle tab.
        for (var turn = 0; turn < 50; turn++)
        {
            GameLoop.RunFor(2);
            if (TopWindow is TutorialModal)
                Game.Tap(TopWindow.CanvasCenter);
            else if (!Game.FollowGuide() && !(TopWindow is not null && Game.TapFirst("close", "back", "tap_anywhere")))
                Tabs.OnClickButtonTab(ButtonTabType.Battle, forceShow: true);
        }

        // The pass, travel, the four tabs, pets, artifacts and heroes at least.
        Assert.True(notices >= 9, $"{notices} notices");
    }

    /// <summary>
    /// The hand on Challenge does not come up on the Battle tab while a notice is on its way there: a press aimed at it
    /// would land on the notice. Once the notice has been followed, a press where the hand points opens Challenge.
    /// The notices are of a button on the Battle tab and of a feature of the Gear tab.
    /// </summary>
    [Theory]
    [InlineData(HardTutorialStep.Travel)]
    [InlineData(HardTutorialStep.OpenArtifactFeature)]
    public void The_hand_on_challenge_waits_for_a_notice_on_its_way_and_then_leads_there(HardTutorialStep notice)
    {
        CompleteChapters(CHAPTERS);
        Game.SkipLessons().OpenMenu(ButtonTabType.Equipment, withLessons: true);
        Local.RemoveCompleteHardTutorial(notice);
        Player.Tutorial.SoftTutComplete.Remove((int)SoftTutorialStep.Event);

        Tap("tab_battle");
        var handBeforeNotice = false;
        GameLoop.RunUntil(
            () =>
            {
                handBeforeNotice |= ChallengeHand.IsShown;
                return TopWindow?.Address == ModalId.TUTORIAL;
            },
            limitSeconds: 3
        );
        Assert.False(handBeforeNotice);

        Tap("tap_anywhere");
        GameLoop.RunFor(1.5f);
        while (Game.FollowGuide())
            GameLoop.RunFor(1);
        while (TopWindow is not null && Game.TapFirst("close", "back"))
            GameLoop.RunFor(1);
        if (CurrentTab != ButtonTabType.Battle)
            Tap("tab_battle");
        GameLoop.RunUntil(() => ChallengeHand.IsShown, limitSeconds: 3);

        Game.Tap(Tabs.BattlePage.EventButton.CanvasCenter);
        GameLoop.RunFor(1);
        Assert.Equal(ModalId.EVENT_CHALLENGE, TopWindow?.Address);
    }
}
