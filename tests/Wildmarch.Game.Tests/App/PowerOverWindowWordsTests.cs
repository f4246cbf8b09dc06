using Wildmarch.Screens.Rewards;
using Wildmarch.Workbench;
using Wildmarch.Workbench.Gallery;

namespace Wildmarch.Tests.App;

public sealed class PowerOverWindowWordsTests : IDisposable
{
    // The top bar's balances and power, which stay readable over a window's backdrop, lie within this reach of the top.
    private const float TOP_BAR = 180;

    // A toast standing right against a line of the window, as its pulsing "Click to close", reads as the window's own.
    private const float CLEAR_OF_WORDS = 30;

    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The power gained as a window opens stands clear of every word the window shows, of its frame and of the top bar's
    /// figures: a new title's "Click to close" under the stats, and the "Get more" window's edge under the header.
    /// </summary>
    [Theory]
    [InlineData("skill-tree-title-new", false, 0f)]
    [InlineData("skill-tree-title-new", false, 0.3f)]
    [InlineData("skill-tree-title-new", false, 1.5f)]
    [InlineData("skill-tree-new", true, 0f)]
    [InlineData("skill-tree-new", true, 1.5f)]
    public void A_power_toast_keeps_off_the_window_s_words_its_frame_and_the_top_bar(
        string entry,
        bool lackOfGold,
        float toldAfter
    )
    {
        Discovery.All<IGallery>().SelectMany(gallery => gallery.Entries).Single(each => each.Name == entry).Show(_game);
        if (lackOfGold)
            ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.Gold);
        GameLoop.RunFor(toldAfter);
        var top = ScreenNavigator.Instance.Modals[^1];
        ToastManager.Instance.ShowPower(10_408, 10_518);
        var seen = false;
        for (var seconds = 0f; seconds < 2.5f; seconds += GameLoop.FrameSeconds)
        {
            GameLoop.Step();
            var covered = top.FindAll<Widget>()
                .Where(part => part.ActiveInTree && part is Label { Text.Length: > 0 })
                .Concat(top.FindAll<WindowFrame>().Where(frame => frame.ActiveInTree))
                .ToList();
            Assert.NotEmpty(covered);
            foreach (var toast in ToastManager.Instance.FindAll<Toast>().Where(toast => toast.ActiveInTree))
            {
                seen = true;
                var shown = toast.CanvasRect;
                Assert.True(shown.Y >= TOP_BAR, $"{entry}: {shown} over the top bar");
                foreach (var part in covered)
                    Assert.False(
                        part.CanvasRect.Inflated(part is Label ? CLEAR_OF_WORDS : 0).Overlaps(shown),
                        $"{entry}: {shown} over {part} {part.CanvasRect}"
                    );
            }
        }
        Assert.True(seen, "no toast shown");
    }
}
