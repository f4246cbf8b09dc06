/*
 * Converters that StoredForm registers for both the device and the cloud form. The resource
 * converter copies a ResourceData to or from a private record and hands that to the serializer
 * with the same options, so its resource type passes through the enumeration converter in turn.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wildmarch.Players;

/// <summary>Writes enumerations as numbers, and also reads the names that hand-written settings use.</summary>
internal sealed class EnumNumberConverter : JsonConverterFactory
{
    public override bool CanConvert(Type type) => type.IsEnum;

    public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(type))!;

    private sealed class Converter<T> : JsonConverter<T>
        where T : struct, Enum
    {
        /// <summary>
        /// A number that the enumeration does not define is kept as it stands, while an unknown
        /// name throws.
        /// </summary>
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number
                ? (T)Enum.ToObject(type, reader.GetInt64())
                : ReadAsPropertyName(ref reader, type, options);

        /// <summary>
        /// JSON keys are text, and TryParse takes digits as well as names, so a key written as "3"
        /// comes back as the value 3.
        /// </summary>
        public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Enum.TryParse(reader.GetString(), ignoreCase: true, out T value) ? value : throw new JsonException();

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Convert.ToInt64(value));

        /// <summary>
        /// "D" gives the decimal digits, so renaming an enumeration member leaves stored keys
        /// readable.
        /// </summary>
        public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WritePropertyName(value.ToString("D"));
    }
}

/// <summary>The stored form of a resource record, the same in both stores.</summary>
internal sealed class ResourceDataConverter : JsonConverter<ResourceData>
{
    public override ResourceData Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        // A string token holds the record as JSON text of its own, which is parsed with the same
        // options.
        var stored =
            reader.TokenType == JsonTokenType.String
                ? JsonSerializer.Deserialize<Stored>(reader.GetString()!, options)!
                : JsonSerializer.Deserialize<Stored>(ref reader, options)!;
        // A record stored without a rarity reads as 0, which becomes 1 here, or stays 0 for a
        // gemstone.
        int rarity = StoredRarity(stored.Type, stored.RarityLevel);
        return new ResourceData(stored.Type, stored.Level, rarity, stored.Uid, stored.Id, stored.Number);
    }

    public override void Write(Utf8JsonWriter writer, ResourceData value, JsonSerializerOptions options)
    {
        int rarity = StoredRarity(value.ResourceType, value.RarityLevel);
        var stored = new Stored(
            value.ResourceType,
            value.Level,
            rarity,
            value.UID,
            value.ResourceId,
            value.ResourceNumber
        );
        JsonSerializer.Serialize(writer, stored, options);
    }

    /// <summary>Rarity levels count from 1, except a gemstone's, where 0 is Common and must stay Common.</summary>
    private static int StoredRarity(ResourceType type, int level) =>
        Math.Max(level, type == ResourceType.Gemstone ? 0 : 1);

    /// <summary>
    /// A separate type is needed because serializing ResourceData itself with these options would
    /// call its converter again without end. The explicit names take precedence over the camel-case
    /// policy.
    /// </summary>
    private sealed record Stored(
        [property: JsonPropertyName("resource_type")] ResourceType Type,
        [property: JsonPropertyName("level_equipment")] int Level,
        [property: JsonPropertyName("rarity_level")] int RarityLevel,
        [property: JsonPropertyName("uid")] long Uid,
        [property: JsonPropertyName("resource_id")] int Id,
        [property: JsonPropertyName("resource_number")] long Number
    );
}
