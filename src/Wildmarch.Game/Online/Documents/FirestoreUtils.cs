/*
 * Reads typed values out of a document's JSON. The scalar readers go through Read, which separates
 * an absent field from one stored as null: the first gives the default, the second throws a
 * JsonException from Required. The list and resource readers have looser rules of their own.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wildmarch.Online;

/// <summary>Reads single fields of a document. An absent field gives the default; one of another type is an error.</summary>
public static class FirestoreUtils
{
    /// <summary>
    /// Accepts other kinds too, as their JSON text: the number 5 gives "5".
    /// </summary>
    public static string ToString(JsonObject data, string tag, string defaultValue) =>
        data.ContainsKey(tag) ? Required(data, tag).ToString() : defaultValue;

    public static int ToInt(JsonObject data, string tag, int defaultValue) => Read(data, tag, defaultValue);

    /// <summary>
    /// A negative number does not fit and throws instead of giving the default.
    /// </summary>
    public static uint ToUInt(JsonObject data, string tag, uint defaultValue) => Read(data, tag, defaultValue);

    public static long ToLong(JsonObject data, string tag, long defaultValue) => Read(data, tag, defaultValue);

    public static bool ToBool(JsonObject data, string tag, bool defaultValue) => Read(data, tag, defaultValue);

    /// <summary>
    /// An absent field gives the device clock's current time; a stored offset is converted to UTC.
    /// </summary>
    public static DateTime ToDateTime(JsonObject data, string tag) =>
        Read(data, tag, Device.Clock.GetUtcNow()).UtcDateTime;

    /// <summary>
    /// Absent gives a new empty array that is not part of the document, a stored null gives null,
    /// and any other kind throws.
    /// </summary>
    public static JsonArray? ToList(JsonObject data, string tag) =>
        data.TryGetPropertyValue(tag, out var value) ? value?.AsArray() : [];

    /// <summary>
    /// One item that is not a string empties the whole result: ["a", 1] gives no items.
    /// </summary>
    public static List<string> ToListString(JsonObject data, string tag) =>
        data[tag] is JsonArray list && list.All(item => item?.GetValueKind() == JsonValueKind.String)
            ? [.. list.GetValues<string>()]
            : [];

    /// <summary>Takes a map or the JSON text of one; anything else is no gold.</summary>
    public static ResourceData ToResourceData(JsonObject data, string tag)
    {
        if (data[tag]?.GetValueKind() == JsonValueKind.String)
            return JsonService.Instance.Deserialize<ResourceData>(Required(data, tag).ToString())!;
        if (data[tag] is not JsonObject map)
            return new ResourceData(ResourceType.Gold, 0, 0);

        // Going through text lets the id and amount be stored as numbers or as strings. A missing
        // key throws.
        return new ResourceData(
            Enum.Parse<ResourceType>(Required(map, "resource_type").ToString()),
            int.Parse(Required(map, "resource_id").ToString(), CultureInfo.InvariantCulture),
            long.Parse(Required(map, "resource_number").ToString(), CultureInfo.InvariantCulture)
        );
    }

    /// <summary>
    /// Tests for the key and not for null, so that a stored null reaches Required and fails.
    /// </summary>
    private static T Read<T>(JsonObject data, string tag, T defaultValue)
        where T : struct => data.ContainsKey(tag) ? Required(data, tag).Deserialize<T>() : defaultValue;

    /// <summary>
    /// The indexer gives null both for a missing key and for a stored null, so both end here.
    /// </summary>
    private static JsonNode Required(JsonObject data, string tag) =>
        data[tag] ?? throw new JsonException($"The field '{tag}' has no value.");
}
