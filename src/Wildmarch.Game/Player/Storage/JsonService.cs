using System.Buffers;
using System.Text.Json;

namespace Wildmarch.Players;

/// <summary>The game's one JSON form: compact, nulls left out, unknown keys ignored, enumerations as numbers.</summary>
public sealed class JsonService
{
    public static JsonService Instance { get; } = new();

    public string Serialize(object? value) => JsonSerializer.Serialize(value, StoredForm.Device);

    /// <summary>A writer of the same text as <see cref="Serialize(object?)"/>, in UTF-8, for memory used again.</summary>
    public Utf8JsonWriter CreateWriter(IBufferWriter<byte> output) =>
        new(
            output,
            new JsonWriterOptions
            {
                Encoder = StoredForm.Device.Encoder,
                Indented = StoredForm.Device.WriteIndented,
                MaxDepth = StoredForm.Device.MaxDepth,
            }
        );

    /// <summary>The text of <see cref="Serialize(object?)"/>, into a writer that it flushes.</summary>
    public void Serialize(Utf8JsonWriter writer, object value)
    {
        JsonSerializer.Serialize(writer, value, value.GetType(), StoredForm.Device);
        writer.Flush();
    }

    /// <exception cref="JsonException">The text is not JSON, or does not fit <typeparamref name="T"/>.</exception>
    public T? Deserialize<T>(string value) => JsonSerializer.Deserialize<T>(value, StoredForm.Device);
}
