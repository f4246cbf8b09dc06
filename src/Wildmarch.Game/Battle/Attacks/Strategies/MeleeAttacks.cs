/*
 * Maps the melee attack types to factories, and holds the variants that change single steps of the
 * plain swing. A variant overrides only the hook it needs, such as the reach, the impact point,
 * the set-up or the blow itself, and leaves the sequence of blows to its base classes. Each call
 * of a factory builds a new strategy, because a strategy keeps state about its owner and its
 * current swing.
 */
namespace Wildmarch.Battle.Attacks;

internal sealed class MeleeAttacks : AttackFamily
{
    public MeleeAttacks()
    {
        this[AttackType.MeleeAttack] = this[AttackType.MeleeMorderusAttack] = () => new MeleeAttackStrategy();
        this[AttackType.MeleeDashAttack] =
            this[AttackType.MeleeAttack1115] =
            this[AttackType.MeleeAttack1116] =
                () => new MeleeDashAttackStrategy();
        this[AttackType.Hero1002Attack] = () => new Hero1002AttackStrategy();
        this[AttackType.MeleeAOEAttack] = () => new MeleeAOEAttackStrategy();
        this[AttackType.MeleeIdleAttack] = () => new MeleeIdleAttackStrategy();
        this[AttackType.MeleeSuicideAttack] = () => new MeleeSuicideAttackStrategy();
    }
}

/// <summary>Lands one hit, on the near edge of its target, provided that anybody at the spot can be hurt.</summary>
public sealed class MeleeAOEAttackStrategy : MeleeAttackStrategy
{
    private const float RADIUS = 1.5f;

    /// <summary>
    /// The circle lies around the victim, not the owner. Whoever is found there only permits the
    /// hit; the damage still goes to the victim alone.
    /// </summary>
    protected override bool IsInReach(Entity victim) =>
        base.IsInReach(victim)
        && ColliderExtensions
            .EntitiesInCircle(victim.Position, RADIUS)
            .Exists(near => near.CanGetAffected(Owner, DamageSource));

    protected override Vector2 ImpactPoint(Entity target) =>
        target.Collider?.ClosestPoint(Owner.Position) ?? target.Position;
}

/// <summary>Counts as standing at its attack point from the start.</summary>
public sealed class MeleeIdleAttackStrategy : MeleeAttackStrategy
{
    public override void Init(CharacterEntity owner)
    {
        base.Init(owner);
        owner.Model.CanGoToAttackPointWhenAttack = owner.Model.ComeToAttackPoint = true;
    }
}

/// <summary>Swings, hits once more, and dies, whether or not it hit anybody.</summary>
public sealed class MeleeSuicideAttackStrategy : MeleeAttackStrategy
{
    public const string BEFORE_VFX_POINT = "before_spawn_point";

    protected override async Task DoAttackAsync(Blow blow)
    {
        if (OwnEffect("_before_vfx") is { } fuse)
            BattleEffects.Attach(fuse, Owner.Find(BEFORE_VFX_POINT) ?? Owner.TopAnchor, Vector2.Zero, Facing);
        await base.DoAttackAsync(blow);
        // A second hit outside the animation, with no split callback. The checks for reach and a
        // living target still apply, so it may land on nobody, and the death follows all the same.
        DamageToTarget(blow, null);
        await Wait.EndOfFrame(blow.Token);
        Owner.GetDeath();
    }
}
