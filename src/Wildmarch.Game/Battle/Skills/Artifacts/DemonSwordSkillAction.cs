/*
 * Launches at least one sword projectile along the hero's facing, and hands the pacing and the
 * waiting to a shared volley helper.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Sends sword waves the way the hero faces. The cast lasts until the last has flown.</summary>
public sealed class DemonSwordSkillAction : ArtifactSkillAction<DemonSwordSkillDataConfigItem>
{
    public const string SWORD_PROJECTILE = "demonsword_projectile";

    private const float FLIGHT_DISTANCE = 20;
    private const float WAVE_INTERVAL = 0.2f;

    /// <summary>
    /// A NumberAttack of 0 still sends one wave, since Math.Max lifts it to 1.
    /// </summary>
    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token) =>
        ShootAndWaitAsync(Math.Max(1, data.NumberAttack), WAVE_INTERVAL, _ => SendWave(token), token);

    /// <summary>
    /// The facing is read anew for each wave, so a hero that turns during the cast turns the later
    /// waves too.
    /// </summary>
    private Projectile SendWave(CancellationToken token)
    {
        ReportAttack();
        PlaySoundSkill(token);
        return Shoot(
            SWORD_PROJECTILE,
            Caster.CenterPosition,
            new(FLIGHT_DISTANCE, Row.DamageByAttackPercent, Source, Caster.Model.FaceDirection)
        );
    }
}
