namespace Wildmarch.Battle.Entities;

/// <summary>The point and the target that the player has aimed a hero's next shot at.</summary>
public sealed record FlagUserControllingData(Vector2 TargetPos, Entity? CurrentTargetedTarget);

// Whom the character goes for, and whom it is striking.
public abstract partial class CharacterEntity
{
    protected const float ObjectAttackRange = 1;

    private const float INITIAL_AIM_HEIGHT = 10;

    /// <summary>The target it pursues and measures its range against.</summary>
    public Entity? CurrentTargetedTarget { get; set; }

    /// <summary>The target of the running attack.</summary>
    public Entity? CurrentAttackedTarget { get; set; }

    public bool UserControlling { get; set; }
    public FlagUserControllingData? FlagUserControllingData { get; set; }
    public Node? TranCannon { get; set; }

    public virtual float AttackRange => Model.GetTotalStatValue(StatType.AttackRange);

    /// <summary>From where attacks start to the last aim point; not of length 1.</summary>
    public Vector2 AttackDirection =>
        AttackStrategy is { } strategy ? LastTargetPoint - strategy.GetAttackPosition()
        : IsEnemyOrBoss ? -Vector2.UnitY
        : Vector2.UnitY;

    protected Vector2 LastTargetPoint { get; set; }

    public bool HasTargetInIdleState() => CurrentTargetedTarget is { IsDead: false };

    public virtual bool IsTargetInRange(float range) =>
        CurrentTargetedTarget is { IsDead: false } target && target.RangeSquaredFrom(Position) <= range * range;

    public virtual void UpdateTargetedTarget(Entity? target) => CurrentTargetedTarget = target;

    public virtual void UpdateAttackedTarget(Entity target) =>
        (CurrentAttackedTarget, LastTargetPoint) = (target, target.CenterPosition);

    /// <summary>Looks for the best target anew. A taunted character keeps the one it has.</summary>
    public virtual void UpdateClosestTarget()
    {
        if (!Model.CanUpdateTargetedTarget())
            return;
        var target = GetClosestTarget();
        if (target is null || target != CurrentTargetedTarget)
            UpdateTargetedTarget(target);
    }

    public Entity? GetNewTargetAttack()
    {
        UpdateClosestTarget();
        if (CurrentTargetedTarget is { } target)
            UpdateAttackedTarget(target);
        return CurrentTargetedTarget;
    }

    public virtual void RotateToTarget(Vector2 point) { }

    /// <summary>The nearest opponent at any distance; by a roll, the nearest of those that attack at range.</summary>
    protected virtual Entity? GetClosestTarget() =>
        EntitiesManager.GetNearestOpponent(Model, preferRanged: Model.IsStatChance(StatType.TargetRangedUnitsFirst));

    protected void UpdateLastTargetPoint() =>
        LastTargetPoint = CurrentTargetedTarget?.CenterPosition ?? LastTargetPoint;

    /// <summary>Stops before a target that is in reach, and attacks it if it can. Answers whether it stopped.</summary>
    protected bool TryEngage()
    {
        var canAttack = CanTriggerAttack();
        if (!canAttack && !IsTargetInRange(AttackRange))
            return false;
        UpdateLastTargetPoint();
        Halt();
        if (LastTargetPoint.X != Position.X)
            UpdateFaceRight(LastTargetPoint.X > Position.X);
        if (canAttack)
            UpdateState(CharacterState.Attack);
        return true;
    }

    protected void Halt()
    {
        NavigationAgent?.Stop();
        UpdateMoveDirection(Vector2.Zero);
    }

    protected void ForgetTargets()
    {
        CurrentTargetedTarget = CurrentAttackedTarget = null;
        (UserControlling, FlagUserControllingData) = (false, null);
        LastTargetPoint = Position with { Y = INITIAL_AIM_HEIGHT };
    }
}
