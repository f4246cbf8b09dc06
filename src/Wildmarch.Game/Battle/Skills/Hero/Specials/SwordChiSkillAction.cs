/*
 * Launches a timed series of blades that fly the way the caster faces and may heal the caster as
 * they hit. The cast data settles only how many there are; its target is not used. Each wave is
 * built from the model's values at the moment it is sent.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Sends blades of wind straight ahead, through everybody in their way.</summary>
public sealed class SwordChiSkillAction : SkillAction<SwordChiSkillModel>
{
    public const string SWORD_PROJECTILE = "sword_chi_projectile";
    public const string SWORD_PROJECTILE_SUPPER = "sword_chi_projectile_supper";

    private const float WAVE_INTERVAL = 0.2f;
    private const float FLIGHT_DISTANCE = 20;

    protected override DamageSource Source => DamageSource.FromSkill | DamageSource.FromSwordChi;

    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token) =>
        ShootAndWaitAsync(Model.Waves.For(data), WAVE_INTERVAL, _ => SendWave(token), token);

    private Projectile SendWave(CancellationToken token)
    {
        ReportAttack();
        PlaySoundSkill(token);
        // The direction is read for each wave, so a caster who turns during the series sends the
        // later blades the new way.
        var flight = new ProjectileLaunch(
            FLIGHT_DISTANCE,
            Model.DamageByAttackPercent,
            Source,
            Caster.Model.FaceDirection
        )
        {
            OnHitSuccessAction = OnHitSuccessTarget,
        };
        // The chance is only compared with 0, and it changes which projectile flies, not the
        // damage.
        return Shoot(
            Model.SupperChance > 0 ? SWORD_PROJECTILE_SUPPER : SWORD_PROJECTILE,
            Caster.CenterPosition,
            flight
        );
    }

    private void OnHitSuccessTarget(DamageInfo hit)
    {
        // Rolled at every hit, so one blade through three opponents can heal three times. A blade
        // may still be flying when the caster dies, and the dead are not healed.
        if (Model.Heal > 0 && !Caster.IsDead && Chance.Roll(Model.HealChance))
            Caster.Model.RestoreHp(Model.Heal);
    }
}
