/*
 * Plays one key's clips on pooled sources, each tracked in _running with the seconds it has left.
 * Play either starts one instance at once or, for Continuously, leaves a background Repeat loop to
 * start them at random gaps. OnUpdate moves the instances, counts them down and returns them to
 * the pool, so it must run for sources to be freed.
 */
namespace Wildmarch.Presentation;

/// <summary>
/// SoundEffect treats only two values specially: Loop makes the source loop, and Continuously uses
/// the Repeat loop. The others start one instance per call.
/// </summary>
public enum RepeatType
{
    Once,
    Continuously,
    Loop,
    RepeatAfterPlayed,
}

/// <summary>One sound key: its clips, how it repeats, and its running instances.</summary>
public sealed class SoundEffect(string key, AudioPoolManager pool) : Node(key)
{
    /// <summary>
    /// The key must exist in the library; SoundEffectController.Load checks that before it
    /// constructs an effect.
    /// </summary>
    private readonly SoundDefinition _sound = AudioLibrary.Sounds[key];
    private readonly EntrySelector _selector = new(
        AudioLibrary.Sounds[key].SelectNextType,
        AudioLibrary.ClipsOf(key).Length
    );
    private readonly List<SoundResult> _running = [];
    /// <summary>
    /// Set while Repeat runs, which makes Play do nothing; Stop clears it so that Play works again.
    /// </summary>
    private CancellationTokenSource? _repeating;

    public RepeatType RepeatType { get; set; } = AudioLibrary.Sounds[key].RepeatType;

    /// <summary>Of the running instances and of those to come.</summary>
    public float Volume
    {
        get;
        set
        {
            field = value;
            foreach (var result in _running)
                result.AudioSource!.Volume = value;
        }
    } = 1f;

    /// <summary>Null while the sound repeats by itself.</summary>
    public SoundResult? Play(Vector2? position = null, Node? target = null)
    {
        if (_repeating is not null)
            return null;
        // Repeat divides by MaxRepeatTime, so without a positive one the sound just plays once.
        if (RepeatType != RepeatType.Continuously || _sound.MaxRepeatTime <= 0f)
            return Start(position, target);
        _repeating = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        Repeat(position, target, _repeating.Token).Forget();
        return null;
    }

    public void Stop(bool forceStop = false)
    {
        _repeating?.Cancel();
        _repeating?.Dispose();
        _repeating = null;
        // The instances stay in _running here; OnUpdate removes each when its Remaining is used
        // up.
        foreach (var result in _running)
        {
            result.Stop();
            if (forceStop)
                result.ForceStop();
        }
    }

    protected override void OnUpdate()
    {
        // Backwards, so that RemoveAt doesn't make the loop skip an instance.
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            var result = _running[i];
            result.UpdatePosition();
            // A loop lasts a clip's length of game time, so it goes on for as long as a window holds the game still.
            result.Remaining -= result.AudioSource!.Loop ? Time.DeltaTime : Time.RealDeltaTime;
            if (result.Remaining > 0f)
                continue;
            pool.ReturnObject(result);
            _running.RemoveAt(i);
        }
    }

    private SoundResult Start(Vector2? position, Node? target)
    {
        // A negative index from the selector falls back to the first clip.
        var clip = AudioLibrary.ClipsOf(Name)[Math.Max(0, _selector.Next())];
        var source = pool.GetObject(clip, loop: RepeatType == RepeatType.Loop);
        // A Vary of 0.1 gives a pitch from 0.9 to 1.1 and ignores the game's speed. Without it the
        // pitch follows the time scale, but is 1 at a standstill, since the length below is
        // divided by it.
        source.Pitch =
            _sound.Vary > 0f ? Rng.Range(1f - _sound.Vary, 1f + _sound.Vary)
            : Time.Scale > 0f ? Time.Scale
            : 1f;
        source.Volume = Volume;
        source.IsPlaced = position is not null || target is not null;
        source.WorldPosition = position ?? target?.WorldPosition ?? default;
        if (_sound.Filter is { } filter)
            FilterManager.SetFilter(source, filter);
        source.Play();
        // A 2-second clip at pitch 1.25 has 1.6 seconds to run.
        _running.Add(new SoundResult(source) { AttachedOnTransform = target, Remaining = clip.Length / source.Pitch });
        return _running[^1];
    }

    private async Task Repeat(Vector2? position, Node? target, CancellationToken token)
    {
        while (true)
        {
            // The draw becomes a share of the maximum, eased by a smoothstep curve below. With a
            // maximum of 4, a draw of 3 gives 0.75 and waits 3.375 seconds, a draw of 1 waits
            // 0.625, and draws above 4 are clamped to wait exactly 4.
            var t = Maths.Clamp01(Rng.Range(_sound.MinRepeatTime, _sound.MaxRepeatTime + 1f) / _sound.MaxRepeatTime);
            await Wait.Seconds(t * t * (3f - 2f * t) * _sound.MaxRepeatTime, token);
            // With MaxInstances already running, this turn is skipped and a new gap is drawn.
            if (_running.Count < _sound.MaxInstances)
                Start(position, target);
        }
    }
}
