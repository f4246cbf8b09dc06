namespace Wildmarch.LiveOps;

/// <summary>Where a requested pack is obtained before it is delivered.</summary>
public interface IPackStore
{
    string GetPriceText(IAPConfigItemBase pack);

    /// <summary>Null once the pack has been obtained; otherwise the reason why not, for the player to read.</summary>
    Task<string?> ObtainAsync(IAPConfigItemBase pack);
}
