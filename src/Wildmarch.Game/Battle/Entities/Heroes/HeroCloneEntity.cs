/*
 * Runs a hero's copy that picks its own prey with a physics query. LookAround chooses the nearest
 * valid target on initialization and again from the idle state, the idle and move updates chase or
 * engage it, and RunUpdate keeps the mark above it. Death takes the clone off the field first and
 * then, if its model has an explosion, hits those around it.
 */
namespace Wildmarch.Battle.Entities;

/// <summary>A shadow of a hero that hunts on its own, marks its prey, and bursts when it dies.</summary>
public sealed class HeroCloneEntity : HeroEntity
{
    private const float MARK_HEIGHT = 1.5f;

    private readonly List<Collider> _nearby = [];

    public HeroCloneEntity() =>
        Mark = Add(new SpriteVisual("battle/mark_target") { Name = "mark_target", Layer = SortLayer.Foreground });

    public Node Mark { get; }
    public override bool IsMainHero => false;

    private float DetectRange =>
        Model.IsRangedAttack ? Constant.HERO_CLONE_RANGED_DETECTED_RANGE : Constant.HERO_CLONE_MELEE_DETECTED_RANGE;

    public static string VanishSoundOf(string heroId) => $"sfx_{heroId}_clone_die";

    /// <summary>
    /// Without an attack strategy the comparison with true fails, so the clone cannot attack.
    /// </summary>
    public override bool CanTriggerAttack() => AttackStrategy?.CheckCanAttack() == true && IsTargetInRange(AttackRange);

    public override void UpdateSkillsFromAttack() { }

    /// <summary>
    /// Only the opposite side can affect a clone, whichever side it fights for; the damage source
    /// plays no part.
    /// </summary>
    public override bool CanGetAffected(Entity sender, DamageSource damageSource) =>
        !IsDead && Model is HeroCloneModel && (IsHero ? sender.IsEnemyOrBoss : IsEnemyOrBoss && sender.IsHero);

    protected override void ExecuteInitialize()
    {
        base.ExecuteInitialize();
        CurrentIdleDuration = IdleDurationDelay;
        Mark.Active = false;
        LookAround();
    }

    protected override void RunUpdate()
    {
        base.RunUpdate();
        // Set after the base update, so the mark follows a target chosen in this same update.
        Mark.Active = CurrentTargetedTarget is not null;
        if (CurrentTargetedTarget is { } target)
            Mark.WorldPosition = target.TopPosition + new Vector2(0, MARK_HEIGHT);
    }

    protected override void PartialUpdateIdle()
    {
        // The pattern fails for null as well as for a dead target, so either one starts a new
        // search.
        if (CurrentAttackedTarget is not { IsDead: false })
            LookAround();
        IdleOrChase();
    }

    protected override void PartialUpdateMove()
    {
        NavigationAgent?.UpdateAgent();
        if (CurrentTargetedTarget is not { } target)
            Halt();
        else if (!TryEngage())
        {
            Model.MoveDirection = DirectionTo(target.Position);
            Moving();
        }
    }

    protected override void OnDeathOnDie(DamageSource damageSource, bool ignoreAnimation)
    {
        BattleSounds.TryPlay(VanishSoundOf(Model.EntityVisualId), DestroyToken);
        SpawnEffect($"{Model.EntityVisualId}_vfx_disappear", Position);
        EntitiesManager.RemoveHeroClone(this);
        // Checked after the vanishing effects and the removal, which a clone without an explosion
        // needs too.
        if (Model is not HeroCloneModel { DamageExplosionPercent: > 0 } clone)
            return;
        foreach (
            var victim in ColliderExtensions.EntitiesInCircle(Position, clone.RangeAoeExplosion, clone.TargetLayerMask)
        )
        {
            // The hit direction runs from the clone to the victim, so the blast pushes outwards.
            if (victim.CanGetAffected(this, DamageSource.FromAttack))
                victim.GetHit(
                    GetDamageInfo(DamageSource.FromAttack, clone.DamageExplosionPercent, null, victim),
                    DirectionTo(victim.Position)
                );
        }
    }

    private void LookAround()
    {
        // When the model forbids a change, the present target is kept, not cleared.
        if (!Model.CanUpdateTargetedTarget())
            return;
        var (nearest, least) = (default(Entity), float.MaxValue);
        foreach (var collider in Physics2D.OverlapCircle(Position, DetectRange, Model.TargetLayerMask, _nearby))
        {
            if (collider.GetOwnEntity() is not { } other || !other.CanGetAffected(this, DamageSource.FromSkill))
                continue;
            // Squared distances are enough for comparing: 3 and 4 away become 9 and 16. On a tie
            // the first one found stays.
            if (Vector2.DistanceSquared(other.Position, Position) is var distance && distance < least)
                (nearest, least) = (other, distance);
        }

        // Passes null when nobody in range qualifies.
        UpdateTargetedTarget(nearest);
    }
}
