namespace Wildmarch.Engine.Audio;

/// <summary>A tone placed in a sound: one note at <see cref="Hz"/>, or a run of <see cref="Notes"/>.</summary>
public sealed record SoundLayer : Tone
{
    /// <summary>Seconds from the start of the sound.</summary>
    public float At { get; init; }

    /// <summary>Of each note, in seconds.</summary>
    public float Length { get; init; } = 0.15f;

    public float Hz { get; init; } = 440f;

    /// <summary>Such as "C5 E5 G5+C6": spaces part the steps, and plus signs the notes of a chord.</summary>
    public string? Notes { get; init; }

    /// <summary>How often a layer without notes sounds.</summary>
    public int Times { get; init; } = 1;

    /// <summary>Seconds between steps.</summary>
    public float Step { get; init; } = 0.08f;

    internal float End => At + (Steps.Count() - 1) * Step + Length;

    internal IEnumerable<float[]> Steps =>
        Notes?.Split(' ').Select(chord => Array.ConvertAll(chord.Split('+'), Frequency))
        ?? Enumerable.Repeat<float[]>([Hz], Times);
}

/// <summary>Layers of tones that make a short sound. Every sound is brought to the same loudness.</summary>
public static class SoundRecipe
{
    private const float TARGET_LEVEL = 0.16f;

    /// <param name="tune">Multiplies every frequency.</param>
    /// <param name="tail">Seconds of silence at the end, for a filter to ring out in.</param>
    public static AudioClip Clip(
        string name,
        IReadOnlyList<SoundLayer> layers,
        float gain = 1f,
        float tune = 1f,
        float tail = 0f
    )
    {
        var length = layers.Max(layer => layer.End) + tail;
        return new AudioClip(name, length, () => Render(layers, length, gain, tune)) { MayForget = true };
    }

    private static float[] Render(IReadOnlyList<SoundLayer> layers, float length, float gain, float tune)
    {
        var buffer = new float[Maths.CeilToInt(length * AudioClip.SampleRate) + 1];
        foreach (var layer in layers)
        {
            var tuned = layer with { LowPass = layer.LowPass * tune, HighPass = layer.HighPass * tune };
            foreach (var (index, chord) in layer.Steps.Index())
            foreach (var hertz in chord)
                tuned.AddTo(buffer, layer.At + index * layer.Step, layer.Length, hertz * tune);
        }
        Loudness.Normalise(buffer, TARGET_LEVEL * gain);
        return buffer;
    }
}
