namespace Wildmarch.App;

/// <summary>A notice that pops up, stays a moment and fades, in real time and without taking any input.</summary>
public abstract class Toast : Widget
{
    private const float POP_SECONDS = 0.2f;
    private const float FADE_SECONDS = 0.3f;
    private const float SMALL_SCALE = 0.7f;
    private const float LIFT_SPEED = 14;

    private float _lift;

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

    internal void Play(Action finishing)
    {
        (_lift, Position, Opacity, Scale, Active) = (0, Vector2.Zero, 0, new(SMALL_SCALE), true);
        Tween
            .Sequence()
            .Append(FadeTo(1, POP_SECONDS))
            .Join(this.ScaleTo(1, POP_SECONDS).SetEase(Ease.OutBack))
            .AppendInterval(HoldSeconds)
            .Append(FadeTo(0, FADE_SECONDS))
            .SetTarget(this)
            .OnComplete(finishing);
    }

    /// <summary>Slides up, so that a newer toast at the same place doesn't hide this one.</summary>
    internal void MakeRoomFor(Toast newer) => _lift += newer.ActualSize.Y + Theme.Gap / 2;

    protected override void OnUpdate() =>
        Position = Maths.Lerp(Position, new(0, -_lift), LIFT_SPEED * Time.RealDeltaTime);
}
