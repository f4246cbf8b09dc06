namespace Wildmarch.Screens.Ads;

/// <summary>Stands in for a rewarded video, and says so. It closes by itself after five seconds.</summary>
[Template(ADDRESS)]
public sealed class VideoPanel : Modal<VideoPanel.Viewing>
{
    public const string ADDRESS = "prefab_modal_video";

    private const int SECONDS = 5;
    private const float STAGE_HEIGHT = 440;
    private const float HERO_SIZE = 340;

    private readonly ProgressBar _progress = Kit.Bar();
    private float _played;
    private int _shownSeconds;

    protected override bool CanCloseAsClickOnBackdrop => false;

    /// <summary>True when the panel ran to its end. It answers however the panel goes, also with its scene.</summary>
    public static async Task<bool> PlayAsync()
    {
        var viewing = new Viewing();
        var navigator = ScreenNavigator.Instance;
        var opening = navigator.LoadModal(ADDRESS, viewing);
        opening.Forget();
        await Wait.Until(() =>
            navigator.IsDestroyed || (opening.IsCompleted && !navigator.IsLoading && !navigator.IsShowingModal(ADDRESS))
        );
        return viewing.IsComplete;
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
            _progress,
            Kit.Caption(Tr("video_warning"))
        );

    protected override void OnUpdate()
    {
        if (IsClosing)
            return;
        _played += Time.RealDeltaTime;
        _progress.Value = _played / SECONDS;
        var secondsLeft = Maths.CeilToInt(SECONDS - _played);
        if (secondsLeft <= 0)
        {
            Data.IsComplete = true;
            Close();
        }
        else if (secondsLeft != _shownSeconds)
        {
            _shownSeconds = secondsLeft;
            _progress.Caption.Text = Tr("video_countdown", TimeUtility.Countdown(secondsLeft));
        }
    }

    public sealed class Viewing : ModalData
    {
        public bool IsComplete { get; set; }
    }
}
