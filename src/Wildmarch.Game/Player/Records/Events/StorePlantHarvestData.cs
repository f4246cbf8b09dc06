namespace Wildmarch.Players;

/// <summary>What the crop store pays for one crop at present.</summary>
public sealed class StorePlantHarvestData
{
    [Saved("0", "cropsId")]
    public int CropsId { get; set; }

    [Saved("1", "price")]
    public int Price { get; set; }

    /// <summary>How good the price is.</summary>
    [Saved("2", "rarity")]
    public RarityType Rarity { get; set; }
}
