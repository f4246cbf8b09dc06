/*
 * Drops a volley of shots that do no damage, then deals all its damage in one strike. The model
 * copies the damage factor from its row and lets upgrades add to it, while the shot count and the
 * pacing stay as the row has them. The action notes place and facing first, spends the volley's
 * time, and only then looks for victims.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Its upgrade adds to the final strike.</summary>
public sealed class TargetLockSkillModel : BrandSkillModel<TargetLockSkillDataConfigItem>
{
    public TargetLockSkillModel(SkillData data)
        : base(data) => DamageByAttackPercent = Row.DamageByAttackPercent;

    public float DamageByAttackPercent { get; private set; }

    protected internal override UpgradeTable Upgrades =>
        new() { [StatType.TargetLockDamage] = up => DamageByAttackPercent += up.Value };
}

/// <summary>Harmless ranging shots fall ahead of the hero, or on its boss; then one strike hits all who stand before it.</summary>
public sealed class TargetLockSkillAction() : BrandDefaultSkillAction<TargetLockSkillModel>(PROJECTILE_NAME)
{
    public const string PROJECTILE_NAME = "target_lock_projectile";
    public const string VFX_STRIKE = "target_lock_strike_vfx";

    private const string SFX = "sfx_8508_cast";
    private const float SPAWN_GAP_HEIGHT = 15;
    private const float TARGET_RANDOM = 3;
    private const float FALL_DISTANCE = 15.5f;
    private const float AIM_AHEAD = 5;
    private const float STRIKE_RANGE = 10;

    protected override async Task Trigger(CancellationToken token)
    {
        AudioController.Play(SFX, token);
        var (facesRight, stand) = (Caster.Model.FaceRight, Caster.Position);
        // Worked out once, so the volley keeps to this spot even if the boss moves on.
        var aim = Caster.CurrentAttackedTarget is { IsBoss: true } boss
            ? boss.Position
            : stand + AIM_AHEAD * Caster.Model.FaceDirection;
        for (var shot = 0; shot < Model.Row.ProjectileNumber; shot++)
        {
            var start = aim + new Vector2(Rng.Range(-TARGET_RANDOM, TARGET_RANDOM), SPAWN_GAP_HEIGHT);
            // The factor of 0 keeps the shot harmless. From 15 above the aim it falls 15.5, ending
            // 0.5 below it.
            Shoot(
                PROJECTILE_NAME,
                start,
                new(FALL_DISTANCE, 0, Source, -Vector2.UnitY) { OnCompletedMoving = () => ShakeCamera() }
            );
            await Wait.Seconds(Model.Row.StepDuration, token);
        }

        // Sought after the volley, but from the place and facing noted at the start.
        var victims = EntitiesManager.GetSideClosestTargets(facesRight, Caster.Model, stand, null, STRIKE_RANGE);
        StrikeAll(victims, Model.DamageByAttackPercent, impactEffect: VFX_STRIKE);
    }
}
