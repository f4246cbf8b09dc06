/*
 * Takes one blessing through its window: the free start, the running time when neither button can
 * be tapped, and the offer of a video once it ends.
 */
namespace Wildmarch.Tests.Screens;

public sealed class BlessingsWindowTests : WidgetTest
{
    [Fact]
    public void A_blessing_starts_free_once_then_counts_down_and_asks_for_a_video_once_it_ends()
    {
        var id = DataManager.Config.GetBlessingsConfigItems()[1].Id;
        ScreenNavigator.Open(ModalId.BLESSINGS_MODAL, new ModalData());
        GameLoop.RunFor(0.6f);

        var point = Game.AimAt($"blessing_{id}/blessing_free");
        // Both taps land on a point found beforehand with no frame run between, and the count must
        // still be 1.
        Game.Tap(point);
        Game.Tap(point);
        GameLoop.RunFor(0.6f);
        Assert.Equal((1, true), (Local.GetBlessingCurrentCount(id), Local.IsBlessingAvailable(id)));
        Assert.False(Game.CanTap($"blessing_{id}/blessing_free"));
        Assert.False(Game.CanTap($"blessing_{id}/blessing_watch"));

        Local.SetBlessingRemainingTime(id, 0);
        // The time is set to nought by hand, so the end has to be announced too for the window to
        // offer the video.
        Messenger.Publish(new EndBlessingsMessage(id));
        GameLoop.RunFor(0.3f);
        Assert.True(Game.CanTap($"blessing_{id}/blessing_watch"));
    }
}
