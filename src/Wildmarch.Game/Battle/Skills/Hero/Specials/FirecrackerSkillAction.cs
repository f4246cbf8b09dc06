/*
 * Turns one cast into a timed series of firecrackers: the model gives the count, and each throw
 * settles its own target, reports the attack and launches a projectile that carries the stun. A
 * given target takes all the throws; without one, the nearest opponent is looked up again for
 * every throw.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Throws firecrackers at one target, or each at the nearest.</summary>
public sealed class FirecrackerSkillAction : SkillAction<FirecrackerSkillModel>
{
    public const string FIRECRACKER_PROJECTILE = "firecracker_projectile";

    private const float THROW_INTERVAL = 0.2f;
    private const float REACH = 1.5f;

    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token) =>
        ShootAndWaitAsync(Model.Firecrackers.For(data), THROW_INTERVAL, _ => Throw(data.TargetEntity, token), token);

    private Projectile? Throw(Entity? given, CancellationToken token)
    {
        // With nobody to hit, or a target already dead, the throw yields null and reports no
        // attack.
        if ((given ?? ClosestOpponent()) is not { IsDead: false } target)
            return null;

        ReportAttack();
        if (given is null)
            PlaySoundSkill(token);
        var from = Caster.CenterPosition;
        var flight = Flight(from, target.CenterPosition, Model.Row.DamageByAttackPercent, target, REACH);
        return Shoot(FIRECRACKER_PROJECTILE, from, flight with { StatusEffectModels = Model.DamageStatusEffectModels });
    }
}
