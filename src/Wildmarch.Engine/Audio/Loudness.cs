namespace Wildmarch.Engine.Audio;

public static class Loudness
{
    private const float HIGHEST_PEAK = 0.85f;

    // The ear sums sound over about a tenth of a second.
    private const int WINDOW = AudioClip.SampleRate / 10;

    /// <summary>The root mean square of the loudest stretch.</summary>
    public static float Of(ReadOnlySpan<float> samples)
    {
        var (sum, greatest) = (0d, 0d);
        for (var i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i] - (i < WINDOW ? 0f : samples[i - WINDOW] * samples[i - WINDOW]);
            greatest = Math.Max(greatest, sum);
        }
        return (float)Math.Sqrt(greatest / WINDOW);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    /// <summary>Scales to a loudness, as far as the peaks allow.</summary>
    public static void Normalise(Span<float> samples, float level)
    {
        if (Peak(samples) is not (> 0f and var peak))
            return;
        var gain = Math.Min(level / Of(samples), HIGHEST_PEAK / peak);
        foreach (ref var sample in samples)
            sample *= gain;
    }
}
