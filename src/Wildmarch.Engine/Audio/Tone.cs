using NAudio.Dsp;

namespace Wildmarch.Engine.Audio;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,

    /// <summary>A sine whose phase is bent by a second one: bells, glass and metal.</summary>
    Bell,

    /// <summary>A string that is struck and left to ring.</summary>
    Pluck,
}

/// <summary>One voice of the synthesiser: a layer of a sound, or an instrument of a piece of music.</summary>
public record Tone
{
    private const float RATE = AudioClip.SampleRate;
    private const float BELL_RATIO = 3.5f;
    private const float VIBRATO_HZ = 5.5f;
    private const int FILTER_BLOCK = 64;

    public Waveform Wave { get; init; }

    public float Gain { get; init; } = 1f;

    /// <summary>Seconds to full volume.</summary>
    public float Attack { get; init; } = 0.004f;

    /// <summary>How steeply it dies away over its length: 0 holds, 3 is a pluck, 8 a click.</summary>
    public float Decay { get; init; } = 3f;

    /// <summary>The pitch at the end, as a multiple of that at the start.</summary>
    public float Slide { get; init; } = 1f;

    /// <summary>In semitones.</summary>
    public float Vibrato { get; init; }

    /// <summary>In hertz; 0 is none.</summary>
    public float LowPass { get; init; }

    /// <summary>The low-pass frequency at the end, as a multiple of that at the start.</summary>
    public float Sweep { get; init; } = 1f;

    public float Resonance { get; init; } = 0.8f;

    public float HighPass { get; init; }

    /// <summary>The frequency of a note such as "C4", "F#5" or "Bb2".</summary>
    public static float Frequency(string note)
    {
        var semitone = "C D EF G A B".IndexOf(note[0]);
        if (semitone < 0 || !char.IsAsciiDigit(note[^1]))
            throw new ContentException($"\"{note}\" is not a note.");
        semitone += note[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
        return 440f * MathF.Pow(2f, (semitone - 9) / 12f + (note[^1] - '0' - 4));
    }

    /// <summary>Adds a note to a buffer. What runs past the end wraps round, which keeps a loop seamless.</summary>
    public void AddTo(float[] buffer, float start, float length, float hertz, float gain = 1f)
    {
        var (first, count) = ((int)(start * RATE), (int)(length * RATE));
        var noise = new Random(first + (int)hertz);
        var lowPass = LowPass > 0f ? BiQuadFilter.LowPassFilter(RATE, LowPass, Resonance) : null;
        var highPass = HighPass > 0f ? BiQuadFilter.HighPassFilter(RATE, HighPass, 0.8f) : null;
        var release = Math.Min(0.03f, length / 4f) * RATE;
        var (level, fall) = (Gain * gain, MathF.Exp(-Decay / count));
        var (phase, step) = (0d, 0f);
        for (var i = 0; i < count; i++, level *= fall, phase += step)
        {
            var progress = (float)i / count;
            if (i % FILTER_BLOCK == 0)
            {
                var wobble = Vibrato / 12f * MathF.Sin(MathF.Tau * VIBRATO_HZ * i / RATE);
                step = hertz * MathF.Pow(Slide, progress) * MathF.Pow(2f, wobble) / RATE;
                if (Sweep != 1f)
                    lowPass?.UpdateLowPassFilter(
                        RATE,
                        Math.Clamp(LowPass * MathF.Pow(Sweep, progress), 30f, 0.45f * RATE),
                        Resonance
                    );
            }
            var sample = Oscillate(phase, step, progress, noise);
            sample = lowPass?.Transform(sample) ?? sample;
            sample = highPass?.Transform(sample) ?? sample;
            var edges = Math.Min(1f, Math.Min(i / (Attack * RATE + 1f), (count - i) / release));
            buffer[(first + i) % buffer.Length] += sample * level * edges;
        }
    }

    // Rounds off a jump in a wave, which would otherwise alias into a harsh buzz on high notes.
    private static float Soften(float t, float step) =>
        t < step ? -(t / step - 1f) * (t / step - 1f)
        : t > 1f - step ? ((t - 1f) / step + 1f) * ((t - 1f) / step + 1f)
        : 0f;

    private float Oscillate(double phase, float step, float progress, Random noise)
    {
        var t = (float)(phase % 1d);
        var angle = t * MathF.Tau;
        var brightness = (1f - progress) * (1f - progress);
        return Wave switch
        {
            Waveform.Sine => MathF.Sin(angle),
            Waveform.Triangle => 4f * MathF.Abs(t - 0.5f) - 1f,
            Waveform.Square => 0.6f * ((t < 0.5f ? 1f : -1f) + Soften(t, step) - Soften((t + 0.5f) % 1f, step)),
            Waveform.Saw => 0.7f * (2f * t - 1f - Soften(t, step)),
            Waveform.Bell => MathF.Sin(
                angle + 1.5f * brightness * MathF.Sin((float)(phase * BELL_RATIO % 1d) * MathF.Tau)
            ),
            Waveform.Pluck => MathF.Sin(angle + 2.2f * brightness * brightness * MathF.Sin(angle)),
            _ => 2f * noise.NextSingle() - 1f,
        };
    }
}
