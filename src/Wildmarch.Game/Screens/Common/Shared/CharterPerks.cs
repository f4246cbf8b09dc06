namespace Wildmarch.Screens.Common;

/// <summary>
/// What a charter gives besides its rewards, in the words its card and its purchase both use: its daily rewards as they
/// are paid, the videos it skips, the gold it raises, travel's gold, the tower's and the dungeons' tickets, and on the
/// Timber Trail the Training Spirit it raises, the axes it holds and the floors it clears by itself.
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
                .. charter.TravelRewardsBonusInPercents > 0
                    ? [Tr("charter_perk_travel", charter.TravelRewardsBonusInPercents.ToStringRate())]
                    : Array.Empty<string>(),
                .. charter.TowerPassTicketBonus > 0 ? [TowerTickets(charter)] : Array.Empty<string>(),
                // The dungeons' daily top-up gives one ticket more for each of these two charters that is held.
                .. charter.UniquePackId switch
                {
                    (int)StoreProductType.Subscription_Monthly => [Tr("charter_perk_dungeon_tickets_energy_pet")],
                    (int)StoreProductType.Subcription_Lifetime => [Tr("charter_perk_dungeon_tickets_all")],
                    _ => Array.Empty<string>(),
                },
                .. charter.BonusPetBuildSpiritOnDeforestPercent > 0
                    ? [Tr("charter_perk_deforest_spirit", charter.BonusPetBuildSpiritOnDeforestPercent.ToStringRate())]
                    : Array.Empty<string>(),
                .. charter.ForceLimitAxe > 0 ? [Axes(charter)] : Array.Empty<string>(),
                // The trail's Auto Clear opens for whoever holds this charter, whatever its row says.
                .. charter.UniquePackId == (int)StoreProductType.Subscription_Deforest
                    ? [Tr("charter_perk_auto_clear")]
                    : Array.Empty<string>(),
            ];

    // The axes regrow up to the charter's cap in place of the trail's own.
    private static string Axes(SubscriptionsData charter) =>
        Tr(
            "charter_perk_axes",
            charter.ForceLimitAxe,
            DataManager.Config.GetDeforestEventConfig().FirstOnlyConfig.MaxAxe
        );

    // The tower's tickets refill to a higher cap while the charter runs.
    private static string TowerTickets(SubscriptionsData charter) =>
        Tr(
            "charter_perk_tower_tickets",
            Constant.DEFAULT_TOWER_CHALLENGE_TICKET + (long)charter.TowerPassTicketBonus,
            Constant.DEFAULT_TOWER_CHALLENGE_TICKET
        );
}
