/*
 * Deals the store's offers, tells how long they last and turns owned crops into payment.
 * RefreshStore_PlantHarvest replaces the offers with one per configured crop and restarts the
 * clock. Selling one crop and selling all share the same two steps: HandOverCrops takes the crops
 * and works out the price, then PayForCrops grants it and publishes the sale. Of the two, only the
 * automatic sale renews expired offers first.
 */
namespace Wildmarch.Players;

// The plant-harvest store, which buys crops at prices that are drawn again every so often.
public sealed partial class LocalDataManager
{
    public List<StorePlantHarvestData> StorePlantHarvestData => FarmRecord.StorePlantHarvestData;
    public int NumberAdsRefreshStorePlantHarvest => FarmRecord.NumberAdsRefresh;

    public void RefreshStore_PlantHarvest()
    {
        // Emptied first, so that each crop keeps a single offer; a sale takes the first one it
        // finds by crop id.
        StorePlantHarvestData.Clear();
        foreach (var crop in Config.GetPlantHarvestCropsConfigItems())
        {
            // One weighted draw picks the band, which sets both the price range and the rarity, so
            // the two agree.
            var band = crop.RarityPriceData.Draw(band => band.RateRarity);
            var price = Random(RandomType.RefreshPricePlantHarvest, band.MinPriceSell, band.MaxPriceSell);
            StorePlantHarvestData.Add(
                new()
                {
                    CropsId = crop.CropsId,
                    Price = price,
                    Rarity = band.RarityType,
                }
            );
        }
        // Set before the ticker starts and the message goes out, so that both find a full interval
        // ahead.
        FarmRecord.StartRefreshStoreTime = TimeManager.NowInSeconds;
        Save();
        TimeManager.Instance.StartTickRefreshStorePlantHarvestTime();
        Messenger.Publish(new PlantHarvestRefreshStoreMessage());
    }

    /// <summary>
    /// In seconds, and zero or less once a refresh is due: start 1000, interval 3600 and now 1600
    /// give 3000.
    /// </summary>
    public long GetRemainTimeRefreshStorePlantHarvest() =>
        FarmRecord.StartRefreshStoreTime
        + Config.GetPlantHarvestEventConfig().StoreConfigItem.TimePriceResetInterval
        - TimeManager.NowInSeconds;

    public void AddNumberAdsRefreshStorePlantHarvest() => Store(() => FarmRecord.NumberAdsRefresh++);

    /// <summary>Sells as many as are owned, up to <paramref name="numberSell"/>. Null when nothing was sold.</summary>
    public ResourceData? SellStorePlantHarvest(int cropsId, int numberSell)
    {
        if (
            StorePlantHarvestData.Find(row => row.CropsId == cropsId) is not { } offer
            || HandOverCrops(offer, numberSell) is not { } payment
        )
            return null;
        PayForCrops([payment]);
        return payment;
    }

    public List<ResourceData> AutoSellStorePlantHarvest()
    {
        if (GetRemainTimeRefreshStorePlantHarvest() < 1)
            RefreshStore_PlantHarvest();
        // HandOverCrops removes crops as it runs, so ToList makes the sales happen here, once, and
        // not at each later enumeration.
        var payments = StorePlantHarvestData
            .Select(offer => HandOverCrops(offer, long.MaxValue))
            .OfType<ResourceData>()
            .ToList();
        if (payments.Count > 0)
            PayForCrops(payments);
        return payments;
    }

    private ResourceData? HandOverCrops(StorePlantHarvestData offer, long limit)
    {
        // With 5 owned, a limit of 3 and a price of 20, 3 crops go for 60. A limit of
        // long.MaxValue sells all that are owned.
        var count = Math.Min(limit, GetResource(ResourceType.PlantHarvestCrops, offer.CropsId));
        // Checked before anything is removed, so a refused sale costs no crops.
        if (count < 1 || offer.Price < 1 || Config.GetPlantHarvestCropsConfigItem(offer.CropsId) is not { } crop)
            return null;
        RemoveResource(
            new ResourceData(ResourceType.PlantHarvestCrops, offer.CropsId, count),
            ResourceSpendSourceType.SellPlantHarvest
        );
        return new ResourceData(crop.ResourceTypeSell, 0, count * offer.Price);
    }

    private void PayForCrops(List<ResourceData> payments)
    {
        AddResource(payments, ResourceEarnSourceType.PlantHarvestSellCrops);
        Messenger.Publish(new PlantHarvestSellMessage());
    }
}
