/*
 * Shots that fly along a set direction for a set distance. Three of the four actions replace the
 * whole cast, so they choose for themselves when to fire, which sound to play and how long the
 * caster is busy; the last fires at the ordinary cast point. Each builds its launch from its row
 * and hands it to Shoot, with any status effect or hit callback attached.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>One long shot towards the feet of the closest opponent, without an animation.</summary>
public sealed class IceShroomSkillAction : PetDefaultSkillAction<IceShroomSkillDataConfigItem>
{
    public const string SKILL_PROJECTILE = "5014_skill_projectile";

    private const float SKILL_MOVE_DISTANCE = 60;

    /// <summary>
    /// Skips CastAsync altogether, so the cast is over as soon as the shot is away. Without an
    /// opponent the sound still plays.
    /// </summary>
    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        PlaySoundSkill(token);
        if (ClosestOpponent() is { } target)
            Shoot(
                SKILL_PROJECTILE,
                SpawnPoint,
                new(
                    SKILL_MOVE_DISTANCE,
                    Row.DamageByAttackPercent,
                    Source,
                    GetProjectileDirection(target.Position, SpawnPoint)
                )
            );
        return Task.CompletedTask;
    }
}

/// <summary>A fan of piercing shots round the pet's line of attack.</summary>
public sealed class SnowySkillAction : PetDefaultSkillAction<SnowySkillDataConfigItem>
{
    /// <summary>
    /// Only a suffix: the caster's visual id goes in front at launch, and the result must match a
    /// template's address.
    /// </summary>
    public const string PROJECTILE_NAME = "_skill_projectile";

    /// <summary>
    /// The step between neighbouring shots. Whole-number division pairs them up: shots 0 to 4 go at
    /// 0, -8, 8, -16 and 16 degrees. A bullet number of zero or less still gives the one straight
    /// shot.
    /// </summary>
    private const float DEGREE = 8;
    private const float RANGE_FACTOR = 1.5f;
    private const float RECOVERY_SECONDS = 0.4f;

    protected override DamageSource Source => EpicSource;

    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        // Needs the target that the caster is attacking now; no other is looked for. Without a
        // living one nothing is fired, yet the recovery below is still waited out.
        if (Caster.CurrentAttackedTarget is { IsDead: false })
        {
            PlaySoundSkill(token);

            // Straight on, and then to either side in turn, clockwise first.
            for (var shot = 0; shot < Math.Max(1, Row.BulletNumber); shot++)
                Fire(DEGREE * ((shot + 1) / 2) * (shot % 2 == 0 ? 1 : -1));
        }
        return Wait.Seconds(RECOVERY_SECONDS, token);
    }

    /// <summary>
    /// Turns the caster's attack direction by the given angle; negative is clockwise. The flight is
    /// half as long again as the attack range, so a range of 10 gives 15.
    /// </summary>
    private void Fire(float degrees)
    {
        var launch = new ProjectileLaunch(
            RANGE_FACTOR * Stat(StatType.AttackRange),
            Row.DamageByAttackPercent,
            Source,
            Caster.AttackDirection.Rotated(degrees)
        );
        (Shoot(Caster.Model.EntityVisualId + PROJECTILE_NAME, SpawnPoint, launch) as PierceProjectile)?.SetPierce(
            Row.BulletPierce
        );
    }
}

/// <summary>Two burning gusts, one to either side, as its animation starts.</summary>
public sealed class IceWindFoxSkillAction : PetDefaultSkillAction<IceWindFoxSkillDataConfigItem>
{
    public const string SKILL_PROJECTILE = "5019_skill_projectile";

    private const string SFX_FIRE_STRIKE = "sfx_skill_fire_strike";
    private const float SKILL_MOVE_DISTANCE = 60;
    private const float BURN_SECONDS = 3;

    /// <summary>
    /// Fires before the cast begins, and without looking for an opponent, so the gusts fly even
    /// when nobody is there. CastAsync gets no callback, as nothing is left to do at the cast
    /// point.
    /// </summary>
    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        AudioController.Play(SFX_FIRE_STRIKE, token);
        Fire(-Vector2.UnitX);
        Fire(Vector2.UnitX);
        return CastAsync(null, token, CastEnd.AtCastPoint);
    }

    private void Fire(Vector2 direction) =>
        Shoot(
            SKILL_PROJECTILE,
            SpawnPoint,
            new(SKILL_MOVE_DISTANCE, Row.DamageByAttackPercent, Source, direction)
            {
                StatusEffectModels = [new BurnAttackStatusEffectModel(0, BURN_SECONDS)],
            }
        );
}

/// <summary>Two harmless puffs, one to either side, that freeze whoever they touch.</summary>
public sealed class VenomShroomSkillAction : PetDefaultSkillAction<VenomShroomSkillDataConfigItem>
{
    public const string SKILL_PROJECTILE = "venom_shroom_projectile";

    private const float LAZE_LENGTH = 40;

    protected override DamageSource Source => EpicSource;

    protected override void OnCastPoint(CancellationToken token)
    {
        // The target decides only whether to fire, and goes along in the launch; the puffs fly
        // level to the right and left wherever it stands.
        if (RandomOpponent(OwnerSkillModel.CastRange) is not { } target)
            return;
        Fire(Vector2.UnitX, target);
        Fire(-Vector2.UnitX, target);
    }

    // A hit without damage is never delivered, so the freeze cannot ride on it.
    private void Fire(Vector2 direction, Entity target) =>
        Shoot(SKILL_PROJECTILE, SpawnPoint, new(LAZE_LENGTH, 0, Source, direction, target) { OnHitAction = Freeze });

    /// <summary>
    /// A freeze time of zero or less hands Affect a null in place of an effect.
    /// </summary>
    private void Freeze(Entity victim) =>
        Affect(victim, Row.FreezeTime > 0 ? new FreezeStatusEffectModel(Row.FreezeTime) : null);
}
