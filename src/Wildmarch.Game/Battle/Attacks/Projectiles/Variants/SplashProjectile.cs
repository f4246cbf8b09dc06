/*
 * Follows each hit, direct or by area, with separate hits on those around the victim. DamageTarget
 * lets the base class strike first, then searches a circle on the layers that GetTargetLayerMask
 * derives from TargetType. The creator works out each neighbour's hit, which goes straight to
 * GetHit and so bypasses the launch's factor, feature and callbacks and starts no further splash
 * here.
 */
namespace Wildmarch.Battle.Attacks;

/// <summary>Every hit also hurts the victim's neighbours, as a skill with a factor and effects of its own.</summary>
public sealed class SplashProjectile : Projectile
{
    public SkillTargetType TargetType { get; init; } = SkillTargetType.Enemy;
    public float RangeAoe { get; init; } = 3;
    public float DamageSplashPercent { get; init; } = 0.5f;
    public StatusEffectModel[]? TriggerStatusEffectModels { get; init; }

    protected override void DamageTarget(Entity victim, bool isAOE)
    {
        base.DamageTarget(victim, isAOE);
        foreach (var neighbour in ColliderExtensions.EntitiesInCircle(victim.Position, RangeAoe, GetTargetLayerMask()))
        {
            if (neighbour == victim || !neighbour.CanGetAffected(Creator, DamageSource.FromSkill))
                continue;
            // The factor is DamageSplashPercent itself: 0.5 stays 0.5 whether the launch's factor
            // is 1 or 3.
            var hit = Creator.GetDamageInfo(
                DamageSource.FromSkill,
                DamageSplashPercent,
                TriggerStatusEffectModels,
                neighbour
            );
            neighbour.GetHit(hit, Creator.DirectionTo(neighbour.Position));
        }
    }

    private int GetTargetLayerMask()
    {
        var (foes, heroes) = CreatorModel.IsHeroBoss
            ? (Layer.HERO_LAYER_MASK, Layer.ENEMY_LAYER_MASK)
            : (Layer.ENEMY_LAYER_MASK, Layer.HERO_LAYER_MASK);
        var own =
            Creator.IsEnemyOrBoss ? Layer.ENEMY_LAYER_MASK
            : Creator.IsHero ? Layer.HERO_LAYER_MASK
            : 0;
        // The masks are joined, so Enemy with Hero searches both layers, and a layer chosen twice
        // counts once.
        return For(SkillTargetType.Self, own)
            | For(SkillTargetType.Enemy | SkillTargetType.Boss, foes)
            | For(SkillTargetType.Hero, heroes);

        int For(SkillTargetType types, int mask) => (TargetType & types) != 0 ? mask : 0;
    }
}
