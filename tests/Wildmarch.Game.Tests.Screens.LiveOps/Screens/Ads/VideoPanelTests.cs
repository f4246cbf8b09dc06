using Wildmarch.Screens.Ads;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens.Ads;

public sealed class VideoPanelTests
{
    // The least contrast of small text on its ground that the kit holds to.
    private const float LEAST_CONTRAST = 4.5f;

    /// <summary>
    /// The count goes down second by second, and once the wait is over the bar stands full and the line over it says
    /// the reward is earned, before the window fades and on every frame of its fade, where the last second once lingered. The warning
    /// against closing early goes with the wait.
    /// </summary>
    [Fact]
    public void The_bar_reads_its_end_before_and_while_the_window_fades()
    {
        const float STEP = 1 / 60f;
        using var game = new HeadlessGame();
        game.Boot().SignIn();
        var playing = VideoPanel.PlayAsync();
        var panel = (VideoPanel)ScreenNavigator.Instance.Modals[^1];
        var bar = panel.Find<ProgressBar>()!;
        var count = (Label)panel.Find("video_count")!;
        var warning = panel.FindAll<Label>().Single(label => label.Text == Tr("video_warning"));
        List<(bool Closing, string Text, float Value, bool Warns)> frames = [];
        var answeredWhileShown = false;

        for (var waited = 0f; waited < 10 && (!playing.IsCompleted || panel.ActiveInTree); waited += STEP)
        {
            GameLoop.RunFor(STEP);
            if (panel.ActiveInTree)
                frames.Add((panel.IsClosing, count.Text, bar.Value, warning.Opacity > 0));
            answeredWhileShown |= playing.IsCompleted && panel.ActiveInTree;
        }

        // The answer comes as the window starts to fade, not after it has gone.
        Assert.True(playing.IsCompleted && answeredWhileShown);
        Assert.True(GameLoop.Run(playing));
        var done = Tr("video_done");
        string[] counted =
        [
            .. Enumerable.Range(1, 5).Reverse().Select(s => Tr("video_countdown", TimeUtility.Countdown(s))),
        ];
        Assert.Equal([.. counted, done], frames.Select(frame => frame.Text).Distinct());
        var fade = frames.Where(frame => frame.Closing).ToList();
        Assert.NotEmpty(fade);
        Assert.All(fade, frame => Assert.Equal((done, 1f, false), (frame.Text, frame.Value, frame.Warns)));
        Assert.Contains(frames, frame => !frame.Closing && frame.Text == done && frame.Value >= 1);
        Assert.All(frames.Where(frame => frame.Text != done), frame => Assert.True(frame.Warns));
    }

    /// <summary>
    /// Each count and the word that the reward is earned stand on the window's paper, in ink dark enough to read there:
    /// written white across the bar, they stood over its light green fill and read poorly.
    /// </summary>
    [Fact]
    public void The_count_reads_in_dark_ink_on_the_window_s_paper()
    {
        using var game = new HeadlessGame();
        game.Boot().SignIn();
        VideoPanel.PlayAsync().Forget();
        var panel = (VideoPanel)ScreenNavigator.Instance.Modals[^1];
        var bar = panel.Find<ProgressBar>()!;
        var paper = Theme.Luminance(Theme.Paper.Light);
        string[] said =
        [
            .. Enumerable.Range(1, 5).Select(s => Tr("video_countdown", TimeUtility.Countdown(s))),
            Tr("video_done"),
        ];
        HashSet<string> read = [];

        for (var waited = 0f; waited < 10 && panel.ActiveInTree && !panel.IsClosing; waited += 0.1f)
        {
            GameLoop.RunFor(0.1f);
            foreach (
                var words in CanvasInspector.Visible(panel).OfType<Label>().Where(label => said.Contains(label.Text))
            )
            {
                Assert.False(words.CanvasRect.Overlaps(bar.CanvasRect), $"\"{words.Text}\" lies across the bar.");
                var contrast = (paper + 0.05f) / (Theme.Luminance(words.Color) + 0.05f);
                Assert.True(contrast >= LEAST_CONTRAST, $"\"{words.Text}\" reads at {contrast} on the paper.");
                read.Add(words.Text);
            }
        }

        Assert.Equal(said.Order(), read.Order());
    }

    /// <summary>A window that the reward opens, as the answer comes while the video still fades, opens once it has gone.</summary>
    [Fact]
    public void A_window_the_reward_opens_comes_after_the_video_has_gone()
    {
        using var game = new HeadlessGame();
        game.Boot().SignIn();
        WatchThenTell().Forget();
        GameLoop.RunFor(8);

        var modals = ScreenNavigator.Instance.Modals;
        Assert.DoesNotContain(modals, modal => modal is VideoPanel);
        Assert.Contains(modals, modal => modal.Name.StartsWith(ModalId.NOTIFICATION, StringComparison.Ordinal));

        static async Task WatchThenTell()
        {
            if (await VideoPanel.PlayAsync())
                ToastManager.Instance.ShowPopupNotification("earned").Forget();
        }
    }
}
