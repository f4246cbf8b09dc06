/*
 * Registers the rows for the shop's chests, free gifts, packs and subscriptions. The checks query
 * ChestOffer, ShopOffer, SecretChest and the saved data for something that can be taken right now,
 * whether paid with keys, an advert or nothing. Most rows watch the shared Shop list, while those
 * with their own update type name it instead. No result is stored, so a dot goes out at the next
 * check after the offer is used.
 */
using static Wildmarch.Definitions.NotificationType;
using static Wildmarch.Definitions.ShopChestConstant;
using static Wildmarch.LiveOps.NotificationCheckerFactory;

namespace Wildmarch.LiveOps;

/// <summary>The red dots of the shop's chests, gifts and offers.</summary>
public static class ShopDots
{
    /// <summary>
    /// One array instance is handed to many rows, so it must not be changed in place: a write would
    /// alter the watch list of each row that uses it.
    /// </summary>
    private static readonly DataUpdatedType[] Shop = [DataUpdatedType.Shop];

    private static LocalDataManager Local => DataManager.Local;
    private static ConfigDataManager Config => DataManager.Config;

    [Registration]
    public static void Register()
    {
        AddForKeys(ShopChestRare, CHEST_RARE_ID, ResourceType.RareKey, 1);
        AddForKeys(ShopChestEpic, CHEST_EPIC_ID, ResourceType.EpicKey, 1);
        AddForKeys(ShopChestLegendOne, CHEST_LEGEND_ID, ResourceType.LegendKey, 1);
        // The same chest and key as the row above, but it needs enough keys for a bulk draw, so
        // both dots show once that count is reached.
        AddForKeys(ShopChestLegendTen, CHEST_LEGEND_ID, ResourceType.LegendKey, DrawPrice.BULK_COUNT);
        // A chest that is not on offer gives null, and null > 0 is false, so the dot stays hidden.
        Add(ShopChestRareByAds, null, Shop, [ResourceType.RareKey], () => ChestOffer.Find(CHEST_RARE_ID)?.AdsLeft > 0);
        Add(ShopChestEpicByAds, null, Shop, [ResourceType.EpicKey], () => ChestOffer.Find(CHEST_EPIC_ID)?.AdsLeft > 0);
        Add(CanClaimSecretChest, null, Shop, [], () => SecretChest.Picks > 0);
        Add(
            GachaRefresh,
            null,
            [DataUpdatedType.GachaRefresh],
            [],
            () => DataManager.Transitioned.IsAvailableRefreshGacha
        );

        Add(CanClaimShopFreeGem, null, Shop, [], HasFreeGems);
        Add(CanClaimShopFreeEgg, null, Shop, [], HasFreeGems);
        Add(
            ShopAdsFree,
            null,
            Shop,
            [],
            () => ShopOffer.All(ShopPackType.ResourcesGold) is [var gold, ..] && gold.Taken <= gold.Pack.LimitAd
        );
        Add(
            CanClaimShopLimitAdsFree,
            null,
            Shop,
            [],
            () => ShopOffer.All(ShopPackType.LimitAdsFreePack).Exists(offer => offer.AdsLeft > 0)
        );
        // Looks at the first configured pack alone. An empty list fails the pattern and hides the
        // dot without an index error.
        Add(
            CanClaimFreePack,
            null,
            [DataUpdatedType.FreePack],
            [],
            () => Config.GetIapShopConfigFreePack() is [var pack, ..] && pack.PurchasesLeft() > 0
        );
        // An offer is free when it has no RequiredResourceData, and it counts until it is
        // purchased.
        Add(
            CanClaimFreeBlackMarket,
            FeatureUnlockChecker.IsBlackMarket,
            Shop,
            [],
            () => Local.BlackMarketItems.Exists(offer => offer is { HasPurchased: false, RequiredResourceData: null })
        );
        // Goes through purchased pack ids, so a starter pack that was never bought cannot light
        // the dot.
        Add(
            CanClaimStarterPack,
            null,
            [DataUpdatedType.StarterPack],
            [],
            () => Local.StarterPack_GetPackPurchasedIds().Exists(Local.StarterPack_CanClaim)
        );
        // A claimable subscription or the daily benefits is enough; the benefits are asked about
        // only when no subscription has a claim.
        Add(
            CanClaimSubscriptions,
            null,
            [DataUpdatedType.Subscriptions, DataUpdatedType.Shop],
            [],
            () =>
                Local.GetSubscriptionsPurchasedIds().Exists(Local.CanClaimSubscription) || Local.CanClaimDailyBenefits()
        );
    }

    /// <summary>
    /// The chest must be on offer as well as paid for, so keys held for an absent chest light
    /// nothing. The key is also the watched balance, which makes the dot follow keys gained or
    /// spent.
    /// </summary>
    private static void AddForKeys(NotificationType type, int chestId, ResourceType key, int count) =>
        Add(type, null, Shop, [key], () => ChestOffer.Find(chestId) is not null && Local.EnoughResource(key, 0, count));

    /// <summary>
    /// One offer not yet taken is enough, and an empty list gives false.
    /// </summary>
    private static bool HasFreeGems() => ShopOffer.All(ShopPackType.ResourcesFreeGem).Exists(offer => offer.Taken == 0);
}
