/*
 * Moves a shot along a curve by elapsed time and not by speed. Init fixes the end, the middle
 * point and the duration, and Fly advances the shot until that time is used up. When a locked
 * target is gone, Retarget looks for another opponent, and the shot ends if there is none. After
 * such a change or a bounce, a shot with FollowTarget leaves the curve for the base class's
 * flight.
 */
namespace Wildmarch.Battle.Attacks;

/// <summary>Flies a curve through a raised middle point to its target's feet, in a time that grows with the distance.</summary>
public class CurvedProjectile : Projectile
{
    private const float LEAST_SHARE_OF_DURATION = 0.1f;
    private const float HEIGHT_JITTER = 0.1f;
    private const float HEIGHT_PER_DISTANCE = 2;
    private const float BULGE_PER_DISTANCE = 1.2f;

    private Vector2 _end;
    private Vector2 _middle;
    private float _flown;
    private float _duration;
    private bool _hasChangedTarget;

    public float FlyHeight { get; init; } = 6;
    public bool IsDynamicFlyHeight { get; init; }
    public bool RandomHeight { get; init; } = true;

    /// <summary>The seconds that a shot at the creator's full attack range takes.</summary>
    public float FlyDuration { get; init; } = 0.7f;

    /// <summary>Bulges sideways instead of upwards, for a fight about the world's origin.</summary>
    public bool CurvedByX { get; init; }
    public bool FollowTarget { get; init; }

    protected override bool AcceptsContacts => IsLocked;

    public override void Init(ProjectileLaunch launch)
    {
        base.Init(launch with { DamageByTargetMaxHpPercent = 0 });
        (_hasChangedTarget, _flown) = (false, 0);
        _end = launch.Target?.Position ?? OriginalPosition + MoveDirection * MoveDistance;
        _middle = MiddlePoint(OriginalPosition, _end);

        var range = CreatorModel.GetTotalStatValue(StatType.AttackRange);
        // At half the attack range the flight takes 0.35 of the default 0.7 seconds, and below a
        // tenth of the range it stays at 0.07. Without a positive range there is nothing to divide
        // by, so the full duration applies.
        var share = range > 0 ? Vector2.Distance(Position, _end) / range : 1;
        _duration = Math.Clamp(share, LEAST_SHARE_OF_DURATION, 1) * FlyDuration;
    }

    protected override void Fly()
    {
        // Retarget changes state, so it must stay last in this condition, where it runs just for a
        // locked shot whose target is gone. The time check further down also keeps a zero duration
        // away from the division.
        if (IsLocked && LiveTarget is null && !Retarget())
            CompleteMovement();
        else if (FollowTarget && _hasChangedTarget)
            base.Fly();
        else if (_flown >= _duration)
            CompleteMovement();
        else
        {
            _flown += Time.DeltaTime;
            var end = FollowTarget ? LiveTarget?.Position ?? _end : _end;
            Position = MathUtility.Bezier(OriginalPosition, _middle, end, _flown / _duration);
            CheckRotateProjectile();
        }
    }

    // The old curve leads to the last victim, so a following shot goes on straight.
    protected override void OnBounced(Entity target) => _hasChangedTarget = true;

    private bool Retarget()
    {
        Unlock();
        if (AnyOpponent() is not { } target)
            return false;

        SetTargetCache(target);
        (_hasChangedTarget, OriginalPosition) = (true, Position);
        MoveDirection = GetProjectileDirection(target.Position, Position);
        MoveDistance = Vector2.Distance(target.Position, Position);
        return true;
    }

    private Vector2 MiddlePoint(Vector2 from, Vector2 to)
    {
        // Over a distance of 4 a dynamic height is 8, or 4.8 for a sideways bulge across a
        // horizontal gap of 4. The jitter then shifts it by up to a tenth either way.
        var height =
            !IsDynamicFlyHeight ? FlyHeight
            : CurvedByX ? Math.Abs(to.X - from.X) * BULGE_PER_DISTANCE
            : Vector2.Distance(from, to) * HEIGHT_PER_DISTANCE;
        if (RandomHeight)
            height += height * Rng.Range(-HEIGHT_JITTER, HEIGHT_JITTER);

        if (!CurvedByX)
            return (from + to) / 2 + new Vector2(0, height);
        return new Vector2(
            to.X < from.X ? height + (from.X - to.X) / 2 : (to.X + from.X) / 2 - height,
            (to.Y + from.Y) / 3
        );
    }
}
