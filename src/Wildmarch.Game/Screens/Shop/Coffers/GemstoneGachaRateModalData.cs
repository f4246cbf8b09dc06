namespace Wildmarch.Screens.Shop;

/// <summary>The gemstone chest whose rates the rarity rates window lists; the first chest for an unknown id.</summary>
public sealed class GemstoneGachaRateModalData(int dataId, Action? onClosed = null)
    : RarityRatesModalData("gemstone_gacha_rate_title", RowsOf(dataId), onClosed)
{
    public int DataId { get; } = dataId;

    private static RateByRarity[] RowsOf(int dataId) =>
        DataManager
            .Config.GetGemstoneCommonConfigItem()
            .GemstoneRateByRarities.FirstOrDefault(chest => chest.DataId == dataId)
            ?.RateByRarities
        ?? [];
}
