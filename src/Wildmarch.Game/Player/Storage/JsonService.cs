using System.Text.Json;

namespace Wildmarch.Players;

/// <summary>The game's one JSON form: compact, nulls left out, unknown keys ignored, enumerations as numbers.</summary>
public sealed class JsonService
{
    public static JsonService Instance { get; } = new();

    public string Serialize(object? value) => JsonSerializer.Serialize(value, StoredForm.Device);

    /// <exception cref="JsonException">The text is not JSON, or does not fit <typeparamref name="T"/>.</exception>
    public T? Deserialize<T>(string value) => JsonSerializer.Deserialize<T>(value, StoredForm.Device);
}
