/*
 * Steps through a clip's frames by turning elapsed seconds into whole ticks and spending them on
 * frame durations, which are counted in ticks. Play picks the clip and its flags, OnUpdate feeds
 * the clock to Advance, and Show hands each sprite to the subclass through ChangeFrame. At the end
 * of a clip, a one-shot goes to Stop and its callback, while a loop is rewound on the following
 * update. Callbacks may start another clip from inside Advance, which notices this by the play
 * count.
 */
namespace Wildmarch.Presentation;

public enum LoopType
{
    Repeat = 0,
    Yoyo = 1,
}

/// <summary>
/// Plays frame-by-frame clips on a clock of whole ticks, which goes by the clock of where it stands. Its subclasses
/// show the frames.
/// </summary>
public abstract class SpriteAnimator(IReadOnlyList<SpriteAnimation> animations) : UnitAnimator
{
    public const int NoEventFrame = -1;

    private bool _waitingLoop;
    private bool _oneShot;
    private bool _backwards;
    private LoopType _loopType;
    /// <summary>
    /// Ticks already spent on the current frame; Advance moves on once they reach that frame's
    /// duration.
    /// </summary>
    private int _ticksOnFrame;
    private int _ticksPerSecond;
    /// <summary>
    /// Seconds not yet turned into a tick. Advance leaves less than one TimePerTick here, so no
    /// time is lost between updates.
    /// </summary>
    private float _timer;
    private Action? _frameEvent;
    private int _eventFrame = NoEventFrame;
    /// <summary>
    /// Goes up with each Restart, so that Advance can tell whether a frame callback began a new
    /// run.
    /// </summary>
    private int _playCount;

    public IReadOnlyList<SpriteAnimation> Animations => animations;
    public bool IsPlaying { get; private set; }
    public int FrameIndex { get; private set; }
    public SpriteAnimation? CurrentAnimation { get; private set; }
    public string? PreviousAnimationName { get; private set; }

    private float TimePerTick => 1f / _ticksPerSecond;
    private int LastFrame => (CurrentAnimation?.FramesCount ?? 0) - 1;

    /// <summary>Plays the first clip of the list.</summary>
    public override void Play(bool playOneShot) => Play(animations[0], 1f, playOneShot);

    public void Play(
        string animationName,
        float animateSpeedMultiplier = 1f,
        bool playOneShot = false,
        Action? eventTriggeredCallbackAction = null,
        int eventTriggeredFrame = NoEventFrame,
        bool playBackwards = false,
        LoopType loopType = LoopType.Repeat
    ) =>
        Play(
            GetAnimation(animationName),
            animateSpeedMultiplier,
            playOneShot,
            eventTriggeredCallbackAction,
            eventTriggeredFrame,
            playBackwards,
            loopType
        );

    /// <summary>Asking for the clip that is playing takes the new callback and flags, but neither restarts nor speeds it.</summary>
    public void Play(
        SpriteAnimation? animation,
        float animateSpeedMultiplier = 1f,
        bool playOneShot = false,
        Action? eventTriggeredCallbackAction = null,
        int eventTriggeredFrame = NoEventFrame,
        bool playBackwards = false,
        LoopType loopType = LoopType.Repeat
    )
    {
        (_frameEvent, _eventFrame) = (eventTriggeredCallbackAction, eventTriggeredFrame);
        (_oneShot, _backwards, _loopType) = (playOneShot, playBackwards, loopType);
        if (animation == CurrentAnimation && IsPlaying)
            return;
        if (animation != CurrentAnimation)
            SetPreviousAnimationName();

        CurrentAnimation = animation;
        // The cast drops the fraction: 10 FPS at 0.75 gives 7 ticks a second. A result of 0 holds
        // the clip on its starting frame, with IsPlaying still true.
        _ticksPerSecond = (int)((animation?.FPS ?? 0) * animateSpeedMultiplier);
        _waitingLoop = false;
        // A null or empty clip has LastFrame -1 and so does not play; the last picture shown
        // stays.
        IsPlaying = LastFrame >= 0;
        Restart();
    }

    /// <summary>
    /// The first clip of that name wins. An unknown name gives null, which Play takes as no clip.
    /// </summary>
    public SpriteAnimation? GetAnimation(string animationName) =>
        animations.FirstOrDefault(animation => animation.Name == animationName);

    public float GetAnimationTime(string animationName) =>
        GetAnimation(animationName)?.GetAnimationDurationInSeconds() ?? 0f;

    /// <summary>
    /// Runs no callback. Pausing before Play also makes the same clip start over, since Play then
    /// no longer finds it playing.
    /// </summary>
    public void Pause() => IsPlaying = false;

    public void Resume() => IsPlaying = LastFrame >= 0;

    /// <summary>The stopped callback runs, and stays set.</summary>
    public void Stop()
    {
        // Cleared before the callback, so that the callback can play the same clip again and have
        // it restart.
        IsPlaying = false;
        AnimationStoppedAction?.Invoke();
    }

    public void Restart()
    {
        _playCount++;
        _ticksOnFrame = 0;
        Rewind();
    }

    /// <summary>Plays by this clock, whatever the clock of where the animator stands.</summary>
    public void UpdateUseScaledDeltaTime(bool useScaledDeltaTime) =>
        OwnClock = useScaledDeltaTime ? Clock.Game : Clock.Real;

    /// <summary>Plays by the clock of where the animator stands.</summary>
    public void ResetUseScaledDeltaTime() => OwnClock = null;

    /// <summary>
    /// Without a current clip the older name is kept.
    /// </summary>
    public void SetPreviousAnimationName() => PreviousAnimationName = CurrentAnimation?.Name ?? PreviousAnimationName;

    public void SetAnimationTime(float time)
    {
        if (CurrentAnimation is not { FramesCount: > 0 } animation || _ticksPerSecond <= 0)
            return;
        // At 10 ticks a second, 0.25 seconds is 2.5 ticks: Locate gets 2, and the half tick stays
        // in the timer as 0.05 seconds.
        var ticks = Math.Max(0f, time) * _ticksPerSecond;
        (var frame, _ticksOnFrame) = animation.Locate((int)ticks);
        // At or past the end the timer holds a whole tick, which the next playing update counts at
        // once.
        _timer = ticks >= animation.AnimationDuration ? TimePerTick : ticks % 1f * TimePerTick;
        Show(frame);
    }

    /// <summary>
    /// AnimationDuration is in ticks, so TimePerTick turns it into seconds: 0.5 of 20 ticks at 10 a
    /// second is 1 second.
    /// </summary>
    public void SetAnimationNormalizedTime(float normalizedTime) =>
        SetAnimationTime(Maths.Clamp01(normalizedTime) * TimePerTick * (CurrentAnimation?.AnimationDuration ?? 0));

    public abstract void TintColor(Color color);

    public abstract void ClearRenderer();

    protected abstract void ChangeFrame(Sprite sprite);

    protected override void OnUpdate()
    {
        if (!IsPlaying || CurrentAnimation is null || _ticksPerSecond <= 0)
            return;
        // Rewinding takes an update of its own, whose elapsed time is not counted.
        if (_waitingLoop)
            StartNextLoop();
        else
            Advance(CurrentAnimation, Clock.DeltaTime);
    }

    private void Advance(SpriteAnimation animation, float seconds)
    {
        // At 10 ticks a second, 0.05 seconds left over plus 0.2 new ones make two ticks and leave
        // 0.05.
        for (_timer += seconds; _timer >= TimePerTick; _timer -= TimePerTick)
            _ticksOnFrame++;

        var play = _playCount;
        // One long update can pass several frames; each is shown in turn, so that an event frame
        // among them is not skipped.
        while (_ticksOnFrame >= animation.GetFrameDuration(FrameIndex))
        {
            _ticksOnFrame -= animation.GetFrameDuration(FrameIndex);
            var next = FrameIndex + (_backwards ? -1 : 1);
            var isInside = next >= 0 && next <= LastFrame;
            if (isInside)
                Show(next);
            // Also checked when next lies outside the clip, so playing forwards, an event frame
            // equal to FramesCount fires at the end. Going backwards, the -1 past the first frame
            // is NoEventFrame and must not match.
            if (next == _eventFrame && next != NoEventFrame)
                _frameEvent?.Invoke();
            // The callback restarted the animator, so the clip and the ticks this loop was working
            // on are out of date.
            if (play != _playCount)
                return;
            if (isInside)
                continue;
            if (_oneShot)
            {
                Stop();
                return;
            }
            _waitingLoop = true;
        }
    }

    private void StartNextLoop()
    {
        // Yoyo turns round at each end and Repeat keeps its direction. Three frames run 0 1 2, 2 1
        // 0, so an end frame is held twice.
        _backwards ^= _loopType == LoopType.Yoyo;
        _waitingLoop = false;
        Rewind();
    }

    private void Rewind()
    {
        _timer = 0f;
        // Max keeps the index at 0 for an empty clip.
        Show(_backwards ? Math.Max(0, LastFrame) : 0);
    }

    private void Show(int frame)
    {
        FrameIndex = frame;
        // A frame without a sprite still counts as current but leaves the last picture up.
        if (CurrentAnimation?.GetFrame(frame) is { } sprite)
            ChangeFrame(sprite);
    }
}
