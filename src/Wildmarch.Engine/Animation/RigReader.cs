/*
 * Turns JSON text into a Rig in two stages: inheritance is resolved on raw JSON nodes, and only
 * the merged result is turned into bones and clips. Inherit follows one link at a time up to the
 * root and lays each descendant over it with Overlay; rigs and clips share it, differing in the
 * link's key and the loader. Bones are read before clips, as clips refer to them by index.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Wildmarch.Engine.Animation;

/// <summary>
/// Reads a rig from JSON. A rig that <c>extends</c> another, and a clip that is <c>like</c> another, state only the
/// curves that differ.
/// </summary>
public static class RigReader
{
    private const string EXTENDS_KEY = "extends";
    private const string LIKE_KEY = "like";

    /// <summary>
    /// A misspelt key in a clip or its bones throws instead of being dropped silently.
    /// </summary>
    private static readonly JsonSerializerOptions Strict = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>Reads the rig <paramref name="name"/>; <paramref name="textOf"/> gives the JSON of it and its ancestors.</summary>
    public static Rig Read(string name, Func<string, string> textOf)
    {
        try
        {
            var rig = Inherit(name, EXTENDS_KEY, other => JsonNode.Parse(textOf(other))!.AsObject(), []);
            var bones = ReadBones(rig["bones"].Deserialize<OrderedDictionary<string, string?>>() ?? []);
            var definitions = rig["clips"]?.AsObject() ?? [];
            // Looked up in the merged rig, so a clip can be like one that only an ancestor rig
            // defines. The clone lets Inherit change it while the definitions stay whole for other
            // clips.
            JsonObject Definition(string clip) =>
                definitions[clip]?.DeepClone().AsObject() ?? throw new JsonException($"There is no clip '{clip}'.");

            var clips = definitions.ToDictionary(
                entry => entry.Key,
                entry =>
                    ReadClip(
                        entry.Key,
                        Inherit(entry.Key, LIKE_KEY, Definition, []).Deserialize<ClipJson>(Strict)!,
                        bones
                    )
            );
            return new Rig(name, bones, clips);
        }
        catch (JsonException error)
        {
            throw new ContentException($"Rig '{name}': {error.Message}", error);
        }
    }

    /// <summary>
    /// The loader must hand over an object of its own, as this removes the link from it and
    /// overlays onto it. Removing the link also keeps it from the strict reading of clips.
    /// </summary>
    private static JsonObject Inherit(string name, string link, Func<string, JsonObject> load, HashSet<string> seen)
    {
        if (!seen.Add(name))
            throw new JsonException($"'{name}' inherits from itself.");
        var own = load(name);
        if (!own.Remove(link, out var parent))
            return own;
        var merged = Inherit((string)parent!, link, load, seen);
        Overlay(merged, own);
        return merged;
    }

    /// <summary>
    /// Objects merge key by key; anything else, arrays included, replaces the inherited value
    /// whole. With x under and y over for one bone, both remain; a null over x drops that curve.
    /// </summary>
    private static void Overlay(JsonObject under, JsonObject over)
    {
        foreach (var (key, value) in over)
        {
            if (value is JsonObject child && under[key] is JsonObject existing)
                Overlay(existing, child);
            else
                under[key] = value?.DeepClone();
        }
    }

    private static Bone[] ReadBones(OrderedDictionary<string, string?> parents) =>
        [
            .. parents.Select(
                (entry, index) =>
                {
                    // With hip: null and leg: "hip", hip gets -1 and leg 0. Skeleton.UpdatePose
                    // relies on this order, working out each parent's matrix before its children
                    // in one pass.
                    var parent = entry.Value is null ? -1 : parents.IndexOf(entry.Value);
                    if (entry.Value is not null && (parent < 0 || parent >= index))
                        throw new JsonException($"Bone '{entry.Key}' must come after its parent '{entry.Value}'.");
                    return new Bone(entry.Key, parent);
                }
            ),
        ];

    private static Clip ReadClip(string name, ClipJson clip, Bone[] bones)
    {
        // A left-out duration reads as 0 and is caught here too.
        if (clip.Duration <= 0f)
            throw new JsonException($"Clip '{name}' needs a duration above 0.");

        KeyCurve? Curve(float[]? values) => values is { Length: > 0 } ? new KeyCurve(values, clip.Times) : null;
        BoneCurves Curves(string bone, BoneJson keys)
        {
            var index = Array.FindIndex(bones, candidate => candidate.Name == bone);
            if (index < 0)
                throw new JsonException($"Clip '{name}' moves the unknown bone '{bone}'.");
            return new BoneCurves(
                index,
                Curve(keys.Rotate),
                Curve(keys.X),
                Curve(keys.Y),
                Curve(keys.ScaleX),
                Curve(keys.ScaleY),
                Curve(keys.Alpha)
            );
        }

        // Events are written as fractions of the clip: 0.25 in a clip of 2 seconds becomes 0.5.
        // Sorting mixes the names into one timeline.
        var events = (clip.Events ?? [])
            .SelectMany(entry => entry.Value.Select(progress => new ClipEvent(entry.Key, progress * clip.Duration)))
            .OrderBy(moment => moment.Time);
        return new Clip(
            name,
            clip.Duration,
            [.. events],
            [.. (clip.Bones ?? []).Select(entry => Curves(entry.Key, entry.Value))]
        );
    }

    private sealed record ClipJson(
        float Duration,
        float[]? Times,
        Dictionary<string, float[]>? Events,
        Dictionary<string, BoneJson>? Bones
    );

    private sealed record BoneJson(
        float[]? Rotate,
        float[]? X,
        float[]? Y,
        float[]? ScaleX,
        float[]? ScaleY,
        float[]? Alpha
    );
}
