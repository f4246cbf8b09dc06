/*
 * Fires pet and turret projectiles at targets chosen at the moment of firing. The single-shot
 * actions share one base, which picks the closest opponent, launches the projectile named by the
 * subclass and then hands it to OnFired. The missile turret works differently: it fires a timed
 * volley and chooses a target afresh for each missile.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>One shot at the middle of the closest opponent.</summary>
public abstract class PetAimedShotAction<TRow>(string projectile) : PetDefaultSkillAction<TRow>
    where TRow : PetSkillDataConfigItem
{
    /// <summary>
    /// Runs right after the launch, and only if there was a target, so a subclass can adjust the
    /// shot before it lands.
    /// </summary>
    protected virtual void OnFired(Projectile shot) { }

    protected sealed override void OnCastPoint(CancellationToken token)
    {
        if (ClosestOpponent() is { } target)
            OnFired(
                Shoot(
                    projectile,
                    SpawnPoint,
                    Flight(SpawnPoint, target.CenterPosition, Row.DamageByAttackPercent, target)
                )
            );
    }
}

public sealed class SlimeBabySkillAction() : PetAimedShotAction<SlimeBabySkillDataConfigItem>(SKILL_PROJECTILE)
{
    public const string SKILL_PROJECTILE = "slime_baby_skill_projectile";
}

public sealed class ArcherTurretSkillAction() : PetAimedShotAction<ArcherTurretSkillDataConfigItem>(SKILL_PROJECTILE)
{
    public const string SKILL_PROJECTILE = "5007_skill_projectile";
}

/// <summary>Its shot bursts where it ends.</summary>
public sealed class MsShroomSkillAction() : PetAimedShotAction<MsShroomSkillDataConfigItem>(SKILL_PROJECTILE)
{
    public const string SKILL_PROJECTILE = "5006_skill_projectile";

    /// <summary>
    /// The radius comes from the row, so it has to be set on each shot; the projectile's template
    /// only switches area damage on.
    /// </summary>
    protected override void OnFired(Projectile shot) => shot.SetAOERadius(Row.AoeSize, 1);
}

/// <summary>A salvo. Each missile goes for the closest flyer in range, or else for anybody in range.</summary>
public sealed class MissileTurretSkillAction : PetDefaultSkillAction<MissileTurretSkillDataConfigItem>
{
    private const string SKILL_PROJECTILE = "dagger_projectile";
    private const float EXTRA_RANGE = 3;
    private const float OVERSHOOT = 1.1f;
    private const float MISSILE_INTERVAL = 0.2f;

    protected override DamageSource Source => EpicSource;

    /// <summary>
    /// The volley isn't awaited, so the cast can end while missiles are still to come.
    /// </summary>
    protected override void OnCastPoint(CancellationToken token) =>
        VolleyAsync(Row.MissleNumber, MISSILE_INTERVAL, _ => TryFire(), token).Forget();

    private bool TryFire()
    {
        var inRange = OpponentsFrom(Caster.Position, range: OwnerSkillModel.CastRange + EXTRA_RANGE);
        if (inRange.Count == 0)
            return false;
        // Find returns null when no flyer is in range, and only then does the random pick decide.
        // The list can't be empty here, because the count was checked above.
        var target = inRange.Find(opponent => opponent.IsFlyEntity) ?? Rng.Pick(inRange);
        Shoot(
            SKILL_PROJECTILE,
            SpawnPoint,
            Flight(SpawnPoint, target.Position, Row.DamageByAttackPercent, target, OVERSHOOT)
        );
        return true;
    }
}
