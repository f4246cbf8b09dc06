namespace Wildmarch.Battle.Entities;

/// <summary>The big boss: it fights with skills alone, and towers over everybody while it arrives and while it falls.</summary>
public sealed class BossEntity3004 : BossEntity
{
    public override bool IsBigBoss => true;

    public void EnableSortingGroupLayer(bool isEnable) => GroupOrder = isEnable ? 1 : 0;

    public override void ReactionChange(CharacterReactionType reaction, bool ignoreAnimation = false)
    {
        if (reaction is CharacterReactionType.JustSpwan or CharacterReactionType.JustDie)
            EnableSortingGroupLayer(true);
        base.ReactionChange(reaction, ignoreAnimation);
    }

    protected override void ExitState(CharacterState state)
    {
        if (state == CharacterState.Spawn)
            EnableSortingGroupLayer(false);
        base.ExitState(state);
    }

    protected override void PartialUpdateAttack()
    {
        if (Model.IsInHardCCStatus || Model.IsUsingSkill)
            return;
        if (!HasTargetInIdleState())
            UpdateClosestTarget();
        else if (GetReadySkillIndex() is >= 0 and var index)
            RunSkillAsync(SkillStrategies[index], () => UpdateState(CharacterState.Idle)).Forget();
    }
}
