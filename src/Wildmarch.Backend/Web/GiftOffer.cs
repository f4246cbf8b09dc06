using System.Text.Json;

namespace Wildmarch.Backend.Web;

/// <summary>One gift code: the gift in the form that the game reads, and when the code stops working.</summary>
internal sealed record GiftOffer(JsonElement Gift, DateTimeOffset? Expires = null);
