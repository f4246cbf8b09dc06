namespace Wildmarch.LiveOps;

/// <summary>
/// The starter packs: each is bought once and pays out over three days, one day after each daily reset. Buying one
/// starts the offer's week again.
/// </summary>
public static class StarterPackOffer
{
    private static LocalDataManager Local => DataManager.Local;

    private static PlayerStarterPack Record => PlayerService.Instance.Player.StarterPack;

    public static List<StarterPackPackageData> Packs => DataManager.Config.StarterPack_GetPacksConfig();

    /// <summary>The buyable record of a pack: the last with its id.</summary>
    public static IAPShopConfigItem? ProductOf(int packId) =>
        DataManager.Config.GetStarterPackConfig().IapConfig.LastOrDefault(pack => pack.UniquePackId == packId);

    /// <summary>The days of the starter pack sold as this product, first day first; none for any other product.</summary>
    public static StarterPackRewardsData[] DaysOf(IAPConfigItemBase product) =>
        ProductOf(product.UniquePackId) is { } starter && starter.AndroidId == product.AndroidId
            ? Packs.Find(pack => pack.PackId == product.UniquePackId)?.RewardsConfig ?? []
            : [];

    /// <summary>The day whose rewards come next, from 1; past the last day once all are claimed.</summary>
    public static int NextDay(int packId) => Record.DayClaimMap.GetValueOrDefault(packId);

    /// <summary>The tab to open on: the last bought pack, or the first.</summary>
    public static int FirstTab() =>
        Math.Max(0, Packs.FindLastIndex(pack => Local.StarterPack_IsPurchased(pack.PackId)));

    /// <summary>Today's day of a bought pack. Null, changing nothing, with the reason's text key when none is due.</summary>
    public static (List<ResourceData>? Granted, string? RefusalKey) Claim(int packId)
    {
        var day = NextDay(packId);
        if (day > Constant.STARTER_PACK_DAY_RECEIVE)
            return (null, "daily_checkin_claimed");
        if (!Local.StarterPack_CanClaim(packId))
            return (null, "daily_checkin_come_back_tomorrow");
        var rewards =
            DataManager.Config.StarterPack_GetRewardsConfig(packId) is var days && day - 1 < days.Count
                ? days[day - 1].Rewards.Select(reward => new ResourceData(reward)).ToList()
                : [];
        Local.AddResource(rewards, ResourceEarnSourceType.StarterPack);
        Local.StarterPack_Claim(packId);
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.StarterPack));
        return (rewards, null);
    }

    /// <summary>After the delivery has recorded a bought pack: the offer's week starts again today.</summary>
    public static void OnBought()
    {
        Local.StarterPack_SetStartTime();
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.StarterPack));
        Messenger.Publish(new RefreshStarterPackMessage());
    }
}
