namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    private const int MonthlyPackId = (int)StoreProductType.Subscription_Monthly;
    private const int LifetimePackId = (int)StoreProductType.Subcription_Lifetime;
    private const int DeforestPackId = (int)StoreProductType.Subscription_Deforest;

    public List<int> GetSubscriptionsPurchasedIds() => Player.Shop.SubscriptionsPurchasedIds;

    public bool Subscriptions_IsPurchasedPack(int packId) => GetSubscriptionsPurchasedIds().Contains(packId);

    public void AddSubscriptionPack(int uniquePackId)
    {
        GetSubscriptionsPurchasedIds().Add(uniquePackId);
        Player.Shop.SubscriptionsCanClaimMap[uniquePackId] = true;
        if (uniquePackId == MonthlyPackId)
            Player.Shop.SubscriptionsStartTimeBoughtMonthly = TimeManager.Time.Date;
        Save();
    }

    /// <summary>Hands out today's share of the extra dungeon tickets of a subscription just added.</summary>
    public void AddTicketWhenPurchaseSubscription(int uniquePackId)
    {
        if (uniquePackId is not (MonthlyPackId or LifetimePackId))
            return;
        var monthly = Subscriptions_IsPurchasedPack(MonthlyPackId) ? 1 : 0;
        var allotment =
            Constant.DEFAULT_ENERGY_DUNGEON_TICKET + (Subscriptions_IsPurchasedPack(LifetimePackId) ? 1 : 0);
        AddTicketBelow(ResourceType.PurpleTicket, allotment + monthly);
        AddTicketBelow(ResourceType.PetTicket, allotment + monthly);
        if (uniquePackId == LifetimePackId)
        {
            AddTicketBelow(ResourceType.ChestTicket, allotment);
            AddTicketBelow(ResourceType.DustTicket, allotment);
        }

        void AddTicketBelow(ResourceType ticket, int cap)
        {
            if (GetResource(ticket, 0) < cap)
                AddResource(new ResourceData(ticket, 0, 1), ResourceEarnSourceType.Subscriptions);
        }
    }

    public bool CanClaimSubscription(int packId) =>
        Subscriptions_IsPurchasedPack(packId) && Player.Shop.SubscriptionsCanClaimMap.GetValueOrDefault(packId);

    public void Subscriptions_Claim(int packId)
    {
        Changed(DataUpdatedType.Subscriptions);
        Player.Shop.SubscriptionsCanClaimMap[packId] = false;
        Save();
    }

    /// <summary>The daily gift of the subscription window, which needs no subscription.</summary>
    public bool CanClaimDailyBenefits() => Player.Shop.SubscriptionsCanClaimDailyBenefits;

    public void SetClaimDailyBenefits() => Store(() => Player.Shop.SubscriptionsCanClaimDailyBenefits = false);

    public DateTime GetStartTimeBoughtMonthly() => Player.Shop.SubscriptionsStartTimeBoughtMonthly;

    /// <summary>Days left of the monthly subscription, today included.</summary>
    public int GetRemainDaySubscription() =>
        Subscriptions_IsPurchasedPack(MonthlyPackId)
            ? Config.Subscriptions_GetTotalDay(MonthlyPackId)
                - (TimeManager.Time.Date - GetStartTimeBoughtMonthly().Date).Days
            : 0;

    public bool IsLastDayClaimDungeonRaidSubscription() => GetRemainDaySubscription() == 1;

    /// <summary>Ends the monthly subscription if its days have run out.</summary>
    public void Subscription_ResetMonthlyPack()
    {
        if (!Subscriptions_IsPurchasedPack(MonthlyPackId))
            return;
        if (GetRemainDaySubscription() < 1)
            GetSubscriptionsPurchasedIds().Remove(MonthlyPackId);
        SaveAndAnnounce(DataUpdatedType.Subscriptions);
    }

    public bool IsTravelSubscriptionsActive() => Subscriptions_IsPurchasedPack(MonthlyPackId);

    public float GetTravelBonusFromSubscriptions() =>
        OwnedSubscription(MonthlyPackId)?.TravelRewardsBonusInPercents ?? 0;

    public float GetBonusPetBuildSpiritOnDeforestFromSubscriptions() =>
        OwnedSubscription(DeforestPackId)?.BonusPetBuildSpiritOnDeforestPercent ?? 0;

    public bool CanAutoClearDeforestFromSubscriptions() => Subscriptions_IsPurchasedPack(DeforestPackId);

    public bool TryGetLimitAxeFromSubscriptions(out int maxAxe)
    {
        var subscription = OwnedSubscription(DeforestPackId);
        maxAxe = subscription?.ForceLimitAxe ?? 0;
        return subscription is not null;
    }

    private SubscriptionsData? OwnedSubscription(int packId) =>
        Subscriptions_IsPurchasedPack(packId) ? Config.Subscriptions_GetData(packId) : null;
}
