/*
 * Keeps the firing sequence of a ranged attack, but answers each shot with a raycast in place of a
 * projectile. The ray is drawn at once and the hit follows after a short wait in a task that
 * nobody awaits, so the next blow does not wait for it.
 */
namespace Wildmarch.Battle.Attacks;

/// <summary>Every shot is an instant ray that deals a plain hit, with no bonus and no procs.</summary>
public sealed class RangedLazerProjectileAttackStrategy : RangedAttackStrategy
{
    public const float RANGE_FIRE = 30;
    private const float REAL_SECONDS_BEFORE_HIT = 0.05f;

    public static string RayOf(string entityId) => $"{entityId}_lazer_vfx";

    public static string ImpactOf(string entityId) => $"{entityId}_lazer_vfx_impact";

    protected override void Preload()
    {
        foreach (
            var key in new[] { RayOf(Owner.Model.EntityId), ImpactOf(Owner.Model.EntityId) }.Where(Catalogue.Exists)
        )
            PoolManager.Instance.Preload(key);
    }

    /// <summary>
    /// The launch goes unused, and with it the damage factor and the callbacks for splitting and
    /// hit effects. Bonus shots still fire, each as a ray in its own direction.
    /// </summary>
    protected override void SpawnProjectile(Blow blow, Vector2 position, ProjectileLaunch launch) =>
        FireRayAsync(blow).Forget();

    private async Task FireRayAsync(Blow blow)
    {
        var origin = GetAttackPosition();
        var mask = Owner.IsEnemyOrBoss ? Layer.HERO_LAYER_MASK : Layer.ENEMY_LAYER_MASK;
        if (Physics2D.Raycast(origin, blow.Direction, RANGE_FIRE, mask) is not { } found)
            return;

        (BattleEffects.Spawn(RayOf(Owner.Model.EntityId), origin) as LazeVFX)?.ShowLaze(origin, found.Point);
        await Wait.RealSeconds(REAL_SECONDS_BEFORE_HIT, blow.Token);
        // Checked after the wait, as the victim's state may have changed since the ray found it.
        if (found.Collider.GetOwnEntity() is not { } victim || !victim.CanGetAffected(Owner, blow.Source))
            return;
        victim.GetHit(Owner.GetDamageInfo(blow.Source, 1, null, victim), Owner.DirectionTo(victim.Position));
        BattleEffects.Spawn(ImpactOf(Owner.Model.EntityId), found.Point);
    }
}
