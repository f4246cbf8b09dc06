namespace Wildmarch.Battle.Skills;

/// <summary>A cast that is all show: its animation, and its skill's sound at the cast point. No skill is made of it yet.</summary>
public sealed class SplashCannonSkillAction : SkillAction
{
    protected override void TriggerCastPointOperation(SkillActionTransitionedData data, CancellationToken token)
    {
        base.TriggerCastPointOperation(data, token);
        PlaySoundSkill(token);
    }
}
