/*
 * Converts between the records' types and the shapes that cloud documents hold. Integers go out as
 * plain numbers and are cut to their field's width on the way back. Other values travel as JSON
 * text inside a string, and that inner text follows the device's form, not the cloud's.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Wildmarch.Players;

/// <summary>The cloud has 64-bit integers only; a narrower field takes the low bits.</summary>
internal sealed class CloudIntConverter : JsonConverter<int>
{
    /// <summary>
    /// Wraps instead of throwing: 4294967297 reads as 1.
    /// </summary>
    public override int Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        unchecked((int)reader.GetInt64());

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value);
}

/// <summary>A map of 32-bit counters by id. Anything stored in its place that is not a map reads as empty.</summary>
internal sealed class CloudCounterMapConverter<T> : JsonConverter<Dictionary<int, T>>
    where T : struct, IBinaryInteger<T>
{
    /// <summary>
    /// For a byte counter, a stored 300 reads as 44. A key that is not a whole number still throws.
    /// </summary>
    public override Dictionary<int, T> Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        JsonNode.Parse(ref reader) is JsonObject map
            ? map.ToDictionary(
                entry => int.Parse(entry.Key, CultureInfo.InvariantCulture),
                entry => T.CreateTruncating(entry.Value.Deserialize<long>())
            )
            : [];

    /// <summary>
    /// Leaves out the given options, so the default rules write the map.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, Dictionary<int, T> value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value);
}

/// <summary>See <see cref="SavedAttribute.CloudAsJson"/>.</summary>
internal sealed class CloudJsonTextConverter<T> : JsonConverter<T>
{
    private static readonly bool s_isMap = typeof(T).IsAssignableTo(typeof(System.Collections.IDictionary));

    public override T? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        var stored = JsonNode.Parse(ref reader);
        return Convert(stored, text => JsonNode.Parse(text!.GetValue<string>())).Deserialize<T>(StoredForm.Device);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        var device = JsonSerializer.SerializeToNode(value, StoredForm.Device);
        // A null becomes the text "null", which Read parses back to null.
        Convert(device, node => node?.ToJsonString() ?? "null")!.WriteTo(writer);
    }

    /// <summary>
    /// A map keeps its keys and has each value converted alone, so {"7":{"x":1}} is stored as
    /// {"7":"{\"x\":1}"}; anything else becomes one string.
    /// </summary>
    private static JsonNode? Convert(JsonNode? node, Func<JsonNode?, JsonNode?> convert) =>
        s_isMap
            ? new JsonObject(node!.AsObject().Select(entry => KeyValuePair.Create(entry.Key, convert(entry.Value))))
            : convert(node);
}
