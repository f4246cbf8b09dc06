using Wildmarch.Screens.MainMenu;
using Wildmarch.Tests.App;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens.MainMenu;

public sealed class PageToastGroundTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    private static ToastManager Toasts => ToastManager.Instance;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// On every page but the Battle page the words, the gains and the power stand on the ground that the page leaves
    /// free, short words and long: never over the bar's icons or the chosen tab, risen above it, nor over a control, a
    /// balance or any words of the page or the top bar, as a gain from the shop's free supplies stood over the bar.
    /// </summary>
    [Theory]
    [InlineData(ButtonTabType.Shop, "no_hero_can_select")]
    [InlineData(ButtonTabType.Equipment, "no_hero_can_select")]
    [InlineData(ButtonTabType.SkillTree, "no_hero_can_select")]
    [InlineData(ButtonTabType.Chests, "no_hero_can_select")]
    [InlineData(ButtonTabType.Shop, "tab_after_lesson_info")]
    [InlineData(ButtonTabType.Equipment, "tab_after_lesson_info")]
    [InlineData(ButtonTabType.SkillTree, "tab_after_lesson_info")]
    [InlineData(ButtonTabType.Chests, "tab_after_lesson_info")]
    public void Toasts_on_a_page_stand_clear_of_the_tab_bar_and_the_pages_controls(ButtonTabType tab, string words)
    {
        _game.BootLateGame().OpenUnlockedMenu(tab);
        var barTop = Canvas.Height - MenuTabs.BAR_HEIGHT - ButtonTab.RISE;
        var bar = new Rect(0, barTop, Canvas.Width, Canvas.Height - barTop);
        var top = new Rect(0, 0, Canvas.Width, MenuTopBar.HEIGHT);

        Toasts.Show(Tr(words), ToastVisualType.Text);
        Toasts.Show(new ResourceData(ResourceType.Energy, 0, 5));
        Toasts.ShowPower(18_240, 19_615);

        var seen = new HashSet<Toast>();
        for (var seconds = 0f; seconds < 8; seconds += GameLoop.FrameSeconds)
        {
            GameLoop.Step();
            List<Rect> taken = [bar, top, .. Drawn<PerfectButton>(), .. Drawn<Label>(label => label.Text.Length > 0)];
            foreach (var toast in Toasts.FindAll<Toast>().Where(toast => toast.ActiveInTree))
            {
                seen.Add(toast);
                ToastSight.StandsClearAtReadingSize(toast, taken, $" on {tab}");
            }
        }
        Assert.Equal(3, seen.Count);
    }

    /// <summary>What of the menu's widgets of a kind is in sight: a list's rows only as far as its view shows them.</summary>
    private IEnumerable<Rect> Drawn<T>(Func<T, bool>? also = null)
        where T : Widget =>
        _game
            .Menu.FindAll<T>()
            .Where(part => part.ActiveInTree && part.Opacity > 0 && (also?.Invoke(part) ?? true))
            .Select(ToastSight.InSight)
            .OfType<Rect>();
}
