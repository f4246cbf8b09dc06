namespace Wildmarch.LiveOps;

/// <summary>An equipment chest of the shop: its price, its guarantees and its opening.</summary>
public sealed class ChestOffer(ShopResourcesItem pack) : ShopOffer(pack)
{
    public int ChestId => Pack.ReturnResourceData.ResourceId;

    public override int AdsLeft => Math.Max(0, Pack.LimitAd - Local.GetCountWatchAdsChest(ChestId));

    public long KeysHeld => Local.GetResource(Price.ResourceType, Price.ResourceId);

    /// <summary>How many chests one press opens with the keys at hand.</summary>
    public int AffordableCount => (int)Math.Min(DrawPrice.BULK_COUNT, KeysHeld / Price.ResourceNumber);

    public int OpeningsToBonus =>
        DataManager.Config.GetCountBonusShopChest(ChestId)
        - ChestId switch
        {
            ShopChestConstant.CHEST_LEGEND_ID => Local.CountOpenLegendChestBonusEpic,
            ShopChestConstant.CHEST_SECRET_LEGEND_ID => Local.CountOpenSecretChestBonusEpic,
            _ => Taken,
        };

    public int OpeningsToSpecial =>
        DataManager.Config.GetExtraCountBonusShopChest(ChestId)
        - (
            ChestId == ShopChestConstant.CHEST_LEGEND_ID
                ? Local.CountOpenLegendChestBonusEpicS
                : Local.CountOpenSecretChestBonusEpicS
        );

    public ResourceData Price => Pack.RequiredResourceData;

    public static ChestOffer? Find(int chestId) =>
        DataManager
            .Config.GetShopResourceItems(ShopPackType.Chest)
            .Where(row => row.ReturnResourceData.ResourceType == ResourceType.Chest)
            .Select(row => new ChestOffer(row))
            .FirstOrDefault(offer => offer.ChestId == chestId);

    /// <summary>Opens chests that have been paid for, and lists what they held.</summary>
    public List<ResourceData> Open(long count)
    {
        var chests = new ResourceData(ResourceType.Chest, ChestId, count * Pack.ReturnResourceData.ResourceNumber);
        var items = Local.AddResource(chests, ResourceEarnSourceType.Shop, isDelayAdd: true, SourceId);
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.DrawEquipment, "", count));
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.EquipmentDraw));
        return items;
    }

    /// <summary>Null when the keys don't reach for one.</summary>
    public List<ResourceData>? OpenWithKeys()
    {
        int count = AffordableCount;
        return count > 0 && TryPay(Price.Multiply(count)) ? Open(count) : null;
    }

    /// <summary>Null when the day's adverts are used up.</summary>
    public List<ResourceData>? OpenForAdvert()
    {
        if (AdsLeft < 1)
            return null;
        Local.AddCountWatchAdsRareChest(ChestId);
        return Open(1);
    }
}
