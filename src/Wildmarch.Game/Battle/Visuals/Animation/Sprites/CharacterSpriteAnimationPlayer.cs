/*
 * Turns a character state into a clip from Clips and hands it to SpriteGraphics, whose one
 * animator the weapon player drives too. Starting a body clip therefore replaces a running strike,
 * and SpriteGraphics.Play then invokes the end callback which that strike left. The table starts
 * empty and has to be filled before Play can show anything.
 */
namespace Wildmarch.Battle.Visuals;

/// <summary>The body player of a frame-by-frame graphic. A move clip with an event frame hands over there to its loop.</summary>
public sealed class CharacterSpriteAnimationPlayer(SpriteGraphics graphics) : ICharacterAnimationPlayer
{
    private static readonly SpriteClip MoveLoop = new("move-loop", IsLoop: true);

    event Action<CharacterAnimationState, string>? ICharacterAnimationPlayer.OnEventTriggered
    {
        add { }
        remove { }
    }

    event Action<CharacterAnimationState>? ICharacterAnimationPlayer.OnAnimFinish
    {
        add { }
        remove { }
    }

    public Dictionary<CharacterAnimationState, SpriteClip> Clips { get; } = [];
    public CharacterAnimationState CurrentAnimState { get; private set; }

    public void Play(CharacterAnimationState state)
    {
        // A state without a clip changes nothing: the picture and CurrentAnimState stay as they
        // were.
        if (!Clips.TryGetValue(state, out var clip))
            return;
        CurrentAnimState = state;
        // SpriteGraphics.Play drops onPoint for a clip without an event frame, so such a move clip
        // just runs on. MoveLoop has no event frame either, so the hand-over does not repeat
        // itself.
        graphics.Play(clip, onPoint: state == CharacterAnimationState.Move ? () => graphics.Play(MoveLoop) : null);
    }

    public void SetUnscaled(bool isUnscaled)
    {
        if (isUnscaled)
            graphics.Animator.UpdateUseScaledDeltaTime(false);
        else
            graphics.Animator.ResetUseScaledDeltaTime();
    }

    public void Pause() => graphics.Animator.Stop();

    public void Continue() => graphics.Animator.Resume();

    /// <summary>The colour is laid over the picture, as strongly as its alpha says.</summary>
    public void TintColor(Color color) =>
        graphics.Animator.TintColor(Color.Lerp(Color.White, color.WithAlpha(1), color.A));

    public void SetNewAnimationName(CharacterAnimationState state, string newMappingName)
    {
        if (Clips.TryGetValue(state, out var clip))
            Clips[state] = clip with { AnimationName = newMappingName };
    }

    public string GetAnimNameByState(CharacterAnimationState state) =>
        Clips.GetValueOrDefault(state)?.AnimationName ?? FigureClips.Idle;
}
