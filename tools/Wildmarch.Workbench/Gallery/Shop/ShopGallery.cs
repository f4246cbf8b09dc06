/*
 * Pictures the Shop and Chests tabs by playing them: an action taps through an opened tab, and
 * SettleSeconds picks the moment to show. InShop and InChests pass their action to ForBothPlayers,
 * which makes one entry for a new player and one for a late-game player. Entries that must change
 * the player before the tab opens, restart the game, or show cells outside their tab are written
 * out singly. The player's data is shared through DataManager, so whatever an action spends is
 * given first.
 */
using Wildmarch.Screens.Gemstones;
using Wildmarch.Screens.Shop;

namespace Wildmarch.Workbench.Gallery.Shop;

/// <summary>The Shop and Chests tabs and their windows, each for a new and for a late-game player.</summary>
public sealed class ShopGallery : IGallery
{
    /// <summary>
    /// The same action can serve two entries that differ only in time: OpenChests is seen at 1.15 s
    /// for the opening and at 4 s for the rewards. A hundred chests get 8 s, as their grid scrolls
    /// to its end first.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
        [
            .. InChests("chests-tab", _ => { }),
            .. InChests("chests-preview", game => game.Tap("info")),
            .. InChests("chests-opening", OpenChests, settleSeconds: 1.15f),
            .. InChests("chests-rewards", OpenChests, settleSeconds: 4),
            .. InChests("chests-last-opening", ShowLastOpening),
            new("chests-rewards-hundred-late", game => OpenHundred(game.BootLateGame().OpenMenu(ButtonTabType.Chests)))
            {
                SettleSeconds = 8,
            },
            .. InShop("shop-summon", _ => { }),
            new(
                "shop-summon-end-skips-videos-late",
                game =>
                {
                    // The videos are skipped between the boot and the opening of the menu, so the
                    // tab is first built for a player who already skips them.
                    game.BootLateGame();
                    BattleScreenGallery.SkipVideos();
                    ScrollToEnd(game.OpenMenu(ButtonTabType.Shop));
                }
            ),
            .. InShop("shop-summon-end", ScrollToEnd),
            .. InShop("shop-package", game => game.Tap("shop_tab_package")),
            new(
                "shop-chapter-pack-question-charter-late",
                game =>
                {
                    // With the Lifetime Charter, whose purse raises the pack's gold.
                    game.BootLateGame();
                    // The charter is added before the shop opens, so the pack's gold is worked out
                    // with the purse already owned.
                    DataManager.Local.AddSubscriptionPack((int)StoreProductType.Subcription_Lifetime);
                    game.OpenMenu(ButtonTabType.Shop).Tap("shop_tab_package");
                    game.Tap(game.AimAt("chapter_pack/buy"));
                }
            )
            {
                // Matches the default of InShop, which this entry does not go through.
                SettleSeconds = 1.5f,
            },
            .. InShop("shop-limit", game => game.Tap("shop_tab_limit")),
            .. InShop("shop-resource", game => game.Tap("shop_tab_resource")),
            .. InShop("shop-gold", _ => Messenger.Publish(new OpenShopMessage(OpenShopType.Gold))),
            .. InShop("shop-rates", _ => EquipmentRateModal.Open(ShopChestConstant.CHEST_LEGEND_ID)),
            .. InShop("shop-secret-pick", game => game.Tap("secret_chest_choose")),
            .. InShop("shop-draw-ten", DrawTen, settleSeconds: 3),
            new("coffers-last-opening-late", ShowLastCofferOpening) { SettleSeconds = 2 },
            .. InShop("shop-lack-of-gold", _ => ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.Gold)),
            new("shop-black-market", ShowBlackMarket),
            new("shop-other-cells", ShowOtherCells),
        ];

    private static GalleryEntry[] InShop(string name, Action<HeadlessGame> act, float settleSeconds = 1.5f) =>
        ForBothPlayers(name, ButtonTabType.Shop, act, settleSeconds);

    private static GalleryEntry[] InChests(string name, Action<HeadlessGame> act, float settleSeconds = 1.5f) =>
        ForBothPlayers(name, ButtonTabType.Chests, act, settleSeconds);

    /// <summary>
    /// Makes two entries from one action: "shop-limit" becomes "shop-limit-new" and
    /// "shop-limit-late". The new player reaches the tab through OpenUnlockedMenu, the late one
    /// through plain OpenMenu.
    /// </summary>
    private static GalleryEntry[] ForBothPlayers(
        string name,
        ButtonTabType tab,
        Action<HeadlessGame> act,
        float settleSeconds
    ) =>
        [
            new($"{name}-new", game => act(game.Boot().OpenUnlockedMenu(tab))) { SettleSeconds = settleSeconds },
            new($"{name}-late", game => act(game.BootLateGame().OpenMenu(tab))) { SettleSeconds = settleSeconds },
        ];

    private static void Give(ResourceType type, int amount) =>
        DataManager.Local.AddResource(new ResourceData(type, 0, amount), ResourceEarnSourceType.Tutorial);

    private static void OpenChests(HeadlessGame game)
    {
        // The chests are given first, so a new player has some to open too. The half second lets
        // the window come up before its button is tapped. The method returns right after that tap,
        // leaving the caller to choose the moment.
        Give(ResourceType.GoldChest, 2);
        game.Tap("gold_chest");
        GameLoop.RunFor(0.5f);
        game.Tap("open");
    }

    // Chests opened as the game closed, before their window showed what they held: the next visit to the tab shows it.
    private static void ShowLastOpening(HeadlessGame game)
    {
        OpenChests(game);
        // Long enough for the opening to begin, too short for it to show its rewards, so the
        // restart cuts it off.
        GameLoop.RunFor(0.2f);
        game.Restart();
        game.Boot().OpenUnlockedMenu(ButtonTabType.Chests);
    }

    // Ten coffers opened as the game closed, while they still shook: the next visit to the coffers shows what they held.
    private static void ShowLastCofferOpening(HeadlessGame game)
    {
        DrawTen(game.BootLateGame().OpenMenu(ButtonTabType.Shop));
        GameLoop.RunFor(0.2f);
        game.Restart();
        // A plain Boot, even for the late-game player: the coffers shown here are those the first
        // run left behind.
        game.Boot().OpenMenu(ButtonTabType.Shop);
    }

    // The grid of a hundred chests as it stands after scrolling to its end by itself.
    private static void OpenHundred(HeadlessGame game)
    {
        // Exactly as many chests as the picture is about; the steps are otherwise those of
        // OpenChests.
        Give(ResourceType.BronzeChest, 100);
        game.Tap("bronze_chest");
        GameLoop.RunFor(0.5f);
        game.Tap("open");
    }

    private static void DrawTen(HeadlessGame game)
    {
        // Gives a key for each draw of the bulk, so the tap leads to the draw and not to a lack of
        // keys.
        Give(ResourceType.LegendKey, DrawPrice.BULK_COUNT);
        game.Tap("chest_3/open_ten");
    }

    /// <summary>
    /// Waits for the chest to be there, then climbs from it to the scroll view that holds it. The
    /// chest must stay inside a ScrollView, or there is nothing to scroll.
    /// </summary>
    private static void ScrollToEnd(HeadlessGame game) =>
        game.WaitFor("chest_2").FindInParents<ScrollView>()!.ScrollToEnd();

    private static void ShowBlackMarket(HeadlessGame game)
    {
        game.BootLateGame();
        // Takes the last offer that asks for a resource, before the section is built, so the
        // picture has a taken offer among the open ones. Last throws if the stock holds no such
        // offer.
        BlackMarket.TryTake(BlackMarket.Stock().Last(offer => offer.RequiredResourceData is not null));
        var market = new BlackMarketSection();
        Present(market);
        // Filled once it is on the stage, as the gemstone cell is in ShowOtherCells.
        market.Refresh();
    }

    private static void ShowOtherCells(HeadlessGame game)
    {
        game.BootLateGame();
        var gemstones = new ShopGemstoneChestItemObj();
        // One column holds the gemstone chest, a cell for each item pack of the shop's
        // configuration, and a cell of returned resources.
        Present([
            gemstones,
            .. DataManager.Config.GetIAPShopConfigItemPack().Select(pack => new ShopPackageItemObj(pack)),
            new ReturnResourcesConfigObj(Sprites.Get(Icons.Video), "iap_pack_32", "iap_pack_desc_32"),
        ]);
        gemstones.SetData(0);
    }

    private static void Present(params Widget[] widgets) =>
        Stage.Scene.Add(
            new CanvasLayer(0).With(Column(widgets).Justify(Align.Center).Padding(28).Background(Theme.PageSurface))
        );
}
