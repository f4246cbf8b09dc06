/*
 * Applies one shield effect to the caster, with share and duration from the row, and returns a
 * finished task, so the skill's rest can start without any wait.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Gives the hero a timed shield, sized by its attack.</summary>
public sealed class HealingMethodSkillAction : SkillAction<SkillModel<HealingMethodSkillDataConfigItem>>
{
    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        PlaySoundSkill(token);
        var (share, seconds) = (Model.Row.ShieldByAttackPercent, Model.Row.ShieldDuration);
        Affect(Caster, new ShieldBuffByAtkStatusEffectModel(share, seconds, 1, Model.SourceType, Model.SourceId));
        return Task.CompletedTask;
    }
}
