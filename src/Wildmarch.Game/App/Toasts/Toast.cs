namespace Wildmarch.App;

/// <summary>
/// A notice that pops up, stays a moment and fades, in real time and without taking any input. One shows at a time at
/// its place; one that another waits behind stays only long enough to be read, and then goes at once, so that it is
/// never seen faint, as though dimmed behind the window it stands over.
/// </summary>
public abstract class Toast : Widget
{
    private const float POP_SECONDS = 0.2f;
    private const float FADE_SECONDS = 0.3f;
    private const float SMALL_SCALE = 0.7f;
    private const float HURRIED_HOLD_SECONDS = 0.9f;
    private const float HURRIED_FADE_SECONDS = 0.08f;

    private Action _finishing = () => { };
    private float? _leastScale;
    private float _shownFor;
    private bool _isHurried;

    protected Toast() =>
        this.At(0, 0)
            .MaxWidth(Theme.WindowWidth)
            .Padding(40, 18)
            .Background(
                Theme.Panel with
                {
                    Fill = Theme.WellColor.WithAlpha(0.96f),
                    Radius = 44,
                    Outline = Theme.Chrome.Light,
                    OutlineWidth = 4,
                }
            );

    protected virtual float HoldSeconds => 1.5f;

    /// <summary>How long it stays whole when another waits behind it: long enough to be read.</summary>
    protected virtual float HurriedHoldSeconds => HURRIED_HOLD_SECONDS;

    /// <summary>How small the toast may be drawn with its smallest text still at reading size.</summary>
    internal float LeastScale =>
        _leastScale ??= Math.Min(
            1,
            Theme.SmallText / FindAll<Label>().Select(label => label.Style.Size).DefaultIfEmpty(Theme.SmallText).Min()
        );

    internal void Play(Action finishing)
    {
        (_finishing, _shownFor, _isHurried) = (finishing, 0, false);
        (Position, Opacity, Scale, Active) = (Vector2.Zero, 0, new(SMALL_SCALE), true);
        Tween
            .Sequence()
            .Append(FadeTo(1, POP_SECONDS))
            .Join(this.ScaleTo(1, POP_SECONDS).SetEase(Ease.OutBack))
            .AppendInterval(HoldSeconds)
            .Append(FadeTo(0, FADE_SECONDS))
            .SetTarget(this)
            .OnComplete(finishing);
    }

    /// <summary>Whether it stands whole or is still coming in, not yet on its way out.</summary>
    internal bool IsStaying => Active && _shownFor < POP_SECONDS + HoldSeconds;

    /// <summary>Stands whole again for its full time, as though just come: what it tells has changed.</summary>
    internal void Stay()
    {
        (_shownFor, _isHurried) = (POP_SECONDS, false);
        this.KillTweens();
        (Opacity, Scale) = (1, Vector2.One);
        Tween
            .Sequence()
            .AppendInterval(HoldSeconds)
            .Append(FadeTo(0, FADE_SECONDS))
            .SetTarget(this)
            .OnComplete(_finishing);
    }

    /// <summary>Another toast waits for this place: this one fades as soon as it has been shown long enough to read.</summary>
    internal void Hurry() => _isHurried = true;

    protected override void OnUpdate()
    {
        var wasHolding = _shownFor < POP_SECONDS + HoldSeconds;
        _shownFor += Time.RealDeltaTime;
        if (!_isHurried || !wasHolding || _shownFor < POP_SECONDS + Math.Min(HurriedHoldSeconds, HoldSeconds))
            return;
        _isHurried = false;
        _shownFor = POP_SECONDS + HoldSeconds;
        this.KillTweens();
        FadeTo(0, HURRIED_FADE_SECONDS).OnComplete(_finishing);
    }
}
