namespace Wildmarch.Presentation;

/// <summary>Plays a figure's clips by name and reports their events and ends, alike in the world and in windows.</summary>
public abstract class BaseUnitSpineAnimator : UnitAnimator
{
    public const int DEFAULT_TRACK_INDEX = 0;
    public const int MIX_TRACK_INDEX = 1;

    private readonly ISkeletonView _view;

    protected BaseUnitSpineAnimator(ISkeletonView view)
    {
        _view = view;
        Skeleton.EventRaised += OnClipEvent;
        Skeleton.Completed += OnClipCompleted;
    }

    public Skeleton Skeleton => _view.Skeleton;
    public Figure Figure => Skeleton.Figure;

    /// <summary>For the animator's users to fill in; the animator itself never does.</summary>
    public string? CurrentAnimation { get; set; }

    public Action? AnimationEventAction { get; set; }
    public Action<string>? AnimationEventWithKeyAction { get; set; }
    public string? AnimationEventTriggerName { get; set; }
    public string AnimWaitStop { get; set; } = "";

    public bool IsPlaying => MainTrack is { Clip: not null, IsComplete: false };

    protected Track MainTrack => Skeleton.Tracks[DEFAULT_TRACK_INDEX];

    /// <summary>Whether asking for the current clip again starts it anew.</summary>
    protected bool Ended { get; set; }

    /// <summary>Starts a clip. Asking for the one that is still running changes nothing, not even the callbacks.</summary>
    public void Play(
        string spineAnimationMappedAnimationName,
        float animateSpeedMultiplier = 1f,
        bool playOneShot = false,
        Action? eventTriggeredCallbackAction = null,
        string? eventTriggeredName = null,
        Action<string>? eventTriggeredWithKeyCallbackAction = null,
        bool isMix = false
    )
    {
        if (MainTrack.Clip?.Name == spineAnimationMappedAnimationName && !Ended)
            return;
        if (!StartClip(spineAnimationMappedAnimationName, animateSpeedMultiplier, !playOneShot, isMix))
            return;
        Ended = false;
        AnimationEventAction = eventTriggeredCallbackAction;
        AnimationEventTriggerName = eventTriggeredName;
        AnimationEventWithKeyAction = eventTriggeredWithKeyCallbackAction;
    }

    public float GetAnimationTime(string spineAnimationMappedAnimationName) =>
        Skeleton.FindClip(spineAnimationMappedAnimationName)?.Duration ?? 0f;

    public int GetCountEventInAnimation(string animName, string eventName)
    {
        if (Skeleton.FindClip(animName) is { } clip)
            return clip.CountEvents(eventName);
        Log.Warning($"Count Event in Animation '{animName}' not found.");
        return 0;
    }

    /// <summary>Plays on in real time while the game is paused; false goes back to the clock of where it stands.</summary>
    public void SetUnScaleTime(bool unScaleTime) => ((Node)_view).OwnClock = unScaleTime ? Clock.Real : null;

    public void Pause() => MainTrack.Speed = 0f;

    public void Continue() => MainTrack.Speed = 1f;

    public float GetCurrentTimeScale() => 1f;

    public void SetSkin(string skinName)
    {
        if (!Skeleton.SetSkin(skinName))
            Log.Warning($"Skin not found: {skinName}");
    }

    public void ShowAttachment(string slotName, string attachmentName)
    {
        if (string.IsNullOrEmpty(slotName) || string.IsNullOrEmpty(attachmentName))
            Log.Warning("Chưa gán SkeletonAnimation, SlotName hoặc AttachmentName!");
        else if (!Skeleton.SetAttachment(slotName, attachmentName))
            Log.Warning($"Figure '{Figure.Name}' cannot show '{attachmentName}' in the slot '{slotName}'.");
    }

    public void HideAttachment(string slotName) => Skeleton.SetAttachment(slotName, null);

    /// <summary>Runs <paramref name="stopAction"/> once, when the named clip next reaches its end.</summary>
    public void SetWaitStopAction(string animName, Action? stopAction)
    {
        AnimWaitStop = animName;
        AnimationStoppedAction = stopAction;
    }

    /// <summary>A wait that the callback itself sets is cleared with the one that fired.</summary>
    public void TriggerStopAction(string eventName)
    {
        if (eventName != AnimWaitStop)
            return;
        Log.Guard(AnimationStoppedAction);
        SetWaitStopAction("", null);
    }

    // The rest is for figures in the world; one in a window ignores it.
    public virtual void PlayTrack(int trackId, string animName, bool loop) { }

    public virtual void ClearTrack(int trackId) { }

    public virtual void ClearAnimation() { }

    public virtual void ShowGhost() { }

    public virtual void HideGhost() { }

    public virtual void InitFlash() { }

    public virtual void ShowFlash(bool isShow) { }

    public virtual void SetTimeScale(float timeScale) { }

    /// <returns>False when the figure has no such clip.</returns>
    protected abstract bool StartClip(string name, float speed, bool loop, bool isMix);

    // A figure goes back to its pool paused in some clip, and its next user must be able to start that same clip.
    protected override void OnDisabled() => Ended = true;

    protected void OnClipCompleted(Track track)
    {
        if (track == MainTrack && !track.Loop)
            Ended = true;
        if (track.Clip is { } clip)
            TriggerStopAction(clip.Name);
    }

    private void OnClipEvent(string name)
    {
        if (name == AnimationEventTriggerName)
            AnimationEventAction?.Invoke();
        AnimationEventWithKeyAction?.Invoke(name);
    }
}
