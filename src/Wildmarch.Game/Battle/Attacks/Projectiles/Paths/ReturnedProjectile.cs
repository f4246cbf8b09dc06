namespace Wildmarch.Battle.Attacks;

/// <summary>Flies out its distance, turns round, and ends where it was launched.</summary>
public class ReturnedProjectile : Projectile
{
    private bool _hasReturnedBack;

    public override void Init(ProjectileLaunch launch)
    {
        base.Init(launch with { DamageByTargetMaxHpPercent = 0, OnHitSuccessAction = null });
        _hasReturnedBack = false;
    }

    protected override void Fly()
    {
        Advance(Speed);
        if (_hasReturnedBack)
        {
            // Measured along the way, so that a long frame cannot carry it past the launch point for good.
            if (Vector2.Dot(OriginalPosition - Position, MoveDirection.Normalized()) <= Speed * Time.DeltaTime)
                CompleteMovement();
        }
        else if (IsBeyondMoveDistance)
            (_hasReturnedBack, MoveDirection) = (true, -MoveDirection);
    }
}

/// <summary>An out-and-back shot whose reach and force are its template's, whatever it is launched with.</summary>
public sealed class BoomerangProjectile : ReturnedProjectile
{
    public float DamageFactor { get; init; } = 1;
    public float TileSheetDistance { get; init; } = 12;

    public override void Init(ProjectileLaunch launch) =>
        base.Init(launch with { MoveDistance = TileSheetDistance, DamageFactorValue = DamageFactor });
}
