using Wildmarch.Engine.Audio;

namespace Wildmarch.Presentation;

/// <summary>A sound key's row in content/audio/sounds: its layers, and how it varies and repeats.</summary>
public sealed record SoundDefinition
{
    /// <summary>Other keys whose layers come first, parted by spaces.</summary>
    public string? Like { get; init; }

    public SoundLayer[] Layers { get; init; } = [];

    public float Gain { get; init; } = 1f;

    /// <summary>One entry for each of these multiples of the layers' frequencies.</summary>
    public float[] Tunes { get; init; } = [1f];

    /// <summary>Each play's pitch is drawn this far either side of 1.</summary>
    public float Vary { get; init; }

    public string? Filter { get; init; }

    public SelectNextType SelectNextType { get; init; } = SelectNextType.RandomButPickOnce;

    public RepeatType RepeatType { get; init; }

    public float MinRepeatTime { get; init; } = 2f;

    public float MaxRepeatTime { get; init; } = 5f;

    public int MaxInstances { get; init; } = 3;
}

/// <summary>
/// The sounds and the music of the content folder. Clips are kept for the life of the process; the mixer lets a sound's
/// samples go when it has not been heard for a while, and the music's it keeps.
/// </summary>
public static class AudioLibrary
{
    private const float FILTER_TAIL_SECONDS = 0.8f;

    private static readonly Dictionary<string, AudioClip[]> Clips = [];

    public static IReadOnlyDictionary<string, SoundDefinition> Sounds { get; } =
        ContentFiles
            .List("audio/sounds", "*.json")
            .SelectMany(file => ContentFiles.ReadJson<Dictionary<string, SoundDefinition>>(file))
            .ToDictionary();

    /// <summary>The tracks that the selection mode walks.</summary>
    public static AudioClip[] Music => field ??= Tracks("audio/music/menu");

    /// <summary>The tracks that a battle asks for by name.</summary>
    public static AudioClip[] DynamicMusic => field ??= Tracks("audio/music/battle");

    /// <summary>The clips of every sound asked for so far.</summary>
    internal static IEnumerable<AudioClip> Asked => Clips.Values.SelectMany(clips => clips);

    public static AudioClip[] ClipsOf(string key) => Clips.TryGetValue(key, out var clips) ? clips : Synthesise(key);

    // Apart, so that the closure is made only for a key's first clip and not at every sound.
    private static AudioClip[] Synthesise(string key)
    {
        var sound = Sounds[key];
        var tail = sound.Filter is null ? 0f : FILTER_TAIL_SECONDS;
        return Clips[key] = Array.ConvertAll(
            sound.Tunes,
            tune => SoundRecipe.Clip(key, LayersOf(sound), sound.Gain, tune, tail)
        );
    }

    private static SoundLayer[] LayersOf(SoundDefinition sound) =>
        [.. (sound.Like?.Split(' ') ?? []).SelectMany(key => LayersOf(Sounds[key])), .. sound.Layers];

    private static AudioClip[] Tracks(string folder) =>
        [
            .. ContentFiles
                .List(folder, "*.json")
                .Select(file => ContentFiles.ReadJson<Score>(file).Clip(Path.GetFileNameWithoutExtension(file))),
        ];
}
