/*
 * Moves a shot along a curve with two control points, the first behind it and the second scattered
 * about the way to the target. Swing draws a new curve at the launch and again after a bounce, and
 * Fly follows it while the end keeps up with a living target. The trigger is off for the first
 * half of the duration.
 */
namespace Wildmarch.Battle.Attacks;

/// <summary>Swings out backwards, harmlessly, and then whips round onto its target.</summary>
public sealed class KaisaProjectile : Projectile
{
    private const float LEAST_DURATION = 0.5f;

    /// <summary>It waits on a living target for this share of its duration, for the trigger to report the hit.</summary>
    private const float PATIENCE = 1.1f;

    private static readonly (float Min, float Max) BackwardShare = (0.8f, 1.2f);
    private static readonly (float Min, float Max) MiddleShare = (0.3f, 0.7f);

    private Vector2 _backward;
    private Vector2 _middle;
    private Vector2 _end;
    private float _flown;
    private float _duration;

    public float Duration { get; init; } = 1.5f;
    public float DurationVariance { get; init; } = 0.3f;
    public float BackwardDistance { get; init; } = 2;
    public float SpreadAngle { get; init; } = 45;
    public float OffsetMagnitude { get; init; } = 3;

    public override void Init(ProjectileLaunch launch)
    {
        base.Init(launch with { DamageByTargetMaxHpPercent = 0 });
        Swing(launch.Target?.CenterPosition ?? Position + MoveDirection);
    }

    protected override void Fly()
    {
        _flown += Time.DeltaTime;
        var t = Maths.Clamp01(_flown / _duration);
        _end = LiveTarget?.CenterPosition ?? _end;
        // Squaring the time makes the shot start slowly and end fast: halfway through its duration
        // it has covered a quarter of the curve's parameter.
        Position = MathUtility.Bezier(OriginalPosition, _backward, _middle, _end, t * t);
        CheckRotateProjectile();
        SwitchTrigger(_flown >= _duration / 2);
        // Without a living target it ends on arrival. With one, it rests at the end of the curve
        // until 1.1 times the duration, which is 1.65 seconds for a duration of 1.5.
        if ((t >= 1 && LiveTarget is null) || _flown >= PATIENCE * _duration)
            CompleteMovement();
    }

    protected override Entity? FindBounceTarget() => AnyOpponent();

    protected override void OnBounced(Entity target)
    {
        // Swing takes its backward direction from the rotation, so the shot must face its new way
        // first.
        Face(MoveDirection);
        Swing(target.CenterPosition);
    }

    private void Swing(Vector2 end)
    {
        (_end, _flown) = (end, 0);
        // The lower bound also keeps the divisor in Fly above zero when the variance exceeds the
        // duration.
        _duration = Math.Max(LEAST_DURATION, Duration + Rng.Range(-DurationVariance, DurationVariance));
        var back = -Maths.Direction(Rotation + Rng.Range(-SpreadAngle, SpreadAngle));
        _backward = Position + back * BackwardDistance * Rng.Range(BackwardShare.Min, BackwardShare.Max);
        _middle =
            Vector2.Lerp(Position, end, Rng.Range(MiddleShare.Min, MiddleShare.Max))
            + Rng.InsideUnitCircle * OffsetMagnitude;
        SwitchTrigger(false);
    }
}
