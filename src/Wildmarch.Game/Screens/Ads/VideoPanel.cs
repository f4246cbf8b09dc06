namespace Wildmarch.Screens.Ads;

/// <summary>
/// Stands in for a rewarded video, and says so. After five seconds the reward is earned: the line over the full bar
/// says so for a moment, and the window closes by itself.
/// </summary>
[Template(ADDRESS)]
public sealed class VideoPanel : Modal<VideoPanel.Viewing>
{
    public const string ADDRESS = "prefab_modal_video";

    private const int SECONDS = 5;

    // Long enough to read the words of the full bar before the window goes.
    private const float EARNED_SECONDS = 0.5f;
    private const float STAGE_HEIGHT = 440;
    private const float HERO_SIZE = 340;
    private const float COUNT_GAP = 8;

    // The count is printed on the window's paper over the bar, not across it: white words over the bar's light green
    // fill read poorly.
    private readonly Label _count = Kit.Body(size: Theme.SmallText).Named("video_count");
    private readonly ProgressBar _progress = Kit.Bar();
    private Label _warning = null!;
    private float _played;
    private int _shownSeconds;

    protected override bool CanCloseAsClickOnBackdrop => false;

    /// <summary>
    /// True when the panel ran to its end. It answers however the panel goes, also with its scene, and as soon as it
    /// begins to fade: what it paid for is then in place by the time the window beneath shows through.
    /// </summary>
    public static async Task<bool> PlayAsync()
    {
        var viewing = new Viewing();
        var navigator = ScreenNavigator.Instance;
        var opening = navigator.LoadModal(ADDRESS, viewing);
        opening.Forget();
        var gone = Wait.Until(() =>
            navigator.IsDestroyed || (opening.IsCompleted && !navigator.IsLoading && !navigator.IsShowingModal(ADDRESS))
        );
        // Answered within the press or the frame that closes it, before its fade draws a frame.
        await Task.WhenAny(viewing.Over, gone);
        return viewing.IsComplete;
    }

    // The answer comes once the window's way out has begun: a window that it opens then waits for this one to go,
    // where given before it would have stood above this one and kept it from going.
    public override void Close(bool playAnimation)
    {
        var closes = ActiveInTree;
        base.Close(playAnimation);
        if (closes)
            Data.End();
    }

    protected override Widget Build() =>
        Kit.Window(
            "video_title",
            Stack(
                    new Rays(STAGE_HEIGHT * 2).Pin(Anchor.Center),
                    new SkeletonWidget(Constant.DEFAULT_HERO_ID, FigureClips.Move).Size(HERO_SIZE).Centered(),
                    Kit.Icon(Icons.Video, Theme.ControlSize).Pin(Anchor.TopLeft, Theme.Gap, Theme.Gap)
                )
                .Height(STAGE_HEIGHT)
                .Background(Theme.Well)
                .Clip(Theme.Radius),
            Kit.Paragraph(Tr("video_description")),
            Column(_count, _progress).Gap(COUNT_GAP),
            _warning = Kit.Caption(Tr("video_warning"))
        );

    protected override void OnUpdate()
    {
        if (IsClosing)
            return;
        _played += Time.RealDeltaTime;
        _progress.Value = Math.Min(1, _played / SECONDS);
        var secondsLeft = Maths.CeilToInt(SECONDS - _played);
        if (secondsLeft <= 0)
            Earn();
        else if (secondsLeft != _shownSeconds)
        {
            _shownSeconds = secondsLeft;
            _count.Text = Tr("video_countdown", TimeUtility.Countdown(secondsLeft));
        }
    }

    // Closing now no longer loses the reward, so the warning goes, and its place stays.
    private void Earn()
    {
        if (!Data.IsComplete)
        {
            Data.IsComplete = true;
            _count.Text = Tr("video_done");
            _warning.Opacity = 0;
        }
        if (_played >= SECONDS + EARNED_SECONDS)
            Close();
    }

    public sealed class Viewing : ModalData
    {
        private readonly TaskCompletionSource _over = new();

        public bool IsComplete { get; set; }

        /// <summary>Ends as the window begins to close, however it was closed.</summary>
        public Task Over => _over.Task;

        internal void End() => _over.TrySetResult();
    }
}
