/*
 * Coasts outwards at a random angle, then steers towards the target until a hit or the distance
 * limit ends it. Init must run before each flight, as it resets the counters and draws the heading
 * and turn rate. Fly then moves along Rotation, not MoveDirection, and steers only once the
 * ejection time is over.
 */
namespace Wildmarch.Battle.Attacks;

/// <summary>Is thrown out backwards in a fan, and then homes at a limited rate of turn.</summary>
public sealed class SmartCurveProjectile : Projectile
{
    /// <summary>This near to where a lost target was, it stops steering and flies on.</summary>
    private const float ARRIVED_DISTANCE_SQUARED = 0.5f;

    private Vector2 _lastKnownPosition;
    private float _flown;
    private float _speed;
    private float _turnSpeed;
    private float _travelled;

    public float EjectionDuration { get; init; } = 0.6f;
    public float EjectionSpeed { get; init; } = 10;
    public float SpreadAngle { get; init; } = 160;
    public float ChaseSpeed { get; init; } = 20;
    public float Acceleration { get; init; } = 40;

    /// <summary>Degrees a second.</summary>
    public (float Min, float Max) TurnSpeedRange { get; init; } = (150, 450);
    public float MaxTravelDistance { get; init; } = 200;

    public override void Init(ProjectileLaunch launch)
    {
        base.Init(launch);
        (_flown, _travelled, _speed) = (0, 0, EjectionSpeed);
        _lastKnownPosition = launch.Target?.CenterPosition ?? Position + MoveDirection;
        _turnSpeed = Rng.Range(TurnSpeedRange.Min, TurnSpeedRange.Max);
        // Replaces the heading that base.Init set. The angle points from the target to the shot,
        // so a SpreadAngle of 160 strays up to 80 degrees either side of straight away.
        Rotation = (Position - _lastKnownPosition).Angle() + Rng.Range(-SpreadAngle / 2, SpreadAngle / 2);
    }

    protected override void Fly()
    {
        var target = ReFindTarget(0);
        _lastKnownPosition = target?.CenterPosition ?? _lastKnownPosition;
        if (_flown >= EjectionDuration)
        {
            _speed = Maths.MoveTowards(_speed, ChaseSpeed, Acceleration * Time.DeltaTime);
            var way = _lastKnownPosition - Position;
            if (target is not null || way.LengthSquared() >= ARRIVED_DISTANCE_SQUARED)
                TurnTowards(way, _turnSpeed);
        }
        _flown += Time.DeltaTime;

        var step = _speed * Time.DeltaTime;
        _travelled += step;
        if (_travelled >= MaxTravelDistance)
            CompleteMovement();
        else
            Position += Maths.Direction(Rotation) * step;
    }

    /// <summary>
    /// Without this the next frame would end the new leg at once. The flown time is kept, so that
    /// leg steers immediately.
    /// </summary>
    protected override void OnBounced(Entity target) => _travelled = 0;
}
