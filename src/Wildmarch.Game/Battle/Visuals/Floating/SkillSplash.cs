using SkiaSharp;

namespace Wildmarch.Battle.Visuals;

/// <summary>A band across the screen with the figure of whoever is about to strike.</summary>
[Template(ADDRESS)]
public sealed class SkillSplash : CanvasLayer
{
    public const string ADDRESS = "skill_splash";
    public const string SOUND = "sfx_skill_splash";

    private const float PARKED_X = -1000;
    private const float EFFECT_OPACITY = 0.5f;
    private const float CENTER_Y = -360;

    private static readonly Timing Normal = new(SlideIn: 0.2f, Fade: 0.25f, Hold: 1);
    private static readonly Timing Fast = new(SlideIn: 0.1f, Fade: 0.375f, Hold: 1.5f);

    private readonly Widget _band = new Widget()
        .Size(1400, 300)
        .At(0, CENTER_Y + 70)
        .Rotated(-7)
        .Background(Theme.Purple.Framed with { Radius = 0, Shade = Theme.Yellow.Base, Bevel = new(0, 18) })
        .With(new Image("hud/streaks") { Fit = ImageFit.Stretch }.Fill());
    private readonly Widget _effects = Stack(new Rays(1100), new SparkleBurst()).At(0, CENTER_Y);
    private const float FIGURE_SIDE = 560;

    // A figure's hair or weapon may reach a little past its box.
    private const float GAP_BELOW = 24;

    private readonly Widget _art = new Widget().Size(FIGURE_SIDE).At(0, CENTER_Y - 40).Named("skill_splash_figure");
    private readonly Widget _stage;
    private readonly BelowLine _view = new();
    private Func<bool>? _covered;
    private Func<float?>? _clearOf;

    public SkillSplash()
        : base(CanvasOrder.SCREENS + 1)
    {
        _stage = new Widget().Fill().With(_effects, _band, _art);
        this.PassThrough().With(_view.Fill().With(_stage));
    }

    /// <summary>A splash that is still playing is dropped, and with it its callback.</summary>
    /// <param name="below">A line of the canvas that a full-size splash's figure keeps beneath, lowered as far as it needs.</param>
    /// <param name="covered">Whether something covers the battle, over which the splash must not stand.</param>
    /// <param name="clearOf">A line of the canvas above which nothing of the splash is drawn while there is one.</param>
    public void Show(
        Figure figure,
        Action? callback,
        float? below = null,
        Func<bool>? covered = null,
        Func<float?>? clearOf = null
    )
    {
        var timing = DataManager.Transitioned.OnFastBattle ? Fast : Normal;
        this.KillTweens();
        (_covered, _clearOf) = (covered, clearOf);
        HideWhileCovered();
        Lower(below);
        _art.SetChildren(new SkeletonWidget(figure.Name));
        (_band.Position, _band.Opacity, _art.Opacity) = (new(PARKED_X, 0), 0, 0);
        (_effects.Active, _effects.Opacity) = (true, EFFECT_OPACITY);
        Tween
            .Sequence()
            .Append(_band.MoveXTo(0, timing.SlideIn).SetEase(Ease.OutCubic))
            .Join(_art.FadeTo(1, timing.Fade))
            .Join(_band.FadeTo(1, timing.Fade))
            .AppendInterval(timing.Hold)
            .Append(_art.FadeTo(0, timing.Fade))
            .Join(_band.FadeTo(0, timing.Fade))
            .Join(_effects.FadeTo(0, timing.Fade))
            .SetTarget(this)
            .OnComplete(() =>
            {
                _effects.Active = false;
                (_covered, _clearOf) = (null, null);
                _view.Top = null;
                callback?.Invoke();
            });
    }

    // The splash lies in a layer over the battle's screen, and so over what that screen itself opens over the fight: a
    // choice of cards or the pause. While one stands the splash plays on out of sight, and shows again once it goes.
    protected override void OnUpdate() => HideWhileCovered();

    // Its rays and sparkles reach far above the figure: while the stage's banner stands they keep beneath it, cut at its
    // foot, so that it reads as in front of them.
    private void HideWhileCovered()
    {
        Opacity = _covered?.Invoke() == true ? 0 : 1;
        _view.Top = _clearOf?.Invoke();
    }

    private void Lower(float? below)
    {
        var figureTop = Renderer.CanvasSize.Y / 2 + _art.Offset.Y - FIGURE_SIDE / 2;
        var lowered = below is { } line ? Math.Max(0, line + GAP_BELOW - figureTop) : 0;
        _stage.Position = new(0, lowered);
    }

    private sealed record Timing(float SlideIn, float Fade, float Hold);

    /// <summary>The whole canvas, drawing what is in it only below a line, where one is given.</summary>
    private sealed class BelowLine : Widget
    {
        private float? _top;

        public float? Top
        {
            get => _top;
            set => (_top, ClipRadius) = (value, value is null ? null : 0);
        }

        protected override SKRect ClipBounds(SKRect bounds) =>
            _top is { } line ? bounds with { Top = Math.Max(bounds.Top, line - CanvasRect.Y) } : bounds;
    }
}
