namespace Wildmarch.Battle.Attacks;

/// <summary>The swing of a hero who runs up to its foes: it measures the true distance, and turns to a new target when its own is gone.</summary>
public class MeleeDashAttackStrategy : MeleeAttackStrategy
{
    protected override Task DoAttackAsync(Blow blow) =>
        Renewed(blow.Target) is { } target && IsInReach(target)
            ? base.DoAttackAsync(blow with { Target = target })
            : Task.CompletedTask;

    protected override void DamageToTarget(Blow blow, Action<Entity>? onHit)
    {
        if (Renewed(blow.Target) is not { } target)
            return;
        if (!IsInReach(target))
        {
            Owner.UpdateTargetedTarget(null);
            return;
        }
        Owner.UpdateMoveDirection(Owner.DirectionTo(target.Position), triggerCallback: false);
        Hit(blow, target, target.CenterPosition, onHit);
    }

    protected override bool IsInReach(Entity victim) =>
        victim.RangeSquaredFrom(Owner.Position) <= MathF.Pow(Stat(StatType.AttackRange), 2);

    private Entity? Renewed(Entity? target) => GetTargetEntity(target) ?? GetTargetEntity(Owner.GetNewTargetAttack());
}

/// <summary>A dash attack that tells of every hit, so that lightning can chain from it.</summary>
public sealed class Hero1002AttackStrategy : MeleeDashAttackStrategy, IDashHitSource
{
    public event Action<DashHit>? OnDealDamageAction;

    protected override void DealDamage(Entity victim, DamageInfo hit, Vector2 direction)
    {
        base.DealDamage(victim, hit, direction);
        OnDealDamageAction?.Invoke(new DashHit(victim.Position, direction.X > 0, hit.DamageStatusEffectModels));
    }
}
