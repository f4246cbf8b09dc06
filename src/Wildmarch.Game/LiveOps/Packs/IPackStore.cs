namespace Wildmarch.LiveOps;

/// <summary>Where a requested pack is obtained before it is delivered.</summary>
public interface IPackStore
{
    string GetPriceText(IAPConfigItemBase pack);

    /// <summary>
    /// Null once the pack has been obtained; otherwise the line the player reads as it stands: an error when the store failed,
    /// a plain word when the player said no.
    /// </summary>
    Task<string?> ObtainAsync(IAPConfigItemBase pack);
}
