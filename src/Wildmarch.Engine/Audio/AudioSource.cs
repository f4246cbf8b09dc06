using NAudio.Effects;

namespace Wildmarch.Engine.Audio;

/// <summary>Plays one clip at a time, and falls silent when it is disabled.</summary>
public sealed class AudioSource : Node
{
    private const float WIDEST_PAN = 0.6f;

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Whether the sound comes from the side of the screen that the node is on.</summary>
    public bool IsPlaced { get; set; }

    /// <summary>
    /// The sound passes them in this order. Read when <see cref="Play"/> is called, which configures an effect the first
    /// time it plays and clears it every later time, so one effect serves one playing source at a time.
    /// </summary>
    public IReadOnlyList<IAudioEffect> Filters { get; set; } = [];

    /// <summary>From -1 (left) to 1 (right).</summary>
    internal float Pan { get; private set; }

    public void Play()
    {
        Stop();
        OnLateUpdate();
        if (Clip is not null)
            AudioMixer.Start(this, Clip);
    }

    public void Stop() => AudioMixer.Stop(this);

    protected internal override void OnLateUpdate() =>
        Pan = IsPlaced
            ? WIDEST_PAN * Math.Clamp((WorldPosition.X - Camera.Main.WorldPosition.X) / Camera.Main.HalfWidth, -1f, 1f)
            : 0f;

    protected override void OnDisabled() => Stop();
}
