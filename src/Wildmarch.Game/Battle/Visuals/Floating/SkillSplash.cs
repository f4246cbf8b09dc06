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
    private readonly Widget _art = new Widget().Size(560).At(0, CENTER_Y - 40);

    public SkillSplash()
        : base(CanvasOrder.SCREENS + 1) => this.PassThrough().With(_effects, _band, _art);

    /// <summary>A splash that is still playing is dropped, and with it its callback.</summary>
    public void Show(Figure figure, Action? callback)
    {
        var timing = DataManager.Transitioned.OnFastBattle ? Fast : Normal;
        this.KillTweens();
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
                callback?.Invoke();
            });
    }

    private sealed record Timing(float SlideIn, float Fade, float Hold);
}
