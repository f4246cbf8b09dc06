namespace Wildmarch.Battle.Visuals;

/// <summary>The champion of a brand, who steps out of a puff of smoke to use its skill.</summary>
public sealed class BrandEntity(string figureId) : CharacterSideEntity(figureId, SIZE)
{
    private const float SIZE = 0.8f;

    /// <summary>Without this the figure is always there, keeps its pose, and answers each request at once.</summary>
    public bool UseAnimation { get; init; } = true;

    public override void PlaySkillAnimation(CharacterPlayedSkillAction data)
    {
        if (UseAnimation)
        {
            if (Graphics.Scale == Vector2.Zero)
                BattleEffects.Spawn(VFX_APPEAR, WorldPosition);
            Graphics.Scale = Vector2.One;
            base.PlaySkillAnimation(data);
        }
        else if (data.MessageType == CharacterPlayedSkillMessageType.SubAnim)
            data.EventTriggeredCallbackAction?.Invoke();
        else
            data.AnswerAtOnce();
    }

    public override void SetAnimation(CharacterAnimationState state)
    {
        if (!UseAnimation)
            return;
        if (state == CharacterAnimationState.Idle)
            Graphics.Scale = Vector2.Zero;
        else
            base.SetAnimation(state);
    }
}
