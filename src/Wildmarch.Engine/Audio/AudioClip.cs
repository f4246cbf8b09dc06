namespace Wildmarch.Engine.Audio;

/// <summary>Mono sound of a known length, synthesised when it is first heard. A run with no device never pays for it.</summary>
public sealed class AudioClip(string name, float length, Func<float[]> synthesise)
{
    public const int SampleRate = 44100;

    private Lazy<Task<float[]>> _samples = new(() => Task.Run(synthesise));

    public string Name { get; } = name;

    /// <summary>In seconds.</summary>
    public float Length { get; } = length;

    /// <summary>Waits for the synthesis.</summary>
    public float[] Samples => _samples.Value.GetAwaiter().GetResult();

    /// <summary>Starts the synthesis if need be. The device's thread asks this, because it must never wait.</summary>
    public bool IsReady => _samples.Value.IsCompletedSuccessfully;

    /// <summary>
    /// A short sound, whose samples the mixer lets go once it has not been heard for a while: synthesising it again
    /// takes a few milliseconds when it is next heard. Music is kept.
    /// </summary>
    public bool MayForget { get; init; }

    /// <summary>What its samples take, synthesised.</summary>
    internal long Bytes => ((long)(Length * SampleRate) + 2) * sizeof(float);

    /// <summary>Whether the synthesis has begun, and so the samples are held or soon will be.</summary>
    internal bool IsHeld => _samples.IsValueCreated;

    /// <summary>When the mixer last started it, in starts.</summary>
    internal long LastStart { get; set; }

    /// <summary>Lets the samples go. Only for a clip that no voice plays, which the device's thread never reads.</summary>
    internal void Forget()
    {
        if (_samples.IsValueCreated)
            _samples = new(() => Task.Run(synthesise));
    }
}
