/*
 * Plays the strike clip of an animation type, led in by a transition clip where the graphic's
 * present animation calls for one. SpriteGraphics invokes the played data's callbacks at the event
 * frame and when the clip ends or is replaced. With a transition, the strike starts from that
 * clip's end callback.
 */
namespace Wildmarch.Battle.Visuals;

/// <summary>The weapon player of a frame-by-frame graphic.</summary>
public sealed class CharacterWeaponSpriteAnimationActionPlayer(SpriteGraphics graphics) : ICharacterWeaponActionPlayer
{
    public OrderedDictionary<CharacterWeaponAnimationType, SpriteClip> Clips { get; } = [];

    public int Play(CharacterWeaponPlayedData playedData)
    {
        if (!Clips.TryGetValue(playedData.AnimationType, out var clip))
        {
            // No clip will run the callbacks, so the data is answered here. The 0 returned is also
            // the index of the first clip.
            playedData.AnswerAtOnce();
            return 0;
        }

        if (clip.Transition is { } transition && clip.TransitionFrom.Contains(graphics.Animator.CurrentAnimation?.Name))
            graphics.Play(new SpriteClip(transition), onEnd: AfterTransition);
        else
            Strike();
        return Clips.IndexOf(playedData.AnimationType);

        void Strike() =>
            graphics.Play(
                clip,
                playedData.SpeedMultiplier,
                playedData.OperatedPointTriggeredCallbackAction,
                playedData.EndActionCallbackAction
            );

        // A transition that something else has replaced must not take the graphic back.
        void AfterTransition()
        {
            // SpriteGraphics.Play starts the newcomer before it invokes the replaced end, so after
            // a replacement the name here is no longer the transition's, and the caller gets its
            // end without a strike.
            if (graphics.Animator.CurrentAnimation?.Name == clip.Transition)
                Strike();
            else
                playedData.EndActionCallbackAction?.Invoke();
        }
    }

    public void Stop() => graphics.Animator.Stop();

    /// <summary>
    /// Drops the waiting end callback uninvoked, so a strike still behind its transition does not
    /// start.
    /// </summary>
    public void Abort() => graphics.Abort();

    public float GetAnimationTime(CharacterWeaponAnimationType type) =>
        graphics.LengthOf(Clips.GetValueOrDefault(type));

    public int GetCountEventInAnimation(CharacterWeaponAnimationType type) =>
        Clips.GetValueOrDefault(type) is { EventFrame: not SpriteAnimator.NoEventFrame } ? 1 : 0;

    public void SetNewAnimationName(CharacterWeaponAnimationType type, string newMappingName)
    {
        if (Clips.TryGetValue(type, out var clip))
            Clips[type] = clip with { AnimationName = newMappingName };
    }
}
