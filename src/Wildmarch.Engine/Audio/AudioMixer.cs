using System.Runtime.CompilerServices;
using NAudio.Effects;
using NAudio.Wave;

namespace Wildmarch.Engine.Audio;

/// <summary>Sums the playing sources into stereo. The audio device calls <see cref="Mix"/> from its own thread.</summary>
public static class AudioMixer
{
    public const int Channels = 2;

    // One blow on a crowd starts the same sound many times over; more than a few only adds loudness.
    private const int VOICES_PER_CLIP = 3;

    /// <summary>
    /// Short sounds' samples are kept within this many bytes, those heard longest ago let go first: about 47 seconds of
    /// sound, more than a battle and the menu around it hear. Without it, every sound ever heard stays, up to 43 MB.
    /// </summary>
    internal const long SampleBudget = 8L << 20;

    private static readonly List<AudioClip> Kept = [];
    private static long _keptBytes;
    private static long _starts;

    private static readonly WaveFormat Mono = WaveFormat.CreateIeeeFloatWaveFormat(AudioClip.SampleRate, 1);
    private static readonly List<Voice> Voices = [];
    private static readonly LimiterEffect Limiter = new() { CeilingDb = -1f, TruePeak = false };
    private static readonly ConditionalWeakTable<IAudioEffect, WaveFormat> Configured = [];
    private static float[] _block = [];

    static AudioMixer()
    {
        Limiter.Configure(WaveFormat.CreateIeeeFloatWaveFormat(AudioClip.SampleRate, Channels));
        GameLoop.OnReset(() =>
        {
            lock (Voices)
                Limiter.Reset();
        });
    }

    /// <summary>Fills a buffer of interleaved stereo samples.</summary>
    /// <param name="waitForClips">False holds a voice back until its clip has been synthesised.</param>
    public static void Mix(Span<float> output, bool waitForClips = true)
    {
        output.Clear();
        lock (Voices)
        {
            var frames = output.Length / Channels;
            if (_block.Length < frames)
                _block = new float[frames];
            foreach (var voice in Voices)
                if (waitForClips || voice.Clip.IsReady)
                    voice.AddTo(output, _block.AsSpan(0, frames));
            Voices.RemoveAll(static voice => voice.HasEnded);
            Limiter.Process(output);
        }
    }

    internal static void Start(AudioSource source, AudioClip clip)
    {
        for (var i = 0; i < source.Filters.Count; i++)
            Prepare(source.Filters[i]);
        lock (Voices)
        {
            for (int i = Voices.Count - 1, alike = 0; i >= 0; i--)
                if (Voices[i].Clip == clip && ++alike >= VOICES_PER_CLIP)
                    Voices.RemoveAt(i);
            Voices.Add(new Voice(source, clip));
            Keep(clip);
        }
    }

    /// <summary>The bytes of short sounds' samples that the mixer keeps or will keep, once the device asks for them.</summary>
    internal static long KeptBytes => _keptBytes;

    /// <summary>How many times short sounds' samples were let go.</summary>
    internal static long Forgotten { get; private set; }

    /// <summary>How many times a clip was started, as <see cref="AudioClip.LastStart"/> counts.</summary>
    internal static long Starts => _starts;

    private static void Keep(AudioClip clip)
    {
        clip.LastStart = ++_starts;
        if (!clip.MayForget || Kept.Contains(clip))
            return;
        Kept.Add(clip);
        _keptBytes += clip.Bytes;
        if (_keptBytes <= SampleBudget)
            return;
        Kept.Sort(static (a, b) => b.LastStart.CompareTo(a.LastStart));
        for (var i = Kept.Count - 1; i >= 0 && _keptBytes > SampleBudget; i--)
            if (!IsPlaying(Kept[i]))
            {
                _keptBytes -= Kept[i].Bytes;
                Kept[i].Forget();
                Kept.RemoveAt(i);
                Forgotten++;
            }
    }

    private static bool IsPlaying(AudioClip clip)
    {
        foreach (var voice in Voices)
            if (voice.Clip == clip)
                return true;
        return false;
    }

    // Configuring sizes an effect's delay lines, which for an echo is most of a megabyte; clearing them is the same
    // fresh start, so an effect that is played again is only cleared.
    private static void Prepare(IAudioEffect filter)
    {
        if (Configured.TryGetValue(filter, out _))
            filter.Reset();
        else
        {
            filter.Configure(Mono);
            Configured.Add(filter, Mono);
        }
    }

    internal static void Stop(AudioSource source)
    {
        lock (Voices)
            for (var i = Voices.Count - 1; i >= 0; i--)
                if (Voices[i].Source == source)
                    Voices.RemoveAt(i);
    }

    private sealed class Voice(AudioSource source, AudioClip clip)
    {
        private readonly IAudioEffect[] _filters = [.. source.Filters];
        private double _position;
        private float? _volume;

        public AudioSource Source { get; } = source;

        public AudioClip Clip { get; } = clip;

        /// <summary>A voice with filters is left to ring until its source stops it.</summary>
        public bool HasEnded { get; private set; }

        public void AddTo(Span<float> output, Span<float> block)
        {
            Read(block);
            foreach (var filter in _filters)
                filter.Process(block);

            // The volume glides across the block, since a step in it would click.
            var (from, to) = (_volume ?? Source.Volume, Source.Volume);
            var (left, right) = (Math.Min(1f, 1f - Source.Pan), Math.Min(1f, 1f + Source.Pan));
            for (var i = 0; i < block.Length; i++)
            {
                var sample = block[i] * float.Lerp(from, to, (float)i / block.Length);
                output[Channels * i] += sample * left;
                output[Channels * i + 1] += sample * right;
            }
            _volume = to;
        }

        private void Read(Span<float> block)
        {
            var samples = Clip.Samples;
            var step = Math.Abs(Source.Pitch);
            for (var i = 0; i < block.Length; i++, _position += step)
            {
                if (Source.Loop)
                    _position %= samples.Length;
                var index = (int)_position;
                block[i] =
                    index >= samples.Length
                        ? 0f
                        : float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(_position - index));
            }
            HasEnded = !Source.Loop && _position >= samples.Length && _filters.Length == 0;
        }
    }
}
