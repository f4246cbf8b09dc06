/*
 * Replaces the usual end of a curved flight with a fuse. CompleteMovement marks the arrow as
 * stuck, which stops Fly, and starts a shake whose completion calls Explode. Explode deals the
 * area damage, reports the completed movement and destroys the arrow.
 */
namespace Wildmarch.Battle.Attacks;

/// <summary>The fuse and the force of an exploding arrow.</summary>
public readonly record struct ArrowExplosion(
    float Delay,
    float DamageFactor,
    float BonusFactorWhenBurned,
    float Radius
);

/// <summary>Flies a curve, sticks where it ends, shakes, and explodes.</summary>
public sealed class ExplodeArrowProjectile : CurvedProjectile
{
    private const float SHAKE_STRENGTH = 0.5f;
    private const int SHAKE_VIBRATO = 90;

    private ArrowExplosion _explosion;
    private bool _isStuck;

    public void Init(ProjectileLaunch launch, ArrowExplosion explosion)
    {
        // This call resets the explosion to its default, so the given one must be stored after it.
        Init(launch);
        _explosion = explosion;
    }

    public override void Init(ProjectileLaunch launch)
    {
        base.Init(launch);
        (_explosion, _isStuck) = (default, false);
    }

    public override void CompleteMovement()
    {
        // The end of the movement can be signalled again while the fuse burns, and a second shake
        // would bring a second explosion.
        if (_isStuck || IsSpent)
            return;
        _isStuck = true;
        HitLockedTargetIfAlways();
        this.Shake(SHAKE_STRENGTH, _explosion.Delay, SHAKE_VIBRATO).OnComplete(Explode);
    }

    protected override void Fly()
    {
        if (!_isStuck)
            base.Fly();
    }

    protected override void DamageTarget(Entity victim, bool isAOE) =>
        victim.GetHit(MakeHit(victim), DirectionTo(victim));

    private void Explode()
    {
        if (CauseAOEDamage)
        {
            foreach (var victim in ColliderExtensions.EntitiesInCircle(Position, _explosion.Radius).FindAll(CanAffect))
            {
                // A character takes two hits, the blast and then the ordinary one. The blast goes
                // first, so its check for burning comes before the ordinary hit lands.
                if (victim is CharacterEntity character)
                    Blast(character);
                DamageTarget(victim, isAOE: true);
            }
            ShowExplosion();
        }
        Launch.OnCompletedMoving?.Invoke();
        DestroySelf();
    }

    private void Blast(CharacterEntity victim)
    {
        var isBurning = victim.Model.CheckContainStatusEffectInStack(StatusEffectType.BurnAttack);
        var factor = _explosion.DamageFactor + (isBurning ? _explosion.BonusFactorWhenBurned : 0);
        victim.GetHit(Creator.GetDamageInfo(DamageSource, factor, null, victim), DirectionTo(victim));
    }
}
