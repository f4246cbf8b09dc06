/*
 * Lets a tween carry the shot along an arc while Fly turns it and waits for the landing. Init
 * calls DOParabola, which the slow-motion class overrides to drift first and then start the same
 * arc. Move fixes both ends, the time and the peak when the arc begins, so a target that walks on
 * is not followed. A bounce starts a new arc through Move without a drift.
 */
namespace Wildmarch.Battle.Attacks;

/// <summary>An arc to where its target stood at the launch. Its height varies with how far off the target it was aimed.</summary>
public class ParabolaProjectile : Projectile
{
    private const float LONGEST_FLIGHT = 1.1f;
    private const float DEGREES_PER_HEIGHT = 24;
    private const float LEAST_RISE_PER_DISTANCE = 1f / 7;
    private const float VERTICAL_SHOT_WIDTH = 1;
    private const float VERTICAL_SHOT_SPEED_UP = 1.5f;
    private const float LEAST_RISE = 0.001f;
    private const float LEAST_HALF_WIDTH = 0.0001f;

    private Vector2 _targetPosition;
    private bool _hasLanded;

    public float MaxHeight { get; init; } = 9;
    public float HeightMultiplier { get; init; } = 1;
    public Ease Ease { get; init; } = Ease.Linear;

    /// <summary>Takes the place of <see cref="Ease"/>.</summary>
    public Curve? Curve { get; init; }

    public override void Init(ProjectileLaunch launch)
    {
        base.Init(launch with { DamageByTargetMaxHpPercent = 0 });
        _targetPosition = launch.Target?.CenterPosition ?? Position + MoveDirection;
        _hasLanded = false;
        DOParabola();
    }

    protected virtual void DOParabola() => Move(isBounce: false);

    // It ends a frame after it lands, so that its trigger can report whoever stands at the very end of the arc.
    protected override void Fly()
    {
        CheckRotateProjectile();
        if (_hasLanded)
            CompleteMovement();
    }

    protected override Entity? FindBounceTarget() => AnyOpponent();

    protected override void OnBounced(Entity target)
    {
        (_targetPosition, MoveDirection) = (target.Position, target.Position - Position);
        _hasLanded = false;
        Move(isBounce: true);
    }

    private void Move(bool isBounce)
    {
        // An earlier flight still running would go on writing the position and could report a
        // landing for the new one.
        this.KillTweens();
        var (start, end) = (OriginalPosition, LiveTarget?.CenterPosition ?? _targetPosition);
        var way = end - start;
        var isVertical = Math.Abs(way.X) < VERTICAL_SHOT_WIDTH;
        // Time depends on the horizontal gap alone: 6 units at speed 10 take 0.6 seconds, and 20
        // units are cut from 2 to 1.1. With a gap below 1 that would be almost no time, so a
        // straight line over the full length is used at 1.5 times the speed.
        var seconds = isVertical ? way.Length() / (Speed * VERTICAL_SHOT_SPEED_UP) : Math.Abs(way.X) / Speed;
        var peak = Peak(start, end);

        var flight = Tween
            .To(
                0,
                1,
                Math.Min(seconds, LONGEST_FLIGHT),
                share => Position = isVertical ? Maths.Lerp(start, end, share) : OnArc(start, end, peak, share)
            )
            .SetTarget(this)
            .SetEase(isBounce ? Ease.Linear : Ease)
            .OnComplete(() => _hasLanded = true);
        // The later call replaces the ease set above. A bounce keeps its linear pace whatever the
        // template says.
        if (!isBounce && Curve is not null)
            flight.SetEase(Curve);
    }

    private float Peak(Vector2 start, Vector2 end)
    {
        var way = end - start;
        var angle = MoveDirection == Vector2.Zero ? 0 : Math.Abs(Maths.DeltaAngle(MoveDirection.Angle(), way.Angle()));
        // Aiming below the target's direction raises the arc and aiming above it flattens it. For
        // a level shot over 6 units with the default height settings, a straight aim peaks at 3
        // and one 24 degrees too low at 6. One 24 degrees too high gets a steepness of 0, so the
        // least rise of 6/7 applies.
        var steepness = 1 + (MoveDirection.Y < way.Y ? angle : -angle) / DEGREES_PER_HEIGHT;
        var distance = Math.Abs(way.X);
        return Math.Max(
            Math.Max(start.Y, end.Y) + Math.Max(distance * LEAST_RISE_PER_DISTANCE, LEAST_RISE),
            (start.Y + end.Y) / 2 + steepness * Math.Min(MaxHeight, distance / 2) * HeightMultiplier
        );
    }

    private static Vector2 OnArc(Vector2 start, Vector2 end, float peak, float share)
    {
        // The peak must lie above both ends, which Peak ensures, or the roots fail. Weighting by
        // them makes one parabola pass through both ends: from (0, 0) to (6, 3) with a peak of 4
        // they are 2 and 1, so the apex is at x = 4.
        var (climb, fall) = (MathF.Sqrt(peak - start.Y), MathF.Sqrt(peak - end.Y));
        var apex = (start.X * fall + end.X * climb) / (climb + fall);
        var x = float.Lerp(start.X, end.X, share);
        var fromApex = (x - apex) / Math.Max(Math.Abs(end.X - apex), LEAST_HALF_WIDTH);
        return new Vector2(x, peak + fromApex * fromApex * (end.Y - peak));
    }
}

/// <summary>Drifts to a point near its launcher, finding a new target if need be, and flies its arc from there.</summary>
public sealed class ParabolaSlowMotionProjectile : ParabolaProjectile
{
    public (float Min, float Max) OffsetX { get; init; } = (-2, 2);
    public (float Min, float Max) OffsetY { get; init; } = (2, 4);
    public float DurationSlowMotion { get; init; } = 1;
    public Ease EaseSlowMotion { get; init; } = Ease.Linear;

    protected override void DOParabola()
    {
        // The arc starts from OriginalPosition, so that moves to the end of the drift before the
        // drift begins.
        OriginalPosition += new Vector2(Rng.Range(OffsetX.Min, OffsetX.Max), Rng.Range(OffsetY.Min, OffsetY.Max));
        this.MoveTo(OriginalPosition, DurationSlowMotion)
            .SetEase(EaseSlowMotion)
            .OnUpdate(() => ReFindTarget(OffsetX.Max))
            .OnComplete(base.DOParabola);
    }
}
