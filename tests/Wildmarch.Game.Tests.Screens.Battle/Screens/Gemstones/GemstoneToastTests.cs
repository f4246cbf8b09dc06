using Wildmarch.Tests.App;
using Wildmarch.Workbench;
using Wildmarch.Workbench.Gallery;

namespace Wildmarch.Tests.Screens.Gemstones;

public sealed class GemstoneToastTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Words told over a gemstone page keep off its title and its header's controls, at reading size, where "Every
    /// open socket of this class is taken." stood over all of "My Gemstones" but its first letter.
    /// </summary>
    [Theory]
    [InlineData("gemstones-late")]
    [InlineData("gemstone-list-late")]
    [InlineData("gemstone-chest-late")]
    public void Words_over_a_gemstone_page_keep_off_its_title(string entry)
    {
        Discovery.All<IGallery>().SelectMany(gallery => gallery.Entries).Single(each => each.Name == entry).Show(_game);
        GameLoop.RunFor(1);
        var page = ScreenNavigator.Instance.Modals[^1].Find<PageFrame>()!;
        var title = page.Title.CanvasRect;
        // The title is written from its left edge, however wide the room it is given.
        List<Rect> taken =
        [
            title with
            {
                Width = Math.Min(title.Width, page.Title.Measure(Canvas.Size).X),
            },
            .. page
                .Header.Children.OfType<Widget>()
                .Where(part => part != page.Title && part.ActiveInTree)
                .Select(part => part.CanvasRect),
        ];

        ToastManager.Instance.Show(Tr("equip_gemstone_failed"), ToastVisualType.Text);
        var seen = false;
        for (var seconds = 0f; seconds < 3; seconds += GameLoop.FrameSeconds)
        {
            GameLoop.Step();
            foreach (var toast in ToastManager.Instance.FindAll<Toast>().Where(toast => toast.ActiveInTree))
            {
                seen = true;
                ToastSight.StandsClearAtReadingSize(toast, taken, $" on {entry}");
            }
        }
        Assert.True(seen, "no toast shown");
    }
}
