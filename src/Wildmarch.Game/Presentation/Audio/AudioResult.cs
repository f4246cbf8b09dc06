using Wildmarch.Engine.Audio;

namespace Wildmarch.Presentation;

/// <summary>A handle on something that is playing.</summary>
public abstract class AudioResult(AudioSource source)
{
    /// <summary>Null once the instance has ended and its source has gone back to the pool.</summary>
    public AudioSource? AudioSource { get; internal set; } = source;

    public bool FadeOutAudioSource { get; private set; }

    /// <summary>A track fades out; a sound plays to its end.</summary>
    public void Stop() => FadeOutAudioSource = true;

    public void ForceStop() => AudioSource?.Stop();
}

public sealed class MusicResult(AudioSource source) : AudioResult(source)
{
    public string Name { get; } = source.Clip!.Name;
}

public sealed class SoundResult(AudioSource source) : AudioResult(source)
{
    /// <summary>What the sound follows, if anything.</summary>
    public Node? AttachedOnTransform { get; internal set; }

    /// <summary>Real seconds left before the source is released.</summary>
    internal float Remaining { get; set; }

    public void UpdatePosition()
    {
        if (AttachedOnTransform is null || AudioSource is null)
            return;
        if (AttachedOnTransform.IsDestroyed)
        {
            AttachedOnTransform = null;
            Stop();
            return;
        }
        AudioSource.WorldPosition = AttachedOnTransform.WorldPosition;
    }
}
