/*
 * Keeps a list of the entities inside the detector's circle and picks each hero's target from it.
 * The detector's enter and exit callbacks maintain the list and adjust targets at once, while the
 * public methods search again on demand. All of them choose through GetHeroClosestTarget, so a
 * change to its ranking changes every path.
 */
namespace Wildmarch.Battle.Maps;

// Choosing targets from whoever is inside the area round the group.
public sealed partial class HeroesControlManager
{
    /// <summary>
    /// Heroes are detected too, so the list can hold members of the group's own side; the team test
    /// in the search leaves them out.
    /// </summary>
    private const int TARGET_LAYERS = Layer.ENEMY_LAYER_MASK | Layer.OBJECT_LAYER_MASK | Layer.HERO_LAYER_MASK;

    private readonly EntityTargetDetector _detector;
    private readonly List<Entity> _detectedTargets = [];

    /// <summary>
    /// The nearest of those with the highest priority, the earlier on a tie. Priority is settled before range, so a
    /// boss out of range hides its minions within it.
    /// </summary>
    public static Entity? GetHeroClosestTarget(
        HeroEntity hero,
        List<Entity> detectedTargets,
        List<Entity>? ignoredTargets = null,
        float range = float.PositiveInfinity
    )
    {
        // The lowest possible priority lets the first valid target win whatever its own. If none
        // is valid, best stays null and so does the result, even with an infinite range.
        var (best, top, least) = (default(Entity), int.MinValue, float.MaxValue);
        foreach (var target in detectedTargets)
        {
            if (
                target.IsDead
                || target.ModelEntity.TeamType == hero.Model.TeamType
                || ignoredTargets?.Contains(target) == true
            )
                continue;
            var distance = target.RangeSquaredFrom(hero.Position);
            if (target.DetectedPriority > top || (target.DetectedPriority == top && distance < least))
                (best, top, least) = (target, target.DetectedPriority, distance);
        }

        // Distances are squared, so the range is as well. With a range of 5, a priority 2 target
        // at squared distance 100 beats a priority 1 target at 4, then fails against 25, and the
        // answer is null.
        return least <= range * range ? best : null;
    }

    public void RefindTargetForHero(HeroEntity hero, List<Entity>? ignoredTargets) =>
        RefindTargetForHeroInAttackRange(hero, ignoredTargets, float.PositiveInfinity);

    public void RefindTargetForHeroInAttackRange(HeroEntity hero, List<Entity>? ignoredTargets, float range)
    {
        // A hero whose model refuses keeps its present target. Otherwise the result is set even
        // when it is null, which clears the target if nobody fits.
        if (hero.Model.CanUpdateTargetedTarget())
            hero.UpdateTargetedTarget(GetHeroClosestTarget(hero, _detectedTargets, ignoredTargets, range));
    }

    public void UpdateAllHeroesTargets() => Heroes.ForEach(hero => RefindTargetForHero(hero, null));

    public void CheckUpdateHeroesMissingTarget()
    {
        // Fills empty targets only, and does so without asking CanUpdateTargetedTarget.
        foreach (var hero in Heroes.Where(hero => hero.CurrentTargetedTarget is null))
            hero.UpdateTargetedTarget(GetHeroClosestTarget(hero, _detectedTargets));
    }

    /// <summary>Widens the area beyond its usual range, and answers the new one.</summary>
    public float BuffTargetEnemyDetectionRange(float valueDetectBuff)
    {
        // Always counted from the usual range, so bonuses replace each other: 2 and then 3 gives 3
        // more, not 5. A bonus of 0 is therefore the reset.
        var range = Constant.HERO_TEAM_DETECTED_RANGE + valueDetectBuff;
        OverrideTargetEnemyDetectionRange(range);
        return range;
    }

    public void ResetTargetEnemyDetectionRange() => BuffTargetEnemyDetectionRange(0);

    public void OverrideTargetEnemyDetectionRange(float newRange) => _detector.UpdateDetectRange(newRange);

    private void OnTargetEnteredLargeBound(Entity target)
    {
        if (!_detectedTargets.Contains(target))
            _detectedTargets.Add(target);
        foreach (var hero in Heroes)
        {
            if (
                !hero.Model.CanUpdateTargetedTarget() || GetHeroClosestTarget(hero, _detectedTargets) is not { } closest
            )
                continue;
            // A newcomer doesn't pull a hero off an enemy or boss already held, even if it is
            // nearer. A hero holding anything else switches as soon as the best choice is an enemy
            // or boss.
            if (hero.CurrentTargetedTarget is not { } held || (!held.IsEnemyOrBoss && closest.IsEnemyOrBoss))
                hero.UpdateTargetedTarget(closest);
        }
    }

    private void OnTargetExitedLargeBound(Entity target)
    {
        // Removed before the search below, or the one who left could be chosen again.
        _detectedTargets.Remove(target);
        foreach (var hero in Heroes)
        {
            if (hero.CurrentTargetedTarget == target)
                RefindTargetForHero(hero, null);
        }
    }
}
