namespace Wildmarch.Battle.Visuals;

/// <summary>An attack or a skill's phase as a frame-by-frame animation.</summary>
/// <param name="EventFrame">The frame of its hit or cast point. Without one it plays at speed 1 and reports no point.</param>
public sealed record SpriteClip(string AnimationName, int EventFrame = SpriteAnimator.NoEventFrame, bool IsLoop = false)
{
    /// <summary>Played first, when the graphic is showing one of <see cref="TransitionFrom"/>.</summary>
    public string? Transition { get; init; }
    public string[] TransitionFrom { get; init; } = [];
}

/// <summary>
/// A character drawn frame by frame. Its body reports no events or ends, so it suits only one whose death and
/// entrance nobody waits for. The template fills in the players' tables.
/// </summary>
public sealed class SpriteGraphics : CharacterGraphics
{
    private Action? _awaitedEnd;

    public SpriteGraphics(ObjectSpriteAnimator animator, Vector2 size)
    {
        (Animator, Size) = (Add(animator), size);
        animator.Position = new Vector2(0, size.Y / 2);
        animator.AnimationStoppedAction = ReportEnd;
        Body = new CharacterSpriteAnimationPlayer(this);
        Weapon = new CharacterWeaponSpriteAnimationActionPlayer(this);
        Skills = new CharacterSkillSpriteAnimationActionPlayer(this);
    }

    public ObjectSpriteAnimator Animator { get; }
    public override CharacterSpriteAnimationPlayer Body { get; }
    public override CharacterWeaponSpriteAnimationActionPlayer Weapon { get; }
    public override CharacterSkillSpriteAnimationActionPlayer Skills { get; }
    public override Vector2 Size { get; }

    public override void SetFrozen(bool isFrozen)
    {
        Animator.TintColor(isFrozen ? Frost : Color.White);
        if (isFrozen)
            Animator.Pause();
        else
            Animator.Resume();
    }

    public override void Reset()
    {
        Abort();
        Animator.ResetUseScaledDeltaTime();
        Animator.TintColor(Color.White);
    }

    /// <summary>Plays a clip. Whoever waited for the one it replaces is told that that has ended.</summary>
    internal void Play(SpriteClip clip, float speed = 1, Action? onPoint = null, Action? onEnd = null)
    {
        var replacedEnd = _awaitedEnd;
        _awaitedEnd = onEnd;
        var hasPoint = clip.EventFrame != SpriteAnimator.NoEventFrame;
        Animator.Play(
            clip.AnimationName,
            hasPoint ? speed : 1,
            !clip.IsLoop,
            hasPoint ? onPoint : null,
            clip.EventFrame
        );
        replacedEnd?.Invoke();
    }

    internal void Abort()
    {
        _awaitedEnd = null;
        Animator.Pause();
    }

    internal float LengthOf(SpriteClip? clip) => clip is null ? 0 : Animator.GetAnimationTime(clip.AnimationName);

    private void ReportEnd()
    {
        var end = _awaitedEnd;
        _awaitedEnd = null;
        end?.Invoke();
    }
}
