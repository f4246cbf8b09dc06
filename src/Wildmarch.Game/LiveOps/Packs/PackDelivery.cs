using System.Globalization;

namespace Wildmarch.LiveOps;

/// <summary>One pack on its way to the player, and the ways in which the kinds of pack hand themselves over.</summary>
/// <param name="isBuy">False for a gift.</param>
internal sealed class PackDelivery(IAPConfigItemBase pack, ResourceEarnSourceType earnSource, bool isBuy)
{
    public int Id => pack.UniquePackId;

    private static LocalDataManager Local => DataManager.Local;

    private string SourceId => Id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows what the grants gave.</summary>
    public static void FlyIn(IEnumerable<ResourceData> rewards) =>
        ToastManager.Instance.ShowToastWithVisualResource(rewards, Vector2.Zero);

    /// <summary>Tells the shop's listeners once the pack is counted and its perks apply, whichever window sold it.</summary>
    public void AsShopItem()
    {
        var item = (IAPShopConfigItem)pack;
        if (item.SkipAds)
            Local.HasApplySkipAds = true;
        if (item.AutoBlessings)
            BlessingGrants.TriggerAutoBlessing();
        if (item.SpeedBoost)
            Local.HasApplySpeedBoost = true;

        // An id that several offers share does not say which was sold, so the window that sold it grants it.
        if (!item.CanDuplicatePurchaseId)
        {
            var helpings = item.FirstPurchase && Local.GetCountBuyShopIapItemById(Id) == 0 ? 2 : 1;
            var granted = new List<ResourceData>();
            for (var i = 0; i < helpings; i++)
                granted.AddRange(
                    Local.AddResource(
                        item.Rewards,
                        earnSource,
                        isDelayAdd: true,
                        earnSourceId: SourceId,
                        isBuyByIAP: isBuy
                    )
                );
            FlyIn(granted);
        }
        Local.AddCountBuyShopIapItemById(Id);
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.Shop));
    }

    /// <summary>Opens the premium lane and lifts the player to the pack's level. A player further on stays there.</summary>
    public void AsLevelPass(
        IPassRecord record,
        PassSeasonData season,
        ResourceType exp,
        int expId,
        ResourceEarnSourceType source
    )
    {
        record.PremiumLevel = 1;
        // Without a season the jackpot pass has no points to raise.
        if (expId < 0)
            return;
        var levelJump = ((PassPackData)pack).LevelJump;
        var required = Array.Find(season.ExpRequireds, step => step.Level == levelJump)?.Exp ?? 0;
        var missing = Math.Max(0, required - Local.GetResource(exp, expId));
        Local.AddResource(new ResourceData(exp, expId, missing), source, isDelayAdd: isBuy);
    }

    /// <summary>Grants nothing yet: the rewards are claimed day by day, starting today.</summary>
    public void AsStarterPack()
    {
        var record = PlayerService.Instance.Player.StarterPack;
        Local.StarterPack_SetPackPurchasedId(Id);
        record.CanClaimMap[Id] = true;
        record.DayClaimMap[Id] = 1;
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.StarterPack));
    }

    /// <summary>A bought step of a grow pack moves its ladder on.</summary>
    public void AsGrowPackStep()
    {
        var step = (GrowPackElementData)pack;
        if (GrowPackLadder.PackOf(step) is { } ladder)
            IAPManager.Instance.ProcessGrowPack(ladder.DataId, step, earnSource, isBuy);
    }

    /// <summary>The window that sells it records the purchase, because the last pack serves many chapters.</summary>
    public void AsChapterPack() =>
        GrantAndShow(
            [.. DataManager.Config.ChapterPack_GetRewardsByStoreId(pack.AndroidId)],
            ResourceEarnSourceType.Shop
        );

    /// <summary>Tells the subscriptions' listeners once the pack is owned and its perks apply.</summary>
    public void AsSubscription()
    {
        AsBundle(ResourceEarnSourceType.Subscriptions);
        if (!Local.Subscriptions_IsPurchasedPack(Id))
        {
            Local.AddSubscriptionPack(Id);
            Local.AddTicketWhenPurchaseSubscription(Id);
        }
        if (((SubscriptionsData)pack).SkipAds)
            Local.HasApplySkipAds = true;
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.Subscriptions));
    }

    public void AsBundle(ResourceEarnSourceType source) => GrantAndShow(pack.Rewards, source);

    public void AsEventPack(ResourceEarnSourceType source, Action<int> recordPurchase, DataUpdatedType? changed)
    {
        Local.AddResource(
            pack.Rewards,
            source,
            isDelayAdd: true,
            earnSourceId: SourceId,
            isBuyByIAP: true,
            forceShowToast: true
        );
        recordPurchase(Id);
        if (changed is { } type)
            Messenger.Publish(new DataUpdatedMessage(type));
    }

    private static void GrantAndShow(ResourceData[] rewards, ResourceEarnSourceType source)
    {
        ToastManager.Instance.Show(Local.AddResource(rewards, source));
    }
}
