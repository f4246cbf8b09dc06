using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Tutorial;

/// <summary>
/// The question whether to quit stands over every window, and a hand on the hub would point through its shade at a
/// button out of reach: the hand waits while it stands, and comes back when it is answered.
/// </summary>
public sealed class HintUnderQuitTests : MenuTest
{
    [Theory]
    [InlineData("cancel")]
    [InlineData("escape")]
    public void The_hubs_hand_waits_while_the_question_to_quit_stands(string answer)
    {
        Local.ForceSetChapterCompletedHighest(6);
        PlayerService.Instance.Player.Tracking.ChapterHighest = 6;
        Game.OpenMenu();
        GameLoop.RunFor(2);
        var hint = Assert.Single(Tabs.BattlePage.FindAll<SoftTutorialHint>(), each => each.IsShown);

        Game.Press(Key.Escape);
        GameLoop.RunFor(0.5f);
        Assert.True(SceneManager.IsSceneExitShowing);
        Assert.False(hint.IsShown, "the hand points through the question's shade");

        if (answer == "cancel")
            Tap("cancel");
        else
            Game.Press(Key.Escape);
        GameLoop.RunFor(0.5f);
        Assert.False(SceneManager.IsSceneExitShowing);
        Assert.True(hint.IsShown, "the hand did not come back");
    }
}
