/*
 * Plays the season pass's claim lesson through from a late game: the pass is put in a state with
 * two free rewards to claim, its window is opened, and the tutorial overlay's own target is tapped
 * twice. After each tap the saved tutorial steps and the overlay show how far the lesson has come.
 */
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens.Passes;

public sealed class PassClaimLessonTests
{
    [Fact]
    public void The_season_pass_points_at_its_first_two_free_claims_and_each_claim_ends_its_step()
    {
        using var game = new HeadlessGame();
        game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        var local = DataManager.Local;
        var track = PassTracks.Season;
        // Progress on the third threshold with no free reward received leaves the first two rows
        // open to claim.
        local.SetResource(ResourceType.SeasonPassExp, 0, track.Season!.ExpRequireds[2].Exp);
        track.Record().FreeReceived.Clear();
        (HardTutorialStep First, HardTutorialStep Second) steps = (
            HardTutorialStep.SeasonPassFirstClaim,
            HardTutorialStep.SeasonPassSecondClaim
        );
        local.RemoveCompleteHardTutorial(steps.First);
        local.RemoveCompleteHardTutorial(steps.Second);
        var done = 0;
        using var listening = Messenger.Subscribe<GameStateChangedMessage>(message =>
            done += message.GameStateEventType == GameStateEventType.TutorialDoneTrigger ? 1 : 0
        );

        ScreenNavigator.Open(ModalId.PASS, new Wildmarch.Screens.Passes.PassModalData(0));
        GameLoop.RunFor(1);
        var rows = track.Rows.Take(2).Select(row => row.LevelRequired).ToArray();
        var overlay = HardTutorialPanel.Instance;
        Assert.True(overlay.IsShowing);
        // Drops whatever was counted while the window opened, so the closing count of 1 covers the
        // two taps alone.
        done = 0;

        game.Tap(overlay.Target!.CanvasCenter);
        GameLoop.RunFor(2);
        Assert.True(local.IsCompleteHardTutorial(steps.First));
        Assert.False(local.IsCompleteHardTutorial(steps.Second));
        Assert.True(overlay.IsShowing);

        // The target is read afresh, as the overlay may have moved on to the second claim.
        game.Tap(overlay.Target!.CanvasCenter);
        GameLoop.RunFor(1);
        Assert.True(local.IsCompleteHardTutorial(steps.Second));
        Assert.Equal(rows, track.Record().FreeReceived.Take(2));
        Assert.False(overlay.IsShowing);
        Assert.Equal(1, done);
    }
}
