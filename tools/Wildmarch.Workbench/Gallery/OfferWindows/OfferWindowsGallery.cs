/*
 * Builds gallery entries for the offer windows, most of them in pairs made by Both from one show
 * action: a freshly booted player and a late one with purchases already processed. The show action
 * skips the lessons, opens the menu and only then opens the window by its modal id. Flash sales
 * and the grow pack also need state written first, a saved start time or a step index, and their
 * windows receive the matching pack as modal data.
 */
using Wildmarch.Screens.Offers;

namespace Wildmarch.Workbench.Gallery.OfferWindows;

/// <summary>The offers' windows, each for a new player and for a late-game one who owns or has bought some.</summary>
public sealed class OfferWindowsGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            .. Both("offers-subscriptions", game => Open(game, ModalId.SUBSCRIPTIONS_MODAL)),
            .. Both("offers-monthly", game => Open(game, ModalId.MONTHLY_SUBSCRIPTIONS_MODAL)),
            .. Both("offers-skip-ads", game => Open(game, ModalId.SKIP_ADS_NEW_OFFER)),
            .. Both("offers-deforest", game => Open(game, ModalId.DEFOREST_SUBSCRIPTION_MODAL)),
            .. Both("offers-starter-pack", game => Open(game, ModalId.STARTER_PACK_MODAL)),
            .. Both("offers-flash-sale", game => OpenSale(game, FlashSaleType.FlashSaleDefeat)),
            .. Both("offers-flash-sale-brand", game => OpenSale(game, FlashSaleType.FlashSaleBrandSActive)),
            .. Both("offers-flash-sale-pet", game => OpenSale(game, FlashSaleType.FlashSalePetMythic)),
            .. Both(
                "offers-flash-sale-pet-level",
                game => OpenSale(game, FlashSaleType.FlashSaleUpgradeSpecificLevelPet)
            ),
            // The sale whose pack has the longest name, beside its banner's emblem.
            .. Both(
                "offers-flash-sale-legend-gear",
                game => OpenSale(game, FlashSaleType.FlashSaleEquipmentLegendTwoRarity, longestName: true)
            ),
            .. Both(
                "offers-flash-sale-group",
                game =>
                {
                    game.SkipLessons().OpenMenu();
                    // One pack of each kind is started before the group window opens; the entry
                    // with no sales opens the same window without this loop.
                    foreach (var kind in SaleKinds)
                        StartSale(kind);
                    ScreenNavigator.Open(ModalId.FLASH_SALE_GROUP);
                }
            ),
            new("offers-flash-sale-group-none", game => Open(game.Boot(), ModalId.FLASH_SALE_GROUP)),
            new("offers-grow-pack-new", game => OpenGrowPack(game.Boot(), 0)),
            // Past the ladder's end, going round its looping steps.
            new("offers-grow-pack-late", game => OpenGrowPack(game.BootLateGame(), 7)),
        ];

    private static void OpenGrowPack(HeadlessGame game, int stepsTaken)
    {
        // Uses the first configured pack, and stores the step index under that pack's DataId
        // before the window opens.
        var pack = DataManager.Config.GetGrowPackConfig().Items[0];
        PlayerService.Instance.Player.Shop.GrowPackIndex[pack.DataId] = stepsTaken;
        // Puts the start a third of the pack's duration in the past, so the offer is under way: a
        // Duration of 900 starts it 300 seconds ago, with 600 of the 900 still to run.
        var started = TimeManager.NowInSeconds - pack.Duration / 3;
        Open(game, ModalId.GROW_PACK, new GrowPackModalData(started, pack));
    }

    private static readonly FlashSaleType[] SaleKinds =
    [
        FlashSaleType.FlashSaleEnergy,
        FlashSaleType.FlashSaleDefeat,
        FlashSaleType.FlashSaleUnlockFeatureBrand,
    ];

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>The late-game player owns the monthly subscription and has taken today's gift.</summary>
    private static GalleryEntry[] Both(string name, Action<HeadlessGame> show) =>
        [
            new($"{name}-new", game => show(game.Boot())),
            new(
                $"{name}-late",
                game =>
                {
                    // The purchases follow the boot, because they go into the booted player's
                    // data, and come before show, which opens the menu and the window.
                    game.BootLateGame();
                    Own(StoreProductType.Subscription_Monthly);
                    // Takes the last starter pack in the list; its store product is processed
                    // before the pack is claimed.
                    var starter = StarterPackOffer.Packs[^1].PackId;
                    IAPManager.Instance.ProcessProduct(
                        StarterPackOffer.ProductOf(starter)!.AndroidId,
                        ResourceEarnSourceType.Shop,
                        isBuy: false
                    );
                    StarterPackOffer.Claim(starter);
                    // Comes after Own has processed the monthly subscription, whose benefits are
                    // claimed here.
                    SubscriptionBenefits.ClaimDailyBenefits();
                    show(game);
                }
            ),
        ];

    /// <summary>
    /// Finds the store id through the subscription config, keyed by the enum's number; a type with
    /// no row there fails with a null reference.
    /// </summary>
    private static void Own(StoreProductType pack) =>
        IAPManager.Instance.ProcessProduct(
            DataManager.Config.Subscriptions_GetData((int)pack)!.AndroidId,
            ResourceEarnSourceType.Shop,
            isBuy: false
        );

    /// <summary>Starts the first sale of a kind, as its trigger would, and opens its window.</summary>
    private static void OpenSale(HeadlessGame game, FlashSaleType kind, bool longestName = false)
    {
        game.SkipLessons().OpenMenu();
        // StartSale runs while the argument is built, so the sale's start is already saved when
        // the window opens.
        ScreenNavigator.Open(ModalId.FLASH_SALE, new FlashSaleModalData(StartSale(kind, longestName)));
    }

    private static IAPShopConfigItem StartSale(FlashSaleType kind, bool longestName = false)
    {
        var packs = DataManager.Config.GetIAPFlashSaleConfigItemsByGroup(kind);
        // Length is measured on the translated name, so the pick can change with the language. On
        // a tie the earlier pack wins: lengths 12, 20 and 20 give the second. The kind must have
        // at least one pack.
        var pack = longestName ? packs.MaxBy(row => Tr(row.LocalizationKey).Length)! : packs[0];
        Local.SaveTimeFlashSaleStart(pack.UniquePackId);
        // Returned so that the window shows the very pack whose start was saved; the group entry
        // ignores it.
        return pack;
    }

    private static void Open(HeadlessGame game, string window, ModalData? data = null)
    {
        game.SkipLessons().OpenMenu();
        ScreenNavigator.Open(window, data);
    }
}
