/*
 * Wraps a clip and its callbacks in a ClipRun of one role and hands it to the figure's
 * ClipDirector. Play only asks: an attack may have to wait for a skill, so the effects on the
 * second figure begin from OnStart, when the clip gets the track. Stop and Abort end the run of
 * this role, with or without a report, and hide the second figure.
 */
namespace Wildmarch.Battle.Visuals;

/// <summary>What the weapon and skill players of a figure have in common.</summary>
public abstract class FigureActionPlayer
{
    private readonly ClipDirector _director;
    private readonly ClipRole _role;

    private protected FigureActionPlayer(WorldSpineAnimator animator, ClipDirector director, ClipRole role) =>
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

    /// <summary>
    /// The speed counts only for a clip with an event name: asked for 1.5, such a clip runs at 1.5
    /// and one without at 1.
    /// </summary>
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
        // End switches the second figure off, so it has to be switched on again before it plays.
        VfxAnimator?.Active = true;
        VfxAnimator?.Play(clip, playOneShot: true);
    }

    private void End(bool report)
    {
        _director.Stop(_role, report);
        VfxAnimator?.Active = false;
    }
}
