using Wildmarch.Screens.Shop;
using Wildmarch.Tests.LiveOps;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens.Shop;

public sealed class ShopScreenTests : BootedGame
{
    [Theory]
    [InlineData(101, 1, true)]
    [InlineData(110, 1, true)]
    [InlineData(104, 7, true)]
    [InlineData(107, 31, true)]
    [InlineData(101, 1, false)]
    [InlineData(110, 1, false)]
    public void A_sold_out_pack_can_be_taken_again_after_its_reset(int packId, int days, bool staysOnThePage)
    {
        var pack = Config.GetIAPShopConfigItem(packId)!;
        Player.Shop.ShopIapItemDictionary[packId] = pack.Limit;
        Game.OpenUnlockedMenu(ButtonTabType.Shop);
        TapAndRest("shop_tab_package");
        Assert.True(Game.Shows($"{Tr(pack.LocalizationKey)} (0/{pack.Limit})"));
        if (!staysOnThePage)
            TapAndRest("shop_tab_limit");

        Game.Advance(TimeSpan.FromDays(days));
        GameLoop.RunFor(4);
        TapAndRest("shop_tab_package");

        Assert.True(Game.Shows($"{Tr(pack.LocalizationKey)} ({pack.Limit}/{pack.Limit})"));
        TapAndRest($"pack_{packId}/buy");
        if (pack.PackType != ShopPackType.FreePack)
            TapAndRest("confirm");
        Assert.Equal(1, Local.GetCountBuyShopIapItemById(packId));
    }

    /// <summary>
    /// The free packs of the day write their names and their stocks level across the row, whatever a name's length,
    /// where "Free Blueprints (2/2)" broke onto two lines beside "Free Eggs (2/2)" on one.
    /// </summary>
    [Fact]
    public void The_free_packs_titles_stand_level()
    {
        Game.OpenUnlockedMenu(ButtonTabType.Shop);
        TapAndRest("shop_tab_limit");

        var tiles = Stage.Scene.FindAll<ValueAdsFreePackControl>().Where(tile => tile.ActiveInTree).ToList();
        Assert.True(tiles.Count > 1);
        var lines = tiles
            .Select(tile => tile.FindAll<Label>().Where(label => label.ActiveInTree).Take(2).ToList())
            .ToList();
        // Each name alone on its line, which even the longest fits, and the stock under it.
        Assert.All(lines, pair => Assert.DoesNotContain("(", pair[0].Text, StringComparison.Ordinal));
        Assert.All(lines, pair => Assert.False(pair[0].IsCutOff || pair[0].IsShortened));
        for (var line = 0; line < 2; line++)
        {
            var rects = lines.Select(pair => pair[line].CanvasRect).ToList();
            Assert.All(rects, rect => Assert.Equal((rects[0].Y, rects[0].Height), (rect.Y, rect.Height)));
        }
    }

    /// <summary>
    /// A coffer's guarantee stands whole and clear of its buttons and their red dots, at its longest: a fresh player's,
    /// with every opening still to go.
    /// </summary>
    [Theory]
    [InlineData(ShopChestConstant.CHEST_RARE_ID)]
    [InlineData(ShopChestConstant.CHEST_EPIC_ID)]
    public void A_coffer_s_guarantee_stands_clear_above_its_buttons(int chestId)
    {
        Local.SetResource(ResourceType.Gem, 0, 1000);
        Game.OpenUnlockedMenu(ButtonTabType.Shop);
        GameLoop.RunFor(1);
        var card = (ShopChestItemObj)Game.WaitFor($"chest_{chestId}");
        var guarantee = card.FindAll<Label>().Single(label => label.Name == "chest_guarantee");
        var buttons = card.FindAll<AdvertButton>()
            .Select(button => button.CanvasRect)
            .Append(card.OpenButton.CanvasRect);
        var text = guarantee.CanvasRect;

        Assert.False(guarantee.IsCutOff, $"the guarantee {guarantee.Text} is cut off");
        Assert.Contains($"{ChestOffer.Find(chestId)!.OpeningsToBonus}", guarantee.Text);
        foreach (var button in buttons)
            Assert.True(
                button.Y - text.MaxY >= ShopChestItemObj.TEXT_CLEARANCE,
                $"the guarantee at {text} stands {button.Y - text.MaxY} over a button at {button}"
            );
    }

    [Fact]
    public void A_slow_double_click_pays_once()
    {
        Local.SetResource(ResourceType.Gem, 0, 1000);
        Game.OpenUnlockedMenu(ButtonTabType.Shop);
        Messenger.Publish(new OpenShopMessage(OpenShopType.Gold));

        Game.Tap("gold_12/buy");
        GameLoop.RunFor(0.3f);
        TapAndRest("gold_12/buy");

        Assert.Equal(910, Held(ResourceType.Gem));
    }

    [Fact]
    public void The_shop_lesson_gives_a_key_and_leads_through_the_first_chest()
    {
        foreach (
            var step in Enum.GetValues<HardTutorialStep>()
                .Except([HardTutorialStep.Shop, HardTutorialStep.ClaimFirstChest])
        )
            Local.CompleteHardTutorial(step);
        CompleteChapters(1);
        Game.OpenMenu(withLessons: true);
        int resumed = 0;
        using var listener = Messenger.Subscribe<RunTutorialMessage>(_ => resumed++);
        for (int i = 0; i < 30 && HardTutorialPanel.Instance.OpenPoint is null; i++)
        {
            GameLoop.RunFor(1);
            Game.Tap(Canvas.Center);
        }

        TapAndRest("tab_shop");
        Assert.Equal(1, Held(ResourceType.RareKey));
        Assert.Equal(Game.WaitFor("chest_0/open"), HardTutorialPanel.Instance.Target);
        // The page comes to the chest with no coffer cut in half at its top: each is wholly in sight or out of it.
        var scroller = Game.WaitFor("chest_0").FindInParents<ScrollView>()!;
        var cards = scroller
            .FindAll<Widget>()
            .Where(widget => widget.ActiveInTree && widget.Name is { } name && IsCoffer(name));
        foreach (var card in cards)
        {
            var (rect, top) = (card.CanvasRect, scroller.CanvasRect.Y);
            Assert.True(rect.MaxY <= top + 1 || rect.Y >= top - 1, $"{card.Name} is cut at the page's top");
        }
        TapAndRest("chest_0/open");
        TapAndRest("claim");

        Assert.True(Local.IsCompleteHardTutorial(HardTutorialStep.ClaimFirstChest));
        Assert.Equal((0, 1, 2), (Held(ResourceType.RareKey), resumed, Local.EquipmentItems.Count));
    }

    private static bool IsCoffer(string name) =>
        name.StartsWith("chest_", StringComparison.Ordinal) && name != "chest_guarantee";

    /// <summary>Both coffers' buttons count the same keys: the page says once that one purse pays for both.</summary>
    [Fact]
    public void The_coffers_that_share_one_key_say_so_with_the_keys_held()
    {
        Local.AddResource(new ResourceData(ResourceType.LegendKey, 0, 1357), ResourceEarnSourceType.GiftCode);
        Game.OpenUnlockedMenu(ButtonTabType.Shop);
        GameLoop.RunFor(1);
        Assert.True(SecretChest.IsOnSale, "the fixture's secret coffer is on sale");

        var shared = (Label)Game.WaitFor("coffer_keys");
        Assert.True(shared.ActiveInTree);
        Assert.Equal(Tr("shop_coffer_keys", Held(ResourceType.LegendKey)), shared.Text);
    }

    [Fact]
    public void The_secret_pick_needs_a_choice_looking_unable_without_one_and_is_paid_for_once()
    {
        Player.Shop.CountOpenSecretChestReward = 2 * SecretChest.OpeningsPerPick + 7;
        int pieceId = SecretChest.GetListSecret()[1].ResourceId;
        Game.OpenUnlockedMenu(ButtonTabType.Shop);
        TapAndRest("secret_chest_choose");
        TapAndRest($"piece_{pieceId}");
        TapAndRest($"piece_{pieceId}");
        TapAndRest("claim_pick");
        Assert.Equal(2, SecretChest.Picks);
        Assert.True(((KitButton)Game.WaitFor("claim_pick")).LooksDisabled, "Claim looks able with no piece chosen");

        TapAndRest($"piece_{pieceId}");
        Assert.False(((KitButton)Game.WaitFor("claim_pick")).LooksDisabled);
        TapAndRest("claim_pick");
        TapAndRest("tap_anywhere");

        Assert.Equal(SecretChest.OpeningsPerPick + 7, SecretChest.Opened);
        Assert.Single(Local.EquipmentItems, piece => piece.Id == pieceId);
        Assert.False(ScreenNavigator.Instance.IsOpenAWindowAbove);
    }

    [Fact]
    public void Switching_away_and_straight_back_leaves_the_first_page_shown()
    {
        Game.OpenUnlockedMenu(ButtonTabType.Shop);
        Game.Tap("shop_tab_limit");
        TapAndRest("shop_tab_summon");
        Assert.True(Game.CanTap("chest_2/open_one"));
        Assert.False(Game.Shows("pack_111"));
    }

    /// <summary>The button says how many chests a press opens, and so how many keys it spends, before and after.</summary>
    [Theory]
    [InlineData(25, "25/10", "Open x10", 10, "15/10", "Open x10")]
    [InlineData(7, "7/7", "Open x7", 7, "0/1", "Open x1")]
    [InlineData(2, "2/2", "Open x2", 2, "0/1", "Open x1")]
    [InlineData(0, "0/1", "Open x1", 0, "0/1", "Open x1")]
    public void A_key_chest_opens_as_many_as_the_keys_pay_for_and_ten_at_most(
        long keys,
        string before,
        string captionBefore,
        int opened,
        string after,
        string captionAfter
    )
    {
        Assert.Equal(1, ChestOffer.Find(ShopChestConstant.CHEST_RARE_ID)!.Price.ResourceNumber);
        Local.SetResource(ResourceType.RareKey, 0, keys);
        Game.OpenUnlockedMenu(ButtonTabType.Shop);
        TapAndRest("shop_tab_summon");
        var card = (ShopChestItemObj)Game.WaitFor($"chest_{ShopChestConstant.CHEST_RARE_ID}");
        Assert.True(Game.Shows(before));
        Assert.Equal(captionBefore, card.OpenButton.Text);

        TapAndRest("chest_0/open");
        ScreenNavigator.Instance.PopAllModals();

        Assert.Equal(keys - opened, Held(ResourceType.RareKey));
        Assert.True(Game.Shows(after));
        Assert.Equal(captionAfter, card.OpenButton.Text);
    }

    /// <summary>
    /// Each coffer's rewards say under their bare cells that a click tells what each is, as the Chests tab's do, where
    /// the shop's said nothing until a cell was clicked.
    /// </summary>
    [Theory]
    [InlineData("chest_0/open", ResourceType.RareKey)]
    [InlineData("chest_2/open_one", ResourceType.LegendKey)]
    public void A_coffer_s_rewards_say_that_a_click_names_them(string open, ResourceType key)
    {
        PlayerChoices.SetSkipChestShopAnimation(true);
        Local.SetResource(key, 0, 1);
        Game.OpenUnlockedMenu(ButtonTabType.Shop);
        TapAndRest("shop_tab_summon");
        TapAndRest(open);
        GameLoop.RunFor(2);

        Assert.Equal(0, Held(key));
        Assert.True(Game.Shows("chest_rewards_tap_hint"));
    }

    /// <summary>
    /// A coffer is granted as it is opened, before its window shows what it held. A game closed while the coffer still
    /// shook kept the pieces and never showed them: the next visit to the coffers shows them, once, and pays none of
    /// them again. A game closed once the pieces were in sight shows nothing again.
    /// </summary>
    [Theory]
    [InlineData("chest_0/open", ResourceType.RareKey, false, false)]
    [InlineData("chest_0/open", ResourceType.RareKey, true, false)]
    [InlineData("chest_2/open_one", ResourceType.LegendKey, false, false)]
    [InlineData("chest_2/open_one", ResourceType.LegendKey, true, false)]
    // Without the shaking, the window comes with the grid, whose cells are still dropping into their places.
    [InlineData("chest_2/open_ten", ResourceType.LegendKey, false, true)]
    public void A_coffer_opened_as_the_game_closed_shows_its_pieces_at_the_next_visit_once_and_pays_nothing_again(
        string open,
        ResourceType key,
        bool piecesInSight,
        bool skipsAnimation
    )
    {
        (int Pieces, long Keys, long Gems) Holdings() =>
            (Local.EquipmentItems.Count, Held(key), Held(ResourceType.Gem));
        RewardChestGachaModal? LastOpening() =>
            Stage
                .Scene.FindAll<RewardChestGachaModal>()
                .SingleOrDefault(window => !window.IsDestroyed && window.ActiveInTree);
        void VisitCoffers()
        {
            Game.Boot();
            Game.OpenUnlockedMenu(ButtonTabType.Shop);
            GameLoop.RunFor(2);
        }
        Local.SetResource(key, 0, open.EndsWith("_ten", StringComparison.Ordinal) ? DrawPrice.BULK_COUNT : 1);
        PlayerChoices.SetSkipChestShopAnimation(skipsAnimation);
        Game.OpenUnlockedMenu(ButtonTabType.Shop);
        TapAndRest("shop_tab_summon");
        var before = Holdings();

        var target = Game.WaitFor(open);
        target.FindInParents<ScrollView>()?.ScrollTo(target);
        GameLoop.RunFor(0.5f);
        Game.Tap(open);
        GameLoop.RunFor(piecesInSight ? 3 : 0.2f);
        if (!skipsAnimation)
            Assert.Equal(piecesInSight, Game.Shows("chest_rewards_tap_hint"));
        var granted = Holdings();
        Assert.Equal(0, granted.Keys);
        Assert.True(granted.Pieces > before.Pieces, "the coffer gave its pieces as it opened");
        Game.Restart();
        VisitCoffers();
        Assert.Equal(granted, Holdings());

        var window = LastOpening();
        Assert.Equal(!piecesInSight, window is not null);
        if (window is not null)
        {
            Assert.True(Game.Shows(Tr("chests_from_last_opening")));
            Assert.False(Game.Shows("try_again"));
            var shown = window
                .FindAll<ReturnResourcesObj>()
                .Where(cell => cell.ActiveInTree)
                .Count(cell => cell.Resource!.ResourceType == ResourceType.Equipment);
            Assert.Equal(granted.Pieces - before.Pieces, shown);
            Game.Tap("claim");
            GameLoop.RunFor(1);
        }
        TapAndRest("shop_tab_resource");
        TapAndRest("shop_tab_summon");
        Assert.Null(LastOpening());
        Game.Restart();
        VisitCoffers();

        Assert.Null(LastOpening());
        Assert.Equal(granted, Holdings());
    }

    private void TapAndRest(string name)
    {
        var target = Game.WaitFor(name);
        if (!CanvasInspector.IsReachable(target))
            target.FindInParents<ScrollView>()?.ScrollTo(target);
        Game.Tap(name);
        GameLoop.RunFor(1);
    }

    /// <summary>
    /// The legend coffer's crowned Epic pieces and its plain ones were two groups both headed "Epic", told apart only
    /// by a small crown.
    /// </summary>
    [Fact]
    public void No_two_groups_of_a_coffers_chances_are_headed_alike()
    {
        using var game = new HeadlessGame();
        game.Boot().OpenMenu();
        EquipmentRateModal.Open(ShopChestConstant.CHEST_LEGEND_ID);
        GameLoop.RunFor(1);

        var headings = CanvasInspector
            .Visible()
            .OfType<RatePanel>()
            .Select(panel => string.Join(" ", panel.Heading.FindAll<Label>().Select(label => label.Text).SkipLast(1)))
            .ToList();
        Assert.True(headings.Count > 1);
        Assert.Equal(headings.Count, headings.Distinct().Count());
        Assert.Contains($"{ResourceLook.NameOf(RarityType.Epic)} {Tr("equipment_rate_crowned")}", headings);
    }
}
