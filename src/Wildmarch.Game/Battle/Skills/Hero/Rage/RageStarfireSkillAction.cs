/*
 * Starts the ordinary rage through the base action, then spawns the star's effect on one
 * opponent's position and strikes the bodies around it, each with a burn.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>An ultimate that also brings a burning star down on the owner's target.</summary>
public sealed class RageStarfireSkillAction : RageDefaultSkillAction
{
    public const string VFX_SKILL = "vfx_star_fire";
    private const float BURN_SECONDS = 3;

    public override async Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        await base.ExecuteActionAsync(data, token);
        // The targeted opponent goes before the closest one. With neither, the rage has still
        // begun and only the star is left out.
        if ((Caster.CurrentTargetedTarget ?? ClosestOpponent()) is not { } target)
            return;

        var row = (RageStarfireSkillDataConfigItem)Model.Row;
        BattleEffects.Spawn(VFX_SKILL, target.Position);
        PlaySoundSkill(token);
        StrikeAll(
            BodiesInCircle(target.Position, row.AoeRange),
            row.DamageByAttackPercent,
            _ => [new BurnAttackStatusEffectModel(row.BurnDamageByAttackPercent, BURN_SECONDS)]
        );
    }
}
