namespace Wildmarch.Screens.Common;

/// <summary>
/// What a charter gives besides its rewards, in the words its card and its purchase both use: its daily rewards as they
/// are paid, the videos it skips and the gold it raises.
/// </summary>
public static class CharterPerks
{
    public static IReadOnlyList<ResourceData> DailyRewardsOf(IAPConfigItemBase pack) =>
        pack is SubscriptionsData charter ? SubscriptionBenefits.DailyRewardsOf(charter) : [];

    /// <summary>One line a perk, none for a pack that is no charter.</summary>
    public static IReadOnlyList<string> Of(IAPConfigItemBase pack) =>
        pack is not SubscriptionsData charter
            ? []
            :
            [
                .. charter.SkipAds ? [Tr("charter_perk_skip_ads")] : Array.Empty<string>(),
                .. charter.GoldGainBonusInPercents > 0
                    ? [Tr("charter_perk_gold", charter.GoldGainBonusInPercents.ToStringRate())]
                    : Array.Empty<string>(),
            ];
}
