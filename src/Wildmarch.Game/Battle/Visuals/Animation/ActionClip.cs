namespace Wildmarch.Battle.Visuals;

/// <summary>The clip of an attack or of a skill's phase.</summary>
/// <param name="EventTriggeredName">The event that is its hit or cast point. Without one it plays at speed 1, and the point comes at its end.</param>
/// <param name="VfxAnimationName">A clip to play with it on the effect figure.</param>
public sealed record ActionClip(
    string AnimationName,
    string? EventTriggeredName = FigureClips.HitEvent,
    bool IsLoop = false,
    string? VfxAnimationName = null
);

/// <summary>What the weapon and skill players of a figure have in common.</summary>
public abstract class SpineActionPlayer
{
    private readonly ClipDirector _director;
    private readonly ClipRole _role;

    private protected SpineActionPlayer(WorldSpineAnimator animator, ClipDirector director, ClipRole role) =>
        (Animator, _director, _role) = (animator, director, role);

    /// <summary>An optional second figure over the character, for the effects of its actions.</summary>
    public WorldSpineAnimator? VfxAnimator { get; set; }

    protected WorldSpineAnimator Animator { get; }

    public void Stop() => End(report: true);

    public void Abort() => End(report: false);

    public int GetCountEventInAnimation(string animName, string eventName) =>
        Animator.GetCountEventInAnimation(animName, eventName);

    protected float LengthOf(ActionClip? clip) => clip is null ? 0 : Animator.GetAnimationTime(clip.AnimationName);

    protected int CountEvents(ActionClip? clip, string? eventName = null) =>
        clip is not null && (eventName ?? clip.EventTriggeredName) is { } name
            ? GetCountEventInAnimation(clip.AnimationName, name)
            : 0;

    protected void Play(ActionClip clip, float speed, Action? onPoint, Action<string>? onAnyEvent, Action? onEnd) =>
        _director.Play(
            new ClipRun(_role, clip.AnimationName, clip.IsLoop, clip.EventTriggeredName, onPoint, onAnyEvent, onEnd)
            {
                Speed = clip.EventTriggeredName is null ? 1 : speed,
                OnStart = clip.VfxAnimationName is { } vfx ? () => PlayVfx(vfx) : null,
            }
        );

    private void PlayVfx(string clip)
    {
        VfxAnimator?.Active = true;
        VfxAnimator?.Play(clip, playOneShot: true);
    }

    private void End(bool report)
    {
        _director.Stop(_role, report);
        VfxAnimator?.Active = false;
    }
}
