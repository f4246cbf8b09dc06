/*
 * Looks up the clip for a skill and its phase, and leaves it to the SpriteGraphics to play it with
 * the request's callbacks.
 */
namespace Wildmarch.Battle.Visuals;

/// <summary>The skill player of a frame-by-frame graphic. A phase that it does not map is answered at once.</summary>
public sealed class CharacterSkillSpriteAnimationActionPlayer(SpriteGraphics graphics) : ICharacterSkillActionPlayer
{
    public Dictionary<(SkillType, SkillActionPhase), SpriteClip> Clips { get; } = [];

    public void Play(CharacterPlayedSkillAction action)
    {
        if (Clips.TryGetValue((action.SkillType, action.SkillActionPhase), out var clip))
            graphics.Play(
                clip,
                action.SpeedMultiplier,
                action.EventTriggeredCallbackAction,
                action.EndActionCallbackAction
            );
        else
            action.AnswerAtOnce();
    }

    public void Stop() => graphics.Animator.Stop();

    public void Abort() => graphics.Abort();

    public float GetAnimationTime(SkillType skillType, SkillActionPhase phase) =>
        graphics.LengthOf(Clips.GetValueOrDefault((skillType, phase)));

    /// <summary>
    /// Counts one cast point for any phase, which holds for an unmapped one too, since AnswerAtOnce
    /// runs the cast callback once. An event asked for by name counts 0.
    /// </summary>
    public int GetCountEventInAnimation(SkillType skillType, SkillActionPhase phase, string? eventName = null) =>
        eventName is null ? 1 : 0;

    public void SetNewAnimationName(SkillType skillType, SkillActionPhase phase, string newMappingName)
    {
        // A phase without a clip does not gain one here, so Play goes on answering it at once.
        if (Clips.TryGetValue((skillType, phase), out var clip))
            Clips[(skillType, phase)] = clip with { AnimationName = newMappingName };
    }
}
