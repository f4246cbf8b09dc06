namespace Wildmarch.LiveOps;

/// <summary>Where a requested pack is obtained before it is delivered.</summary>
public interface IPackStore
{
    string GetPriceText(IAPConfigItemBase pack);

    /// <summary>Null once the pack has been obtained; otherwise why not.</summary>
    Task<PackRefusal?> ObtainAsync(IAPConfigItemBase pack);
}

/// <summary>Why a pack was not obtained, for the player to read, and whether it was the player's own no.</summary>
public sealed record PackRefusal(string Reason, bool ByPlayer = false);
