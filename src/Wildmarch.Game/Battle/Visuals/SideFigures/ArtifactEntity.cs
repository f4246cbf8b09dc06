/*
 * Turns the base figure's animation requests into changes of size: a skill grows it to full size,
 * and the return to idle shrinks it to nothing.
 */
namespace Wildmarch.Battle.Visuals;

/// <summary>A hero's artifact. It pops into sight for each use of its skill, and shrinks away again.</summary>
public sealed class ArtifactEntity(string figureId) : CharacterSideEntity(figureId)
{
    private const float POP_SECONDS = 0.2f;

    public override void SetData(int id, CharacterEntity heroParent)
    {
        base.SetData(id, heroParent);
        // The base call sets full scale and asks for idle, which starts a shrink here; killing
        // that hides the artifact at once.
        Graphics.KillTweens();
        Graphics.Scale = Vector2.Zero;
    }

    public override void PlaySkillAnimation(CharacterPlayedSkillAction data)
    {
        Resize(1);
        base.PlaySkillAnimation(data);
    }

    public override void SetAnimation(CharacterAnimationState state)
    {
        // Idle is not passed on, so the figure keeps its last pose while it shrinks.
        if (state == CharacterAnimationState.Idle)
            Resize(0);
        else
            base.SetAnimation(state);
    }

    private void Resize(float size)
    {
        Graphics.KillTweens();
        Graphics.ScaleTo(size, POP_SECONDS);
    }
}
