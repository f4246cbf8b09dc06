using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using NAudio.Effects;
using Wildmarch.Engine.Audio;

namespace Wildmarch.Presentation;

/// <summary>The named filter groups of content/audio/filters.json. A group lists its filters in the order they act.</summary>
public static class FilterManager
{
    private static readonly Dictionary<string, FilterEntry[]> Groups = ContentFiles.ReadJson<
        Dictionary<string, FilterEntry[]>
    >("audio/filters.json");

    // The chains of each group that no source holds. An effect's delay lines are most of a megabyte for an echo, and a
    // battle starts filtered sounds every few seconds, so a chain is made once and handed from source to source.
    private const int IDLE_CHAINS_PER_GROUP = 8;
    private static readonly Dictionary<string, Stack<IAudioEffect[]>> Idle = [];
    private static readonly ConditionalWeakTable<IAudioEffect[], string> GroupOf = [];

    /// <summary>Replaces a source's filters. An unknown name leaves them as they are.</summary>
    public static bool SetFilter(AudioSource source, string filterName)
    {
        if (!Groups.TryGetValue(filterName, out var group))
        {
            Log.Error("AudioController, filter with this name does not exist: " + filterName);
            return false;
        }
        if (Idle.GetValueOrDefault(filterName) is { Count: > 0 } idle)
            source.Filters = idle.Pop();
        else
        {
            var chain = Array.ConvertAll(group, entry => entry.Create());
            GroupOf.Add(chain, filterName);
            source.Filters = chain;
        }
        return true;
    }

    /// <summary>Stops the source, whose filters may then serve another.</summary>
    public static void RemoveAllFilters(AudioSource source)
    {
        if (source.Filters is IAudioEffect[] chain && GroupOf.TryGetValue(chain, out var group))
        {
            source.Stop();
            var idle = Idle.TryGetValue(group, out var kept) ? kept : Idle[group] = new();
            if (idle.Count < IDLE_CHAINS_PER_GROUP)
                idle.Push(chain);
        }
        source.Filters = [];
    }
}

[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(FilterEntryReverb), "Reverb")]
[JsonDerivedType(typeof(FilterEntryLowPass), "LowPass")]
[JsonDerivedType(typeof(FilterEntryHighPass), "HighPass")]
[JsonDerivedType(typeof(FilterEntryEcho), "Echo")]
[JsonDerivedType(typeof(FilterEntryChorus), "Chorus")]
[JsonDerivedType(typeof(FilterEntryDistortion), "Distortion")]
public abstract record FilterEntry
{
    public abstract IAudioEffect Create();

    protected static float Share(float wet, float dry) => wet / (wet + dry);
}

/// <summary>Levels are millibels, the decay is seconds.</summary>
public sealed record FilterEntryReverb(
    int DryLevel = 0,
    int ReverbLevel = 0,
    float DecayTime = 1f,
    float DecayHFRatio = 0.5f
) : FilterEntry
{
    public override IAudioEffect Create() =>
        new ReverbEffect
        {
            RoomSize = DecayTime / (DecayTime + 1f),
            Damping = Maths.Clamp01(1f - DecayHFRatio),
            Mix = Share(Gain(ReverbLevel), Gain(DryLevel)),
        };

    private static float Gain(int millibels) => MathF.Pow(10f, millibels / 2000f);
}

public sealed record FilterEntryLowPass(int CutoffFrequency = 5000, float LowpassResonanceQ = 1f) : FilterEntry
{
    public override IAudioEffect Create() => new PassFilter(highPass: false, CutoffFrequency, LowpassResonanceQ);
}

public sealed record FilterEntryHighPass(int CutoffFrequency = 5000, float HighpassResonanceQ = 1f) : FilterEntry
{
    public override IAudioEffect Create() => new PassFilter(highPass: true, CutoffFrequency, HighpassResonanceQ);
}

/// <summary>The delay is milliseconds.</summary>
public sealed record FilterEntryEcho(int Delay = 500, float DecayRatio = 0.5f, float WetMix = 1f, float DryMix = 1f)
    : FilterEntry
{
    public override IAudioEffect Create() =>
        new DelayEffect
        {
            DelayMs = Delay,
            Feedback = DecayRatio,
            Mix = Share(WetMix, DryMix),
        };
}

/// <summary>The delay is milliseconds, the rate hertz, and the depth a share of the delay.</summary>
public sealed record FilterEntryChorus(
    float DryMix = 0.5f,
    float WetMix = 0.5f,
    float Delay = 40f,
    float Rate = 0.8f,
    float Depth = 0.03f
) : FilterEntry
{
    public override IAudioEffect Create() =>
        new ChorusEffect
        {
            BaseDelayMs = Delay,
            DepthMs = Delay * Depth,
            RateHz = Rate,
            Mix = Share(WetMix, DryMix),
        };
}

public sealed record FilterEntryDistortion(float DistortionLevel = 0.5f) : FilterEntry
{
    private const float FULL_DRIVE_DB = 24f;

    public override IAudioEffect Create() =>
        new SaturationEffect
        {
            DriveDb = FULL_DRIVE_DB * DistortionLevel,
            OutputGainDb = -FULL_DRIVE_DB * DistortionLevel / 2f,
        };
}
