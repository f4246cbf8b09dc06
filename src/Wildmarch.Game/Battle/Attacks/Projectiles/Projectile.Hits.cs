/*
 * Turns contacts into damage and decides whether a flight ends or goes on to another victim.
 * OnTriggerEntered filters colliders and hands victims to Touch, which damages them and, for a
 * single-target shot, may call CompleteMovement. That runs DamageArea, then Bounce, and if no
 * bounce follows, the hit on the locked target. The stages share _lastVictim: the area skips it,
 * and Bounce needs it and clears it. Build calls ResetHits, so the setters for one flight must be
 * called after Build.
 */
namespace Wildmarch.Battle.Attacks;

// Whom it hits and how hard, its area damage, and its bounces.
public partial class Projectile
{
    /// <summary>
    /// Scratch list shared by all projectiles for one sweep, and emptied afterwards so that it
    /// holds on to no colliders.
    /// </summary>
    private static readonly List<Collider> Swept = [];

    // Made once: a projectile through a crowd hands it to every hit.
    private Action<DamageInfo>? _reportHit;
    private Entity? _lastVictim;
    private bool _isSingleTarget;
    private bool _hasHitTarget;
    private bool _isBounce;
    private int _bouncesLeft;
    private float _areaRadius;
    private float _areaFactor;
    private float _areaImpactScale;

    protected DamageSource DamageSource { get; private set; }

    /// <summary>Those that this flight has bounced off, and never hits again.</summary>
    protected List<EntityModel> ModelTargetIgnores { get; } = [];

    // These five hold for the present flight only.
    public void SetSingleTarget(bool isSingleTarget) => _isSingleTarget = isSingleTarget;

    public void SetAOERadius(float radius, float impactScale) =>
        (_areaRadius, _areaImpactScale) = (radius, impactScale);

    public void SetAOEDamageFactorValue(float factor) => _areaFactor = factor;

    /// <summary>Widens the area and its explosion alike, by a share of the template's.</summary>
    public void AddAOERadiusBonus(float bonus) =>
        SetAOERadius(_areaRadius + RangeAffectRadius * bonus, _areaImpactScale + AoeImpactScale * bonus);

    /// <summary>
    /// Adds a plain amount, where the radius bonus is scaled by the template: a factor of 2 with a
    /// bonus of 0.2 becomes 2.2, not 2.4.
    /// </summary>
    public void AddAOEDamageFactorValueBonus(float bonus) => _areaFactor += bonus;

    protected virtual bool AcceptsContacts => true;

    /// <summary>Whether the hit just made ends a single-target flight.</summary>
    protected virtual bool AllowComplete() => true;

    protected virtual float GetForceAdditionalDamage(Entity victim) => 0;

    protected bool CanAffect(Entity entity) => entity.CanGetAffected(Creator, DamageSource);

    protected Vector2 DirectionTo(Entity victim) => (victim.Position - Position).Normalized();

    protected void Touch(Entity victim)
    {
        if (!_isSingleTarget)
        {
            GenerateImpact(victim.CenterPosition);
            DamageTarget(victim, isAOE: false);
            return;
        }
        if (_hasHitTarget)
            return;

        // Set for single-target flights only. One that passes through leaves it null, so it cannot
        // bounce, and its area damage may hit those it has already struck.
        _lastVictim = victim;
        DamageTarget(victim, isAOE: false);
        if (!AllowComplete())
            return;
        // Must precede CompleteMovement, because a bounce in there clears it for the next leg. Set
        // afterwards, it would make that leg ignore its victims.
        _hasHitTarget = true;
        CompleteMovement();
    }

    /// <summary>Works out a hit by the launch's factor and feature.</summary>
    protected DamageInfo MakeHit(Entity victim, float areaFactor = 1)
    {
        var (factor, feature) = (Launch.DamageFactorValue * areaFactor, Launch.Feature);
        var hit = Creator.GetDamageInfo(
            DamageSource,
            feature?.Factor(factor, victim) ?? factor,
            Launch.StatusEffectModels,
            victim,
            isAutoCrit: feature?.IsAutoCrit(victim) ?? false,
            forceAdditionalDamage: GetForceAdditionalDamage(victim)
        );
        // Comes after Factor was read, so a feature that counts victims weakens only later hits:
        // with a launch factor of 1 and a step of 0.25, direct hits go 1, 0.75, 0.5.
        feature?.OnHitMade(hit);
        return hit;
    }

    protected virtual void DamageTarget(Entity victim, bool isAOE)
    {
        var hit = MakeHit(victim, isAOE ? _areaFactor : 1);
        if (Launch.DamageByTargetMaxHpPercent > 0 && victim.ModelEntity is CharacterModel model)
            hit.AddDamage(model.MaxHp * Launch.DamageByTargetMaxHpPercent);
        hit.TriggerPosition = Position;
        hit.HitColor = ProjectileColor ?? hit.HitColor;
        hit.IgnoreAllStat |= IgnoreAllStat;
        if (!isAOE)
            hit.OnHitSuccessAction = _reportHit ??= ReportHit;
        // Stands after the health share is added, so a launch factor of 0 cancels that share too.
        if (Launch.DamageFactorValue <= 0)
            hit.SetDamage(0);

        if (hit.Damage > 0)
            victim.GetHit(hit, DirectionTo(victim));
        else if (ReportsHarmlessHit)
            hit.OnHitSuccessAction?.Invoke(hit);
        if (ForceShowImpactGetHit)
            GenerateImpact(Position);
    }

    protected void HitLockedTargetIfAlways()
    {
        if (!IsAlwaysGetHitTarget || LiveTarget is not { } target)
            return;
        DamageTarget(target, isAOE: false);
        Unlock();
    }

    protected virtual Entity? FindBounceTarget() =>
        EntitiesManager.GetClosestTarget(CreatorModel, Position, ModelTargetIgnores);

    /// <summary>For the paths that bounce to anybody rather than to the nearest.</summary>
    protected Entity? AnyOpponent() =>
        EntitiesManager.GetRandomClosestTarget(CreatorModel, Position, ModelTargetIgnores);

    /// <summary>A bounce has set the new leg's start and direction.</summary>
    protected virtual void OnBounced(Entity target) { }

    private void ResetHits()
    {
        (_lastVictim, _hasHitTarget, _isBounce, _isSingleTarget) = (null, false, false, IsSingleTarget);
        (_areaRadius, _areaFactor, _areaImpactScale) = (RangeAffectRadius, DamageAOEFactorValue, AoeImpactScale);
        ModelTargetIgnores.Clear();
    }

    private void OnTriggerEntered(Collider other)
    {
        if (IsSpent || !AcceptsContacts)
            return;
        // A shield ends the flight through Finish, not CompleteMovement: the completion callbacks
        // run, but there is no area damage, bounce or hit on the locked target.
        if (!IgnoreShieldTag && other.Tag == SHIELD_TAG)
        {
            Finish();
            return;
        }

        if (
            other.GetOwnEntity() is not { } victim
            || !CanAffect(victim)
            || ModelTargetIgnores.Contains(victim.ModelEntity)
        )
            return;
        if (!IsLocked || TriggerFirstGetHit || !_isBounce || victim == LiveTarget)
            Touch(victim);
    }

    // On a slow machine or at the fast speed, one frame's step can be longer than a small enemy is wide.
    private void TouchWhatWasSkipped(Vector2 from, Vector2 to)
    {
        // Up to twice the radius, the circles at both ends still meet. With a radius of 0.6 and a
        // speed of 40, a frame of 1/60 second moves 0.67 and is skipped here, while 1/30 moves
        // 1.33 and is swept.
        if (!Trigger.Active || Vector2.Distance(from, to) <= 2 * Radius)
            return;
        foreach (var other in Physics2D.OverlapCapsule(from, to, Radius, Trigger.Mask, Swept))
        {
            // Leaves out what the trigger touches or overlaps now, as the trigger reports those
            // itself and they would be hit twice.
            if (!Trigger.Touching.Contains(other) && !Trigger.Overlaps(other))
                OnTriggerEntered(other);
        }
        Swept.Clear();
    }

    /// <summary>
    /// Reads Launch when the hit lands, so the one cached delegate serves later flights with other
    /// callbacks.
    /// </summary>
    private void ReportHit(DamageInfo hit)
    {
        if (hit.TargetEntity is { } victim)
            Launch.OnHitAction?.Invoke(victim);
        Launch.OnHitSuccessAction?.Invoke(hit);
    }

    private void DamageArea()
    {
        foreach (var victim in ColliderExtensions.EntitiesInCircle(Position, _areaRadius))
        {
            if (victim != _lastVictim && CanAffect(victim))
                DamageTarget(victim, isAOE: true);
        }
        ShowExplosion();
    }

    private bool Bounce()
    {
        _isBounce = false;
        // A leg that runs out without a hit has no last victim and ends the flight, even with
        // bounces left. If each leg ends on its first hit, a Bounce of 3 allows four victims.
        if (_bouncesLeft <= 0 || _lastVictim is null)
            return false;

        // The flag, the impact and the spent bounce remain even if no target is found below, so a
        // closing hit on the locked target carries the flag as well.
        DamageSource |= DamageSource.FromBounce;
        GenerateImpact(Position);
        _bouncesLeft--;
        if (!_lastVictim.IsDead)
            ModelTargetIgnores.Add(_lastVictim.ModelEntity);
        _lastVictim = null;
        if (FindBounceTarget() is not { } next)
            return false;

        if (IsLocked)
            SetTargetCache(next);
        (_hasHitTarget, _isBounce) = (false, true);
        (OriginalPosition, MoveDirection) = (Position, GetProjectileDirection(next.Position, Position));

        // So that somebody who already overlaps it is reported again.
        SwitchTrigger(false);
        SwitchTrigger(true);
        OnBounced(next);
        return true;
    }
}
