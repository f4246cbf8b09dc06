using Wildmarch.Screens.Events;
using Wildmarch.Tests.LiveOps;
using Wildmarch.Tests.Screens.Events;

namespace Wildmarch.Tests.App;

public sealed class VideoSkippedToastTests : BootedGame
{
    private static string Shown() =>
        string.Join(
            " | ",
            Stage.Scene.FindAll<Toast>().Where(toast => toast.ActiveInTree).Select(toast => toast.GetType().Name)
        );

    /// <summary>
    /// Two free gifts taken in quick succession by a player who skips videos: the words that the video was skipped
    /// stand at each press, and never come back after the gifts' rewards, where they would seem to speak of the next
    /// purchase.
    /// </summary>
    [Fact]
    public void Video_skipped_comes_with_each_press_and_never_after_the_rewards()
    {
        var (_, _, aim) = FreeGiftOnShow.Open(Game);

        var seen = new List<string>();
        for (var press = 0; press < 2; press++)
        {
            Game.Tap(aim);
            GameLoop.RunFor(0.1f);
            Assert.Equal(nameof(TextToast), Shown());
            for (var frame = 0; frame < 6; frame++)
                GameLoop.RunFor(0.1f);
        }
        for (var frame = 0; frame < 60; frame++)
        {
            GameLoop.RunFor(0.1f);
            seen.Add(Shown());
        }
        // The two gifts' rewards follow, and nothing more is told.
        Assert.Contains(nameof(ResourceToast), seen);
        Assert.DoesNotContain(nameof(TextToast), seen.SkipWhile(shown => shown != nameof(ResourceToast)));
    }
}
