using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Wildmarch.App;

/// <summary>The screen that covers a change of scene. Its bar fills on a timer and shows no real progress.</summary>
internal sealed class SceneLoaderScreen : Widget
{
    private const float FADE_IN_SECONDS = 0.5f;
    private const float FILL_SECONDS = 1;
    private const float FADE_OUT_DELAY = 1;
    private const float FADE_OUT_SECONDS = 0.35f;
    private const float CONTENT_FADE_SECONDS = 0.12f;
    private const float BACKGROUND_FADE_SECONDS = 0.5f;
    private const float BACKGROUND_SHOW_SECONDS = 2;
    private const float BACKGROUND_GAP_SECONDS = 0.5f;

    private LoadingPanel? _panel;
    private CancellationTokenSource? _backgroundCycle;
    private int _backgroundIndex;
    private float _covered;
    private Surface? _ground;
    private Surface? _holedGround;

    public SceneLoaderScreen() => this.Hidden().Blocking();

    public bool OnFeeling { get; private set; }

    // Built on first use: many runs of the tools and tests never change the scene.
    private LoadingPanel Panel => _panel ??= Add(new LoadingPanel());

    /// <summary>Closes over the scene like an iris, or at once, then starts the bar.</summary>
    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    public async Task CoverAsync(SceneLoadingInfo info, bool fadeIn)
    {
        // The fade-out of the previous change may still be due, and must not uncover this one.
        this.KillTweens();
        Panel.KillTweens();
        StopLifting();
        // The whole screen, its landscape, name and hero with it, closes in around the old scene, which shows
        // untouched in the iris until it shuts: nothing is ever seen through, and no bare cover stands between the
        // two. A screen that faded in would show its pictures over the old scene's window and buttons as a second
        // screen, or, holding them back until it was whole, would end its fade as a blank dark frame.
        (Active, OnFeeling, IgnoresPointer, Panel.Progress, Opacity) = (true, true, false, 0, 1);
        Panel.Content.Opacity = 1;
        Panel.MarchChosenHero();
        CycleBackgroundsAsync(info.Backgrounds, CancellationUtils.Reset(ref _backgroundCycle)).Forget();
        if (fadeIn)
        {
            SetCovered(0);
            await Tween.To(0, 1, FADE_IN_SECONDS, SetCovered).SetEase(Ease.InOutCubic).SetTarget(this);
        }
        SetCovered(1);
        _ = Panel.FillOver(FILL_SECONDS);
    }

    // While the iris is open the ground hides nothing for certain, so that what shows in the hole is still drawn.
    private void SetCovered(float covered)
    {
        if (_ground is null && Panel.Background is { } ground)
            (_ground, _holedGround) = (ground, new HoledGround(ground));
        _covered = covered;
        Panel.Background = covered < 1 ? _holedGround : _ground;
    }

    /// <summary>
    /// The new scene stands behind the screen, which lifts once the scene is ready. Meanwhile the frames that gather new
    /// art draw the scene behind it (see <see cref="Canvas.Lifting"/>), so that the scene's art, and that of the windows
    /// that open under the screen, is painted on every core and found ready by the first frames of the fade.
    /// </summary>
    public void Reveals()
    {
        if (Active)
            Canvas.Lifting = FindInParents<CanvasLayer>();
    }

    /// <summary>Holds a moment and fades, the scene's art gathered meanwhile.</summary>
    public void Uncover()
    {
        Reveals();
        ArtGathering.Expect();
        Tween
            .Sequence()
            // Its words and pictures go at the end of the hold, so that they are not seen through over the new scene.
            .AppendInterval(FADE_OUT_DELAY - CONTENT_FADE_SECONDS)
            .Append(Panel.Content.FadeTo(0, CONTENT_FADE_SECONDS).SetEase(Ease.Linear))
            // The scene shows through as the screen fades, so a press from then on is meant for it.
            .AppendCallback(() => (OnFeeling, IgnoresPointer) = (false, true))
            .Append(FadeTo(0, FADE_OUT_SECONDS).SetEase(Ease.Linear))
            .SetTarget(this)
            .OnComplete(() => Active = false);
    }

    protected override void OnDisabled()
    {
        StopLifting();
        CancellationUtils.Release(ref _backgroundCycle);
    }

    private void StopLifting()
    {
        if (Canvas.Lifting == FindInParents<CanvasLayer>())
            Canvas.Lifting = null;
    }

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        if (_covered < 1)
            canvas.ClipRounded(
                Rect.FromCenter(Canvas.Center, new((1 - _covered) * Canvas.Size.Length())),
                Box.Round,
                SKClipOperation.Difference
            );
    }

    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    private async Task CycleBackgroundsAsync(string[] backgrounds, CancellationToken token)
    {
        var scenery = Panel.Scenery;
        scenery.KillTweens();
        scenery.Opacity(1).SetSprite(backgrounds[_backgroundIndex % backgrounds.Length]);
        while (backgrounds.Length > 1)
        {
            await scenery.FadeTo(1, BACKGROUND_FADE_SECONDS).AsTask(token);
            await Clock.Seconds(BACKGROUND_SHOW_SECONDS, token);
            await scenery.FadeTo(0, BACKGROUND_FADE_SECONDS).AsTask(token);
            scenery.SetSprite(backgrounds[++_backgroundIndex % backgrounds.Length]);
            await Clock.Seconds(BACKGROUND_GAP_SECONDS, token);
        }
    }

    /// <summary>The panel's ground with the iris's hole in it: drawn as ever, but it hides nothing for certain.</summary>
    private sealed record HoledGround(Surface Ground) : Surface
    {
        public override void Draw(SKCanvas canvas, SKRect bounds) => Ground.Draw(canvas, bounds);
    }
}
