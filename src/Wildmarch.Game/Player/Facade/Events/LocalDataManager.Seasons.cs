namespace Wildmarch.Players;

/// <summary>
/// What a new season of a played event renews. The record empties what it holds first (its <c>Reset</c>); then what
/// reaches past it is renewed here: the leftovers' refund by mail, the farm's store, the event's balances. That order
/// counts: the store draws its rarities from the run's generator (<see cref="Rng"/>) and its prices from a saved
/// stream, so that moving a step changes the store a seeded run deals.
/// </summary>
public sealed partial class LocalDataManager
{
    private const long DICE_STARTING_POINTS = 1;
    private const float REFUND_MAIL_LIFE_IN_DAYS = 365;

    private static readonly ResourceType[] MineRefunded =
    [
        ResourceType.MiningBomb,
        ResourceType.MiningChest,
        ResourceType.MiningDrill,
        ResourceType.MiningGemGold,
        ResourceType.MiningGemSilver,
        ResourceType.MiningPickaxe,
    ];

    private static readonly ResourceType[] FarmRefunded =
    [
        ResourceType.PlantHarvestSeedNormal,
        ResourceType.PlantHarvestSeedPremium,
        ResourceType.PlantHarvestSilverTicket,
        ResourceType.PlantHarvestGoldTicket,
        ResourceType.PlantHarvestBooster,
        ResourceType.PlantHarvestResetShopTicket,
    ];

    public void RenewDiceSeason()
    {
        DiceRecord.Reset();
        SetResource(ResourceType.DiceEvent, 0, DICE_STARTING_POINTS);
    }

    public void RenewFarmSeason()
    {
        FarmRecord.Reset();
        RefundFarmLeftovers();
        RefreshStore_PlantHarvest();
        ClearBalances(ResourceType.PlantHarvestEvent);
    }

    public void RenewMineSeason()
    {
        MiningRecord.Reset();
        RefundMineLeftovers();
    }

    /// <summary>Empties the bingo's record and cards; the bingo's rule deals the new card (<c>BingoCard.StartSeason</c>).</summary>
    public void RenewBingoSeason()
    {
        BingoRecord.Reset();
        ClearBalances(ResourceType.BingoNormalCard, ResourceType.BingoSpecialCard, ResourceType.BingoEvent);
    }

    public void RenewFishingSeason()
    {
        FishingRecord.Reset();
        ClearBalances(
            ResourceType.FishingEvent,
            ResourceType.FishingEventBait,
            ResourceType.FishingEventSilverCoin,
            ResourceType.FishingEventGoldCoin
        );
    }

    private void RefundMineLeftovers() =>
        RefundLeftovers(
            MineRefunded.Select(type => (type, 0)),
            Config.GetRefundResourceData_MiningArea,
            "mining_area_refund_mail_title",
            "mining_area_refund_mail_desc"
        );

    private void RefundFarmLeftovers()
    {
        var crops = Config
            .GetPlantHarvestCropsConfigItems()
            .Select(crop => (ResourceType.PlantHarvestCrops, crop.CropsId));
        RefundLeftovers(
            FarmRefunded.Select(type => (type, 0)).Concat(crops),
            Config.GetRefundResourceData_PlantHarvest,
            "plant_harvest_refund_mail_title",
            "plant_harvest_refund_mail_desc"
        );
    }

    /// <summary>Sets each balance to none, and mails what those leftovers were worth.</summary>
    private void RefundLeftovers(
        IEnumerable<(ResourceType Type, int Id)> items,
        Func<ResourceData, ResourceData?> priceOf,
        string titleKey,
        string descriptionKey
    )
    {
        var refunds = new List<ResourceData>();
        foreach (var (type, id) in items)
        {
            if (priceOf(new ResourceData(type, id, GetResource(type, id))) is { } refund)
                refunds.AddAndGroupResources(refund);
            SetResource(type, id, 0);
        }
        if (refunds.Count > 0)
            AddNewMail(titleKey, descriptionKey, REFUND_MAIL_LIFE_IN_DAYS, refunds);
    }

    private void ClearBalances(params ReadOnlySpan<ResourceType> types)
    {
        foreach (var type in types)
            SetResource(type, 0, 0);
    }
}
