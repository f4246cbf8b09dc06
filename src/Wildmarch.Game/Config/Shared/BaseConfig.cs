using System.Text.Json.Serialization;

namespace Wildmarch.Config;

/// <summary>A table whose rows are <see cref="Items"/>, in authored order.</summary>
public class BaseConfig<T>
{
    [JsonPropertyName("items")]
    public T[] Items { get; init; } = [];

    /// <summary>Row 0: the only row of a settings table or of one entity's table.</summary>
    [JsonIgnore]
    public T FirstOnlyConfig =>
        Items.Length > 0 ? Items[0] : throw new InvalidOperationException($"The table {GetType().Name} has no rows.");
}
