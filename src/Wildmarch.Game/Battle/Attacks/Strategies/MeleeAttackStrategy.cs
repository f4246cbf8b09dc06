namespace Wildmarch.Battle.Attacks;

/// <summary>Swings at the attacked target. A hero's multi-attack is swung by its side figures, beside its own swing.</summary>
public class MeleeAttackStrategy : ComboAttackStrategy
{
    public const string IMPACT_VFX = "melee_impact_vfx";
    public const string SPLASH_VFX_POINT = "splash_spawn_point";
    private const float SIDE_SWING_INTERVAL = 0.15f;
    private const float RANGE_AGAINST_OBJECTS = 1;

    private Task _heroSwing = Task.CompletedTask;
    private Dictionary<string, string?> _ownEffects = [];
    private string? _ownEffectsOf;

    protected override CharacterWeaponAnimationType AnimationType => CharacterWeaponAnimationType.MeleeAttack;

    protected Vector2 Facing => new(Owner.Model.FaceRight ? 1 : -1, 1);

    protected override async Task TriggerAttackAsync(CancellationToken token)
    {
        _heroSwing = Task.CompletedTask;
        await base.TriggerAttackAsync(token);
        await _heroSwing;
    }

    protected override Task DoAttackAsync(Blow blow)
    {
        // A new swing would replace this one before its hit, so only the last is left to run beside what follows.
        if (!Owner.IsHero || blow.Index + 1 < Owner.GetAttackCount())
            return base.DoAttackAsync(blow);

        _heroSwing = base.DoAttackAsync(blow with { CancelAtTrigger = false });
        return blow.CancelAtTrigger ? Wait.NextFrame(blow.Token) : _heroSwing;
    }

    protected override Task DoMultiAttackAsync(Blow blow)
    {
        if (!Owner.IsHero)
            return DoAttackAsync(blow);
        SideSwingAsync(blow).Forget();
        return Task.CompletedTask;
    }

    protected override void Strike(Blow blow, Action<Entity> split)
    {
        var aimed = blow with { Target = Owner.UserControlling ? null : blow.Target };
        DamageToTarget(aimed, split);
        for (var i = 0; i < (int)Stat(StatType.BonusProjectile); i++)
            DamageToTarget(aimed with { Source = DamageSource }, split);
    }

    protected override void SplitTo(Blow blow, Entity victim, Entity neighbour) =>
        DamageToTarget(blow with { Target = neighbour.IsDead ? Owner.GetNewTargetAttack() : neighbour }, null);

    /// <summary>The blow's target only gates the hit and places its impact: the damage goes to the attacked target.</summary>
    protected virtual void DamageToTarget(Blow blow, Action<Entity>? onHit)
    {
        if (blow.Target is { IsDead: false } target && Owner.CurrentAttackedTarget is { } victim && IsInReach(victim))
            Hit(blow, victim, ImpactPoint(target), onHit);
    }

    /// <summary>Only the horizontal gap between the two bodies counts.</summary>
    protected virtual bool IsInReach(Entity victim) =>
        Math.Abs(Owner.Position.X - victim.Position.X)
        <= (victim.IsObject ? RANGE_AGAINST_OBJECTS : Stat(StatType.AttackRange))
            + victim.ModelEntity.BodyBoundRadius
            + Owner.Model.BodyBoundRadius;

    protected virtual Vector2 ImpactPoint(Entity target) => target.CenterPosition;

    protected virtual void DealDamage(Entity victim, DamageInfo hit, Vector2 direction) =>
        victim.GetHit(hit, direction);

    protected void Hit(Blow blow, Entity victim, Vector2 impactPoint, Action<Entity>? onHit)
    {
        var hit = Owner.GetDamageInfo(blow.Source, blow.BonusDamage, null, victim);
        hit.OnHitSuccessAction = landed =>
        {
            onHit?.Invoke(victim);
            OnHitSuccessTarget(landed, blow.Token);
        };
        DealDamage(victim, hit, Owner.DirectionTo(victim.Position));

        BattleEffects.Attach(OwnEffect("_impact_vfx") ?? IMPACT_VFX, null, impactPoint, Facing);
        if (OwnEffect("_splash_vfx") is { } splash)
            BattleEffects.Attach(
                splash,
                null,
                Owner.Find(SPLASH_VFX_POINT)?.WorldPosition ?? Owner.CenterPosition,
                Facing
            );
    }

    /// <summary>The key of an effect that this character has for itself, if it has it.</summary>
    protected string? OwnEffect(string suffix)
    {
        // Asked at every blow, so each key is put together once for the character it was asked for.
        if (_ownEffectsOf != Owner.Model.EntityId)
            (_ownEffectsOf, _ownEffects) = (Owner.Model.EntityId, []);
        if (!_ownEffects.TryGetValue(suffix, out var found))
            _ownEffects[suffix] = found = _ownEffectsOf + suffix is var key && Catalogue.Exists(key) ? key : null;
        return found;
    }

    private async Task SideSwingAsync(Blow blow)
    {
        await Wait.Seconds(SIDE_SWING_INTERVAL * (blow.Index + 1), blow.Token);
        var swing = new CharacterWeaponPlayedData(
            AnimationType,
            NormalAttackAnimationSpeedMultiplier,
            BeginBlow(blow),
            ForceAnimIndex: LastAnimIndex
        );
        Owner.PlayHeroSideEntityMultiAttack(Owner.Position, blow.Direction, swing);
    }
}
