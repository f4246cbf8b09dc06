namespace Wildmarch.Battle.Attacks;

/// <summary>Rises on a curve to a point above its launcher, and then chases until it hits or nobody is left.</summary>
public sealed class MissileProjectile : Projectile
{
    private Vector2 _start;
    private Vector2 _control;
    private Vector2 _apex;
    private float _risen;

    public float CurveDuration { get; init; } = 0.5f;
    public float ArcOffsetX { get; init; } = 10;
    public float FakeTargetHeight { get; init; } = 10;

    /// <summary>Degrees a second.</summary>
    public float RotateSpeed { get; init; } = 360;

    public override void Init(ProjectileLaunch launch)
    {
        base.Init(launch with { DamageByTargetMaxHpPercent = 0 });
        (_start, _apex, _risen) = (Position, Position + new Vector2(0, FakeTargetHeight), 0);
        _control = (_start + _apex) / 2 + new Vector2(Rng.Range(0, 2) == 0 ? ArcOffsetX : -ArcOffsetX, 0);
    }

    protected override void Fly()
    {
        if (LiveTarget is null)
            SetTargetCache(FindBounceTarget());
        if (LiveTarget is not { } target)
            CompleteMovement();
        else if (_risen < CurveDuration)
            Rise();
        else
            Chase(target.Position);
    }

    private void Rise()
    {
        _risen += Time.DeltaTime;
        var t = _risen / CurveDuration;
        Position = MathUtility.Bezier(_start, _control, _apex, t);
        TurnTowards(Maths.Lerp(_control - _start, _apex - _control, t), RotateSpeed);
    }

    private void Chase(Vector2 point)
    {
        // Resting on a target that its trigger has not hit, it would never end.
        if (Position == point)
        {
            CompleteMovement();
            return;
        }
        Face(point - Position);
        Position = Maths.MoveTowards(Position, point, Speed * Time.DeltaTime);
    }
}
