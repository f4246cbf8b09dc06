namespace Wildmarch.Battle.Skills;

/// <summary>The wind-up of a skill: aims the run at the current target and plays its phase.</summary>
public sealed class PrecastSkillAction : SkillAction
{
    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        if (Caster.CurrentAttackedTarget is { } target)
            data.CastPosition = target.Position;
        return PlayPhaseAsync(SkillActionPhase, null, token);
    }
}

/// <summary>The recovery after a skill: only plays its phase.</summary>
public sealed class BackswingSkillAction : SkillAction
{
    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token) =>
        PlayPhaseAsync(SkillActionPhase, null, token);
}
