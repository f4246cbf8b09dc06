/*
 * Claims the next check-in gift, then steps the game frame by frame for three seconds and measures
 * each visible toast against the frame of the window left on top.
 */
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.CheckIn;

public sealed class CheckInToastTests : BootedGame
{
    [Fact]
    public void The_gifts_toast_below_the_window_stands_clear_of_its_frame()
    {
        Game.OpenUnlockedMenu(ButtonTabType.Battle);
        ScreenNavigator.Open(ModalId.DAILY_CHECKIN_MODAL);
        GameLoop.RunFor(1);
        Game.Tap($"check_in_day_{CheckInCycle.ClaimedCount + 1}");
        GameLoop.RunFor(1);
        // With the topmost modal gone, the last entry in Modals is the window beneath, whose frame
        // is measured.
        ScreenNavigator.Instance.PopTopmostModal();
        var frame = ScreenNavigator.Instance.Modals[^1].Find<WindowFrame>()!;

        // Counts sightings, since the loop would also pass if no toast ever came up.
        var seen = 0;
        for (var seconds = 0f; seconds < 3; seconds += GameLoop.FrameSeconds)
        {
            GameLoop.Step();
            foreach (var toast in ToastManager.Instance.FindAll<Toast>().Where(toast => toast.ActiveInTree))
            {
                seen++;
                var (window, pill) = (frame.CanvasRect, toast.CanvasRect);
                Assert.True(pill.Y - window.MaxY >= 34, $"toast at {pill.Y}, window's frame to {window.MaxY}");
            }
        }
        Assert.True(seen > 0);
    }
}
