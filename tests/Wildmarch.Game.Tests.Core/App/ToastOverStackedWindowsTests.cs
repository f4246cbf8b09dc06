using Wildmarch.Workbench;
using Wildmarch.Workbench.Gallery;

namespace Wildmarch.Tests.App;

public sealed class ToastOverStackedWindowsTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    private void ShowEntry(string entry)
    {
        Discovery.All<IGallery>().SelectMany(gallery => gallery.Entries).Single(each => each.Name == entry).Show(_game);
        GameLoop.RunFor(1.5f);
    }

    /// <summary>The title band and close button of each window beneath the top one, or a page's header and back button.</summary>
    private static List<Widget> HeadsBeneath()
    {
        var modals = ScreenNavigator.Instance.Modals;
        var heads = new List<Widget>();
        foreach (var window in modals.Take(modals.Count - 1))
        {
            if (window.Find<PageFrame>() is { } page)
                heads.Add(page.Header);
            else if (window.Find<WindowFrame>() is { } frame)
                heads.AddRange([frame.Title, frame.CloseButton]);
        }
        return heads.Where(head => head.ActiveInTree).ToList();
    }

    private static void AssertClear(IReadOnlyList<Widget> covered, string what)
    {
        var seen = false;
        for (var seconds = 0f; seconds < 1.5f; seconds += GameLoop.FrameSeconds)
        {
            GameLoop.Step();
            foreach (var toast in ToastManager.Instance.FindAll<Toast>().Where(toast => toast.ActiveInTree))
            {
                seen = true;
                foreach (var part in covered)
                    Assert.False(
                        part.CanvasRect.Overlaps(toast.CanvasRect),
                        $"{what}: {toast} {toast.CanvasRect} over {part} {part.CanvasRect}"
                    );
            }
        }
        Assert.True(seen, "no toast shown");
    }

    /// <summary>
    /// The power gained in a node's pop over the mastery tree stands clear of the pop and of the tree's own title and
    /// close button, which stand in the band above the pop.
    /// </summary>
    [Theory]
    [InlineData("mastery-upgrade-max-late")]
    [InlineData("mastery-upgrade-late")]
    public void A_power_toast_over_a_window_over_a_window_keeps_off_the_lower_title_and_close(string entry)
    {
        ShowEntry(entry);
        Assert.Equal(2, ScreenNavigator.Instance.Modals.Count);
        var heads = HeadsBeneath();
        Assert.NotEmpty(heads);
        var top = ScreenNavigator.Instance.Modals[^1];
        ToastManager.Instance.ShowPower(64_370, 65_714);
        AssertClear([.. heads, top.Find<WindowFrame>()!], entry);
    }

    /// <summary>
    /// A gain told as a chest's reward pop opens over a page stands clear of the pop's prizes and button and of the
    /// page's header, and is drawn over every window.
    /// </summary>
    [Fact]
    public void A_gain_over_a_reward_pop_over_a_page_stands_clear_and_on_top()
    {
        ShowEntry("festival-week-late");
        ToastManager.Instance.ShowPopupRewardCommon([
            new ResourceData(ResourceType.Gem, 0, 150),
            new ResourceData(ResourceType.EggPet, 0, 45),
        ]);
        GameLoop.RunFor(1.5f);
        Assert.True(ScreenNavigator.Instance.Modals.Count >= 2);
        var pop = ScreenNavigator.Instance.Modals[^1];
        var drawn = pop.FindAll<Widget>()
            .Where(part => part.ActiveInTree && part is Label { Text.Length: > 0 } or ItemFrame or PerfectButton)
            // The catcher that closes the pop on a click anywhere is no part a toast would hide.
            .Where(part => part.CanvasRect.Width < Canvas.Width || part.CanvasRect.Height < Canvas.Height)
            .ToList();
        Assert.NotEmpty(drawn);
        ToastManager.Instance.Show(new ResourceData(ResourceType.EggPet, 0, 5));
        AssertClear([.. drawn, .. HeadsBeneath()], "reward pop");
        var toastLayer = ToastManager.Instance.FindAll<CanvasLayer>().Single();
        Assert.True(toastLayer.Order > CanvasOrder.ACTIVITIES && toastLayer.Order > CanvasOrder.MODALS);
    }
}
