/*
 * Keeps the owned subscriptions, their claim flags and the first day of the monthly one, and
 * derives the perks from ownership. Ownership checks do not look at the days left, so a monthly
 * subscription stays active until Subscription_ResetMonthlyPack removes it. On a purchase,
 * AddSubscriptionPack must run before AddTicketWhenPurchaseSubscription, which counts the owned
 * packs to find its caps.
 */
namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    private const int MONTHLY_PACK_ID = (int)StoreProductType.Subscription_Monthly;
    private const int LIFETIME_PACK_ID = (int)StoreProductType.Subcription_Lifetime;
    private const int DEFOREST_PACK_ID = (int)StoreProductType.Subscription_Deforest;

    public List<int> GetSubscriptionsPurchasedIds() => Player.Shop.SubscriptionsPurchasedIds;

    public bool Subscriptions_IsPurchasedPack(int packId) => GetSubscriptionsPurchasedIds().Contains(packId);

    public void AddSubscriptionPack(int uniquePackId)
    {
        GetSubscriptionsPurchasedIds().Add(uniquePackId);
        // The first gift can be claimed on the day of purchase.
        Player.Shop.SubscriptionsCanClaimMap[uniquePackId] = true;
        // Only the monthly pack runs out, so only it needs a start; buying it again begins its
        // days anew.
        if (uniquePackId == MONTHLY_PACK_ID)
            Player.Shop.SubscriptionsStartTimeBoughtMonthly = TimeManager.Time.Date;
        Save();
    }

    /// <summary>Hands out today's share of the extra dungeon tickets of a subscription just added.</summary>
    public void AddTicketWhenPurchaseSubscription(int uniquePackId)
    {
        if (uniquePackId is not (MONTHLY_PACK_ID or LIFETIME_PACK_ID))
            return;
        var monthly = Subscriptions_IsPurchasedPack(MONTHLY_PACK_ID) ? 1 : 0;
        // Each owned subscription raises the cap by one. With a default of 2 and both owned,
        // purple and pet tickets are capped at 4; chest and dust tickets, which the monthly pack
        // does not raise, at 3.
        var allotment =
            Constant.DEFAULT_ENERGY_DUNGEON_TICKET + (Subscriptions_IsPurchasedPack(LIFETIME_PACK_ID) ? 1 : 0);
        AddTicketBelow(ResourceType.PurpleTicket, allotment + monthly);
        AddTicketBelow(ResourceType.PetTicket, allotment + monthly);
        if (uniquePackId == LIFETIME_PACK_ID)
        {
            AddTicketBelow(ResourceType.ChestTicket, allotment);
            AddTicketBelow(ResourceType.DustTicket, allotment);
        }

        void AddTicketBelow(ResourceType ticket, int cap)
        {
            // Adds at most one ticket per kind, and none at or above the cap: with a cap of 3, a
            // balance of 2 becomes 3 and a balance of 3 stays.
            if (GetResource(ticket, 0) < cap)
                AddResource(new ResourceData(ticket, 0, 1), ResourceEarnSourceType.Subscriptions);
        }
    }

    /// <summary>
    /// Both tests matter: ending the monthly pack removes its id but leaves its claim flag in the
    /// map.
    /// </summary>
    public bool CanClaimSubscription(int packId) =>
        Subscriptions_IsPurchasedPack(packId) && Player.Shop.SubscriptionsCanClaimMap.GetValueOrDefault(packId);

    public void Subscriptions_Claim(int packId)
    {
        Player.Shop.SubscriptionsCanClaimMap[packId] = false;
        SaveAndAnnounce(DataUpdatedType.Subscriptions);
    }

    /// <summary>The daily gift of the subscription window, which needs no subscription.</summary>
    public bool CanClaimDailyBenefits() => Player.Shop.SubscriptionsCanClaimDailyBenefits;

    public void SetClaimDailyBenefits()
    {
        Player.Shop.SubscriptionsCanClaimDailyBenefits = false;
        SaveAndAnnounce(DataUpdatedType.Subscriptions);
    }

    public DateTime GetStartTimeBoughtMonthly() => Player.Shop.SubscriptionsStartTimeBoughtMonthly;

    /// <summary>Days left of the monthly subscription, today included.</summary>
    public int GetRemainDaySubscription() =>
        Subscriptions_IsPurchasedPack(MONTHLY_PACK_ID)
            ? Config.Subscriptions_GetTotalDay(MONTHLY_PACK_ID)
                - (TimeManager.Time.Date - GetStartTimeBoughtMonthly().Date).Days
            : 0;

    /// <summary>
    /// The purchase day counts as the first. With 30 days in all and a purchase on the 1st, 29 days
    /// have passed on the 30th, which leaves 1.
    /// </summary>
    public bool IsLastDayClaimDungeonRaidSubscription() => GetRemainDaySubscription() == 1;

    /// <summary>Ends the monthly subscription if its days have run out.</summary>
    public void Subscription_ResetMonthlyPack()
    {
        if (!Subscriptions_IsPurchasedPack(MONTHLY_PACK_ID))
            return;
        // Below 1 rather than equal to 0, because the count goes negative when the player stays
        // away past the end.
        if (GetRemainDaySubscription() < 1)
            GetSubscriptionsPurchasedIds().Remove(MONTHLY_PACK_ID);
        // Announced while the pack is still running too, since the days left change from one day
        // to the next.
        SaveAndAnnounce(DataUpdatedType.Subscriptions);
    }

    public bool IsTravelSubscriptionsActive() => Subscriptions_IsPurchasedPack(MONTHLY_PACK_ID);

    /// <summary>
    /// No bonus when the pack is not owned or the config holds no data for it.
    /// </summary>
    public float GetTravelBonusFromSubscriptions() =>
        OwnedSubscription(MONTHLY_PACK_ID)?.TravelRewardsBonusInPercents ?? 0;

    public float GetBonusPetBuildSpiritOnDeforestFromSubscriptions() =>
        OwnedSubscription(DEFOREST_PACK_ID)?.BonusPetBuildSpiritOnDeforestPercent ?? 0;

    public bool CanAutoClearDeforestFromSubscriptions() => Subscriptions_IsPurchasedPack(DEFOREST_PACK_ID);

    /// <summary>
    /// Go by the return value, not by maxAxe, which is set to 0 when no subscription data applies.
    /// </summary>
    public bool TryGetLimitAxeFromSubscriptions(out int maxAxe)
    {
        var subscription = OwnedSubscription(DEFOREST_PACK_ID);
        maxAxe = subscription?.ForceLimitAxe ?? 0;
        return subscription is not null;
    }

    /// <summary>
    /// The perk methods read their values through here, so a perk disappears as soon as the pack's
    /// id leaves the owned list.
    /// </summary>
    private SubscriptionsData? OwnedSubscription(int packId) =>
        Subscriptions_IsPurchasedPack(packId) ? Config.Subscriptions_GetData(packId) : null;
}
