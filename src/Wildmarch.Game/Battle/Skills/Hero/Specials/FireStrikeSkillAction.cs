/*
 * Runs a volley of bursts, each of which hits the living opponents in a circle round the caster
 * and may set them burning. A roll picks the normal or the super burst. Bursts are counted across
 * casts, and enough of them send a leviathan, which lays a damaging zone ahead of the caster
 * through the artifact figure.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Bursts of fire round the caster, for as long as an opponent is within their reach.</summary>
public sealed class FireStrikeSkillAction : SkillAction<FireStrikeSkillModel>
{
    public const string SKILL_PROJECTILE = "fire_strike_projectile";
    public const string SKILL_SUPPER_PROJECTILE = "fire_strike_supper_projectile";
    public const string VFX_IMPACT = "fire_strike_projectile_impact_effect";
    public const string SKILL_LEVIATHAN_PROJECTILE = "leviathan_vfx";
    public const string VFX_SERPENT = "leviathan_serpent_vfx";
    public const string SFX_LEVIATHAN = "sfx_7006_cast";

    private const float BURST_INTERVAL = 0.2f;
    private const float LEVIATHAN_SECONDS = 1;

    private int _burstsSinceLeviathan;

    // One serves every victim of every burst: a hit lands on the target it was made for.
    private Action<DamageInfo>? _burnOnLanding;

    protected override DamageSource Source => DamageSource.FromSkill | DamageSource.FromFireStrike;

    /// <summary>
    /// Returns the volley's own task, so whoever awaits the cast waits for the bursts too.
    /// </summary>
    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token) =>
        VolleyAsync(Model.Bursts.For(data), BURST_INTERVAL, _ => TryBurst(token), token);

    private bool TryBurst(CancellationToken token)
    {
        // The opponent found is not used as a target; this only asks whether anybody is in normal
        // range, even for a super burst.
        if (RandomOpponent(Model.CastRange) is null)
            return false;

        ReportAttack();
        PlaySoundSkill(token);
        // The super burst takes radius and damage from the row, so changes to the model's own
        // figures do not reach it.
        if (Chance.Roll(Model.SupperChance))
            Burst(SKILL_SUPPER_PROJECTILE, Model.Row.SuperCastRange, Model.Row.SuperDamageByAttackPercent);
        else
            Burst(SKILL_PROJECTILE, Model.CastRange, Model.DamageByAttackPercent);

        // With a cooldown of 4, every fourth burst sends one. At 0 the count does not move.
        if (Model.LeviathanCooldown > 0 && ++_burstsSinceLeviathan >= Model.LeviathanCooldown)
        {
            _burstsSinceLeviathan = 0;
            CastOnSideFigureAsync(
                    CharacterSideEntityType.Artifact,
                    () => SendLeviathan(token),
                    token,
                    actedSkill: SkillType.Leviathan
                )
                .Forget();
        }
        return true;
    }

    private void Burst(string effect, float radius, float factor)
    {
        BattleEffects.Spawn(effect, Caster.CenterPosition);
        foreach (var victim in OpponentsWithin(Caster.Position, radius).Where(victim => !victim.IsDead))
        {
            var hit = MakeHit(victim, factor);
            // Must be set before GetHit. The burn is rolled anew at each landing, since the shared
            // delegate asks the model then.
            hit.OnHitSuccessAction = _burnOnLanding ??= landed => Affect(landed.TargetEntity, Model.RollBurn());
            // Comes on top of the attack damage: a share of 0.05 adds 100 against 2000 maximum
            // health.
            hit.AddDamage(victim.Model.MaxHp * Model.DamageByTaretMaxHpPercent);
            victim.GetHit(hit);
            BattleEffects.Spawn(VFX_IMPACT, victim.CenterPosition);
        }
    }

    private void SendLeviathan(CancellationToken token)
    {
        // The count was reset before this call, so a leviathan that finds nobody is lost and the
        // next needs a full count.
        if (ClosestOpponent() is null)
            return;

        var mark = Model.MakeLeviathanMark();
        AudioController.Play(SFX_LEVIATHAN, token);
        SpawnFacing(VFX_SERPENT, Caster.CenterPosition);
        // The zone starts at the caster's position and facing as they are now, not as they were at
        // the burst.
        PlaceZone(
            SKILL_LEVIATHAN_PROJECTILE,
            new FireZoneAffectModel(
                Caster.Position,
                Caster.Model.FaceDirection,
                Model.LeviathanLengthZone,
                Model.LeviathanWideZone,
                Model.LeviathanDamageZone,
                LEVIATHAN_SECONDS,
                [mark],
                LEVIATHAN_SECONDS
            )
        );
    }
}
