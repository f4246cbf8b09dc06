namespace Wildmarch.LiveOps;

/// <summary>
/// The daily rewards of owned subscriptions, and the daily benefits that every player may take. Each claim reads its
/// flag, grants and clears the flag in one step, so that a claim is never lost nor paid twice.
/// </summary>
public static class SubscriptionBenefits
{
    public const string COME_BACK_TOMORROW = "daily_checkin_come_back_tomorrow";

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>A subscription's daily rewards as they are granted: gems raised by the gem privilege, rounded up.</summary>
    public static List<ResourceData> DailyRewardsOf(SubscriptionsData pack) =>
        DailyRewardsOf(pack, Local.GetSystemStat(StatType.DailyGemEarningsPrivilege));

    /// <param name="privilege">The gem privilege, a fraction: 0.5 gives half as many gems again.</param>
    public static List<ResourceData> DailyRewardsOf(SubscriptionsData pack, float privilege) =>
        [
            .. pack.DailyRewards.Select(reward =>
                reward.ResourceType == ResourceType.Gem && privilege > 0
                    ? new ResourceData(
                        ResourceType.Gem,
                        0,
                        (long)MathF.Ceiling((privilege + 1) * reward.ResourceNumber)
                    )
                    : new ResourceData(reward)
            ),
        ];

    public static bool CanClaimAny =>
        Local.CanClaimDailyBenefits() || Local.GetSubscriptionsPurchasedIds().Any(Local.CanClaimSubscription);

    /// <summary>Today's rewards of one owned subscription. Null, changing nothing, when they are taken or not owned.</summary>
    public static List<ResourceData>? Claim(int packId)
    {
        if (!Local.CanClaimSubscription(packId) || DataManager.Config.Subscriptions_GetData(packId) is not { } pack)
            return null;
        var rewards = DailyRewardsOf(pack);
        Local.AddResource(rewards, ResourceEarnSourceType.Subscriptions);
        Local.Subscriptions_Claim(packId);
        return rewards;
    }

    /// <summary>Today's benefits, which need no subscription. Null when they are taken.</summary>
    public static List<ResourceData>? ClaimDailyBenefits()
    {
        if (!Local.CanClaimDailyBenefits())
            return null;
        List<ResourceData> rewards = [.. DataManager.Config.GetDailyBenefitsRewards().Select(r => new ResourceData(r))];
        Local.AddResource(rewards, ResourceEarnSourceType.Subscriptions);
        Local.SetClaimDailyBenefits();
        return rewards;
    }

    /// <summary>
    /// Every owned subscription's rewards, then the benefits. Null when nothing could be claimed; the refusal key says
    /// whether the benefits were taken already.
    /// </summary>
    public static (List<ResourceData>? Granted, string? RefusalKey) ClaimAll()
    {
        if (!CanClaimAny)
            return (null, null);
        List<ResourceData> granted = [];
        foreach (var packId in Local.GetSubscriptionsPurchasedIds().ToArray())
            granted.AddRange(Claim(packId) ?? []);
        var benefits = ClaimDailyBenefits();
        granted.AddRange(benefits ?? []);
        Messenger.Publish(new RefreshSubscriptionControlMessage());
        return (granted, benefits is null ? COME_BACK_TOMORROW : null);
    }
}
