using Wildmarch.Screens.Rewards;
using Wildmarch.Screens.SkillTree;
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
    /// A new title's window tells the hero's gains itself and leaves the power no room clear of its words: the power
    /// gained waits until the window closes, whenever it is told, and then shows the whole change over the training.
    /// It stood under the window's "Click to close", all but touching it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(1.5f)]
    public void A_power_gained_under_a_new_title_waits_until_the_title_window_closes(float toldAfter)
    {
        Discovery
            .All<IGallery>()
            .SelectMany(gallery => gallery.Entries)
            .Single(each => each.Name == "skill-tree-title-new")
            .Show(_game);
        GameLoop.RunFor(toldAfter);
        var title = ScreenNavigator.Instance.Modals[^1];
        ToastManager.Instance.ShowPower(10_408, 10_450);
        ToastManager.Instance.ShowPower(10_450, 10_518);
        for (var seconds = 0f; seconds < 2.5f; seconds += GameLoop.FrameSeconds)
        {
            GameLoop.Step();
            Assert.DoesNotContain(ToastManager.Instance.FindAll<Toast>(), toast => toast.ActiveInTree);
        }

        ((IClosable)title).Close(playAnimation: true);
        GameLoop.RunFor(1);
        var power = ToastManager.Instance.FindAll<PowerToast>().Single(toast => toast.ActiveInTree);
        Assert.Contains(power.FindAll<Label>(), label => label.ActiveInTree && label.Text.Contains("110"));
    }

    /// <summary>
    /// The power of the training's last purchases, still counting when the title it reached opens, goes at once and
    /// comes back with the whole change once the window closes: it stayed over the window's words.
    /// </summary>
    [Fact]
    public void A_power_shown_as_a_new_title_opens_comes_back_whole_once_it_closes()
    {
        Discovery
            .All<IGallery>()
            .SelectMany(gallery => gallery.Entries)
            .Single(each => each.Name == "skill-tree-new")
            .Show(_game);
        ToastManager.Instance.ShowPower(10_408, 10_450);
        GameLoop.RunFor(0.3f);
        Assert.Single(ToastManager.Instance.FindAll<PowerToast>(), toast => toast.ActiveInTree);
        int level = DataManager.Config.SkillTree_GetRewardsItems()[1].Level;
        ScreenNavigator.Open(ModalId.SKILL_TREE_HERO_STAT_MODAL, new SkillTreeHeroStatInfoModalData(level));
        ToastManager.Instance.ShowPower(10_450, 10_518);
        for (var seconds = 0f; seconds < 2.5f; seconds += GameLoop.FrameSeconds)
        {
            GameLoop.Step();
            Assert.DoesNotContain(ToastManager.Instance.FindAll<Toast>(), toast => toast.ActiveInTree);
        }

        ((IClosable)ScreenNavigator.Instance.Modals[^1]).Close(playAnimation: true);
        GameLoop.RunFor(1);
        var power = ToastManager.Instance.FindAll<PowerToast>().Single(toast => toast.ActiveInTree);
        Assert.Contains(power.FindAll<Label>(), label => label.ActiveInTree && label.Text.Contains("110"));
    }

    /// <summary>
    /// The power gained as a window opens stands clear of every word the window shows, of its frame and of the top bar's
    /// figures: the "Get more" window's edge under the header.
    /// </summary>
    [Theory]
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
