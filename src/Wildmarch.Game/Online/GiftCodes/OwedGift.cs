using System.Text.Json;

namespace Wildmarch.Online;

/// <summary>
/// A code that the gift-code service recorded for the player, with its gift as JSON text, which the game has not yet
/// said that it holds.
/// </summary>
public sealed record OwedGift(string Code, string Gift)
{
    /// <summary>The list in the data of the service's answer; empty when there is none.</summary>
    /// <exception cref="JsonException">The data is not such a list.</exception>
    public static IReadOnlyList<OwedGift> ListOf(string? data) =>
        string.IsNullOrEmpty(data)
            ? []
            : JsonSerializer.Deserialize<List<OwedGift>>(data, JsonSerializerOptions.Web) ?? [];
}
