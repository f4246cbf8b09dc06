namespace Wildmarch.App;

/// <summary>The busy indicator shown while the game waits for an answer. Nothing behind it can be tapped.</summary>
internal sealed class SceneDataLoadingScreen : Widget
{
    private const float DIM_OPACITY = 0.75f;
    private const float DIM_SECONDS = 1.5f;

    // An answer that comes at once shows nothing but the blocked input; a longer wait first dims the window beneath a
    // little and then shows the spinner on a solid box, so that the box never sits on words that still read.
    private const float LIGHT_DIM_OPACITY = 0.4f;
    private const float SPINNER_DELAY_SECONDS = 0.25f;
    private const float SPINNER_FADE_SECONDS = 0.1f;

    private const float CAPTION_PULSE = 1.08f;
    private const string FAST_FORWARD = "hud/speed";

    private readonly Widget _dim = new Widget().Background(Color.Black);
    private readonly Widget _spinner;
    private readonly Widget _caption;
    private readonly Label _captionText = Kit.Text(size: Theme.LargeText);

    public SceneDataLoadingScreen()
    {
        var spinner = Kit.Icon("shell/spinner", 150).With(new AutoRotate(300) { IgnoreTimeScale = true });
        _spinner = Stack(spinner).Size(220).Background(new Box(Theme.Outline, 48)).Centered();
        _caption = Row(Kit.Icon(FAST_FORWARD, 96), _captionText)
            .Gap(20)
            .Padding(40, 20)
            .Background(Theme.Pill with { Radius = 48 })
            .Centered()
            .Hidden();
        this.Hidden().Blocking().With(_dim, _spinner, _caption);
    }

    /// <param name="caption">Says what goes on, in place of the spinner, for a wait that is no wait for an answer.</param>
    public void Show(bool isBlack, string? caption = null)
    {
        Active = true;
        _spinner.Active = caption is null;
        _caption.Active = caption is not null;
        _captionText.Text = caption ?? "";
        _caption.KillTweens();
        if (caption is not null)
            _caption.Scaled(1).ScaleTo(CAPTION_PULSE, 0.5f).SetLoops(-1, yoyo: true);
        _dim.KillTweens();
        _dim.Opacity = 0;
        _dim.FadeTo(isBlack ? DIM_OPACITY : LIGHT_DIM_OPACITY, isBlack ? DIM_SECONDS : SPINNER_DELAY_SECONDS);
        _spinner.KillTweens();
        _spinner.Opacity = 0;
        _spinner.FadeTo(1, SPINNER_FADE_SECONDS).SetDelay(SPINNER_DELAY_SECONDS);
    }
}
