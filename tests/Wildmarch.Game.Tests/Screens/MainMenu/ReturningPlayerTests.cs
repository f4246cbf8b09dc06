using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.MainMenu;

/// <summary>A player far into the campaign whose save has lessons and notices still to come.</summary>
public sealed class ReturningPlayerTests : MenuTest
{
    private const int CHAPTERS = 11;

    private SoftTutorialHint ChallengeHand => Tabs.BattlePage.EventButton.FindAll<SoftTutorialHint>().Single();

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
