namespace Wildmarch.Engine.Audio;

/// <summary>Mono sound of a known length, synthesised when it is first heard. A run with no device never pays for it.</summary>
public sealed class AudioClip(string name, float length, Func<float[]> synthesise)
{
    public const int SampleRate = 44100;

    private readonly Lazy<Task<float[]>> _samples = new(() => Task.Run(synthesise));

    public string Name { get; } = name;

    /// <summary>In seconds.</summary>
    public float Length { get; } = length;

    /// <summary>Waits for the synthesis.</summary>
    public float[] Samples => _samples.Value.GetAwaiter().GetResult();

    /// <summary>Starts the synthesis if need be. The device's thread asks this, because it must never wait.</summary>
    public bool IsReady => _samples.Value.IsCompletedSuccessfully;
}
