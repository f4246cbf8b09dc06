/*
 * Holds the effects of three glow skills, each written as an Act override that reads its numbers
 * from the table row and takes the hero as Caster. One stores a damage factor on the hero's model,
 * one shoots a projectile, and one strikes an area after a short delay. The shared base class
 * fixes the damage source, so strikes and shots that use it can be told apart by the strategies
 * that filter hits.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>A glow's skill goes off at once, without breaking its hero's stride.</summary>
public abstract class GlowDefaultSkillAction<TRow> : InstantSkillAction<TRow>
    where TRow : SkillDataConfigItem
{
    protected sealed override DamageSource Source => DamageSource.FromGlow | DamageSource.FromSkill;
}

/// <summary>Makes the hero's next skill hit stronger.</summary>
public sealed class PharaohSkillAction : GlowDefaultSkillAction<PharaohSkillDataConfigItem>
{
    public const string VFX = "pharaoh_cast_vfx";

    protected override void Act(CancellationToken token)
    {
        // Assigned, not added: a second cast before the factor is spent replaces it and does not
        // stack.
        Caster.Model.FactorDamageFromSkillOnce = Row.Factor;
        PlaySoundSkill(token);
        BattleEffects.Spawn(VFX, Caster.Position);
    }
}

/// <summary>A shot that bounces between opponents, and leaves them open to skills.</summary>
public sealed class RacingHorseSkillAction : GlowDefaultSkillAction<RacingHorseSkillDataConfigItem>
{
    public const string SKILL_PROJECTILE = "skill_racing_horse_projecitle";

    private const string SFX = "sfx_6002_active";

    protected override void Act(CancellationToken token)
    {
        AudioController.Play(SFX, token);
        // Played before the search for a target, so the cast is heard even when there is nobody to
        // shoot at.
        if (ClosestOpponent() is not { } target)
            return;
        // TimedBuff gives null for a bonus of 0 or less, and the shot then carries no status
        // effect at all.
        var exposure = OwnerSkillModel.TimedBuff(
            StatusEffectType.SkillGetMoreDamage,
            Row.GetMoreDamageSkillBonus,
            Row.GetMoreDamageSkillDuration
        );
        var launch = Flight(SpawnPoint, target.CenterPosition, Row.DamageByAttackPercent, target);
        Shoot(
            SKILL_PROJECTILE,
            SpawnPoint,
            launch with
            {
                Bounce = Row.Bounce,
                StatusEffectModels = exposure is null ? null : [exposure],
            }
        );
    }
}

/// <summary>Strikes all who stand round the place where the hero was a moment before.</summary>
public sealed class CloudwalkerSkillAction : GlowDefaultSkillAction<CloudwalkerSkillDataConfigItem>
{
    public const string VFX_EFFECT = "vfx_cloudwalker";

    private const string SFX = "sfx_6004_hit";
    private const float STRIKE_DELAY = 0.1f;

    protected override void OnInit() => PoolManager.Instance.Preload(VFX_EFFECT);

    /// <summary>
    /// The position is read now and the strike is not awaited, so the blow lands where the hero
    /// stood at the cast, even if it has moved on by then.
    /// </summary>
    protected override void Act(CancellationToken token) => StrikeAsync(Caster.Position, token).Forget();

    private async Task StrikeAsync(Vector2 point, CancellationToken token)
    {
        BattleEffects.Spawn(VFX_EFFECT, point);
        await Wait.Seconds(STRIKE_DELAY, token);
        AudioController.Play(SFX, token);
        // A range of 0 or less in the row means no limit: every opponent is struck.
        StrikeAll(
            Row.DamageRange > 0 ? OpponentsWithin(point, Row.DamageRange) : AllOpponents(),
            Row.DamageByAttackPercent
        );
    }
}
