/*
 * Filters blocks through one biquad, which Configure has to build first because its coefficients
 * depend on the sample rate.
 */
using NAudio.Dsp;
using NAudio.Effects;
using NAudio.Wave;

namespace Wildmarch.Engine.Audio;

/// <summary>A low-pass or high-pass filter for a mono source.</summary>
public sealed class PassFilter(bool highPass, float cutoff, float resonance) : IAudioEffect
{
    private BiQuadFilter? _filter;

    public int LatencySamples => 0;

    public void Configure(WaveFormat format) =>
        _filter = highPass
            ? BiQuadFilter.HighPassFilter(format.SampleRate, cutoff, resonance)
            : BiQuadFilter.LowPassFilter(format.SampleRate, cutoff, resonance);

    /// <summary>
    /// Works in place; before Configure the buffer passes unchanged.
    /// </summary>
    public void Process(Span<float> buffer) => _filter?.Transform(buffer, buffer);

    /// <summary>
    /// Drops the remembered samples but keeps the coefficients, so a replay needs no new Configure.
    /// </summary>
    public void Reset() => _filter?.ResetState();
}
