/*
 * Moves the character either by a loop that steps once a frame until a condition holds, or by a
 * tween handed to Arrive, which settles the position and announces the idle reaction at the end.
 * Callers await the returned task, which is already complete where no move is needed. Walks and
 * tweens are bound to LifeToken, dashes to the caller's token.
 */
namespace Wildmarch.Battle.Entities;

// Moves that take many frames: walks to a point, dashes, and the hops to and from a target.
public abstract partial class CharacterEntity
{
    public const float DashSpeedMultiplier = 6;

    protected const float DashCameraSmoothness = 0.1f;
    private const float ARRIVAL_TOLERANCE = 0.1f;
    private const float TWEENED_WALK_TIME_FACTOR = 0.6f / 1.25f;
    private const float HOP_SECONDS = 0.2f;
    private const float HOP_HEIGHT = 2;

    /// <summary>Lands a hair in front of the target, so that the attacker is drawn over it.</summary>
    private const float HOP_DEPTH_OFFSET = 0.025f;
    private const float FAR_SHARE_OF_RANGE = 0.8f;

    public bool IsCompletedMoveToPos(Vector2 point) =>
        Vector2.DistanceSquared(Position, point) <= ARRIVAL_TOLERANCE * ARRIVAL_TOLERANCE;

    /// <summary>Follows a path to the point; a character without an agent walks straight.</summary>
    public async Task MoveToPos(Vector2 point)
    {
        // Apart from arriving, only cancellation or an exception ends the loop, so an unreachable
        // point keeps it running.
        var token = LifeToken;
        while (!IsCompletedMoveToPos(point))
        {
            Model.MoveDirection = DirectionTo(point);
            if (NavigationAgent is null)
                Position = Maths.MoveTowards(Position, point, Math.Max(MoveSpeed, CRAWL_SPEED) * Time.DeltaTime);
            NavigationAgent?.SetDestination(point);
            NavigationAgent?.UpdateAgent();
            await Wait.NextFrame(token);
        }
    }

    public Task MoveToPosTween(Vector2 point)
    {
        Model.MoveDirection = DirectionTo(point);
        ReactionChange(CharacterReactionType.JustMove);
        // At speed 2, a distance of 4 takes 4 * 0.48 / 2 = 0.96 seconds. CRAWL_SPEED is the least
        // divisor, which limits how long a slowed walk can take.
        var seconds = Vector2.Distance(Position, point) * TWEENED_WALK_TIME_FACTOR / Math.Max(MoveSpeed, CRAWL_SPEED);
        return Arrive(this.MoveTo(point, seconds).SetEase(Ease.Linear));
    }

    /// <summary>Walks sideways towards the targeted target.</summary>
    public Task GoMove()
    {
        if (CurrentTargetedTarget is not { } target)
            return Task.CompletedTask;

        // With the target 10 to the left, radii of 1 each, attack range 5 and MoveRange 2, between
        // is 8 and gap is 3, so it walks 1 to the left. With MoveRange 4 it would walk the whole
        // 3.
        var offset = target.Position.X - Position.X;
        var between = Math.Abs(Math.Abs(offset) - (Model.BodyBoundRadius + target.ModelEntity.BodyBoundRadius));
        var gap = Math.Abs(between - AttackRange);
        return MoveToPosTween(Position + new Vector2(Math.Sign(offset) * (gap > MoveRange ? gap - MoveRange : gap), 0));
    }

    /// <summary>Runs towards a point until the targeted target is in range, or gone.</summary>
    public async Task Dash(Vector2 targetPoint, CancellationToken token)
    {
        // Held in a local so that the count is raised and lowered on the same model across the
        // awaits.
        var model = Model;
        model.ForceDashCount++;
        CameraManager.Existing?.SetHorizontalFollowSmoothness(DashCameraSmoothness);
        try
        {
            UpdateMoveDirection(DirectionTo(targetPoint), triggerCallback: false);
            // The range is read anew each frame, so a change to the stat during the dash counts.
            while (HasTargetInIdleState() && !IsTargetInRange(model.GetTotalStatValue(StatType.AttackRange)))
            {
                Moving(DashSpeedMultiplier);
                await Wait.NextFrame(token);
            }
        }
        finally
        {
            // Runs on cancellation too; otherwise the dash count would stay raised.
            model.ForceDashCount--;
            CameraManager.Existing?.SetHorizontalFollowSmoothness(CameraRig.DEFAULT_SMOOTHNESS);
        }
    }

    public Task DashToTarget(Entity? target, CancellationToken token)
    {
        // The range test concerns the targeted target, which may differ from the argument, so the
        // distance to the argument is measured as well. From 8 away with range 3, the dash aims at
        // a point 5 ahead.
        var range = Model.GetTotalStatValue(StatType.AttackRange);
        return target is null || IsTargetInRange(range) || Vector2.Distance(Position, target.Position) <= range
            ? Task.CompletedTask
            : Dash(target.Position - DirectionTo(target.Position) * range, token);
    }

    /// <summary>Hops next to a target, or to the middle of the field without one.</summary>
    public Task GoToAttackPoint(Entity? target, bool freezeY, bool isCenter, float paddingX)
    {
        var aim =
            (isCenter ? target?.CenterPosition : target?.Position) ?? Position with { X = Camera.Main.WorldPosition.X };
        var gap = Vector2.Distance(Position, aim);
        // Leaves room for both bodies: 5 apart, with radii 1 and 0.5 and padding 0.5, gives a hop
        // of 3. A negative result means they are already that close.
        if (target is not null)
            gap -= target.ModelEntity.ColliderBodyBoundRadius + Model.BodyBoundRadius + paddingX;
        if (gap < 0)
            return Task.CompletedTask;

        var destination = Position + DirectionTo(aim) * gap;
        // Subtraction binds before the null fallback, so the offset applies only with a target.
        // The row comes from the target's Position even when the aim was its centre.
        destination.Y = freezeY ? Position.Y : target?.Position.Y - HOP_DEPTH_OFFSET ?? destination.Y;
        return Hop(destination, Model.AttackJump);
    }

    /// <summary>Hops back to its own row at attack range from where the target was, never past its place in the formation.</summary>
    public Task GoToAttackFormation(Vector2 oldAttackedTargetPos)
    {
        var home = Model.OriginalPosition;
        var range = AttackRange;
        if (FAR_SHARE_OF_RANGE * range < Vector2.Distance(Position, oldAttackedTargetPos))
            range += Model.BodyBoundRadius;

        var rise = home.Y - oldAttackedTargetPos.Y;
        // The landing spot, the old target position and the home row form a right triangle: range
        // 5 and rise 3 give a sideways reach of 4. When the rise exceeds the range the root would
        // be of a negative number, so the full range is used sideways.
        var reach = range * range >= rise * rise ? MathF.Sqrt(range * range - rise * rise) : range;
        // Stays on the side of the target where it now stands. On the right, with the target at 2
        // and reach 4, a home at 8 gives 6, while a home at 5 gives 5.
        var x =
            Position.X >= oldAttackedTargetPos.X
                ? Math.Min(oldAttackedTargetPos.X + reach, home.X)
                : Math.Max(oldAttackedTargetPos.X - reach, home.X);
        return Hop(home with { X = x }, Model.EndAttackJump);
    }

    /// <summary>
    /// The duration is fixed, so a longer hop is a faster one.
    /// </summary>
    private Task Hop(Vector2 destination, bool jumps) =>
        Arrive(
            (
                jumps ? this.JumpTo(destination, HOP_HEIGHT, 1, HOP_SECONDS) : this.MoveTo(destination, HOP_SECONDS)
            ).SetEase(Ease.OutQuad)
        );

    private Task Arrive(Tween move) =>
        move.OnComplete(() =>
            {
                SetTransformMovePosition(Position);
                ReactionChange(CharacterReactionType.JustIdle);
            })
            .AsTask(LifeToken);
}
