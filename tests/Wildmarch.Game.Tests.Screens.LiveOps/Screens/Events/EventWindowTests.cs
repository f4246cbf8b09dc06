using Wildmarch.Screens.Events;
using Wildmarch.Screens.Quests;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Events;

public sealed class EventWindowTests : BootedGame
{
    private T Open<T>(string calendar, string window)
        where T : View
    {
        Game.OpenMenu();
        Game.EnterSeason(calendar);
        ScreenNavigator.Open(window);
        GameLoop.RunFor(1);
        return Stage.Scene.FindAll<T>().Single();
    }

    [Fact]
    public void Pressing_the_tab_that_is_on_changes_nothing_and_the_other_tab_lists_its_own_offers()
    {
        var window = Open<EventExchangeModal>("event_bingo", ModalId.BingoEventShopExchangeModal);
        Assert.Equal(0, window.CurrentTabIndex);
        Assert.NotNull(window.Find("offer_3"));

        Game.Tap("bingo_tab_normal");
        GameLoop.RunFor(0.5f);
        Assert.Equal(0, window.CurrentTabIndex);

        Game.Tap("bingo_tab_special");
        GameLoop.RunFor(0.5f);
        Assert.Equal(1, window.CurrentTabIndex);
        Assert.NotNull(window.Find("offer_1"));
        Assert.Null(window.Find("offer_3"));
    }

    [Theory]
    [InlineData("event_plant_harvest", ModalId.PlantHarvestEventShopExchangeModal, "purchase_limit_reached")]
    [InlineData("event_bingo", ModalId.BingoEventShopExchangeModal, "limited")]
    [InlineData("event_dice", ModalId.DICE_EVENT_SHOP_EXCHANGE_MODAL, null)]
    public void A_used_up_offer_is_refused_in_its_shops_words_or_marked_claimed_in_place_of_its_button(
        string calendar,
        string address,
        string? refusal
    )
    {
        Game.OpenMenu();
        Game.EnterSeason(calendar);
        var rule = new EventExchange(EventExchangeShops.ByWindow[address]);
        var offer = rule.Offers(0).First(offer => offer.Limit > 0);
        var price = rule.PriceOf(offer);
        Local.SetResource(price.ResourceType, price.ResourceId, price.ResourceNumber * (offer.Limit + 1));
        while (rule.Exchange(offer, out _) == ExchangeOutcome.Exchanged) { }
        var held = Held(price.ResourceType, price.ResourceId);

        var window = Open<EventExchangeModal>(calendar, address);
        var cell = (EventExchangeCell)window.Find($"offer_{offer.Id}")!;
        var claimed = cell.FindAll<Label>().Any(label => label.ActiveInTree && label.Text == Tr("claimed"));
        Assert.Equal((refusal is not null, refusal is null), (cell.Button.ActiveInTree, claimed));
        if (refusal is null)
            return;

        Game.Tap(cell.Button.CanvasCenter);
        GameLoop.RunFor(0.5f);
        Assert.Contains(
            ToastManager.Instance.FindAll<TextToast>().Where(toast => toast.ActiveInTree),
            toast => toast.FindAll<Label>().Any(label => label.Text == Tr(refusal))
        );
        Assert.Equal(held, Held(price.ResourceType, price.ResourceId));
    }

    [Theory]
    [InlineData(240, false)]
    [InlineData(0, true)]
    public void A_pack_s_price_is_printed_on_its_paper_without_an_outline_and_in_dark_red_while_short(
        long gems,
        bool isShort
    )
    {
        Local.SetResource(ResourceType.Gem, 0, gems);
        var window = Open<EventPackShopModal>("event_bingo", ModalId.BingoEventShopIapModal);
        var price = ((Widget)window.Find("pack_532")!).FindAll<ResourceElementRequire>().Single().ValueText;

        Assert.Null(price.Style.Outline);
        Assert.Equal(isShort, price.Text.Contains(Theme.BadInk.ToHex(), StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// An offer the player can't pay looks unable with its price still in colour, so that which of two tickets it takes
    /// can be told, as the growth shop's yellow and blue ones; a used-up offer is grey throughout.
    /// </summary>
    [Theory]
    [InlineData("short", true, true)]
    [InlineData("sold out", true, false)]
    [InlineData("paid", false, true)]
    public void An_exchange_price_keeps_its_colours_on_a_button_that_can_t_act_for_want_of_it(
        string state,
        bool looksUnable,
        bool inColour
    )
    {
        Game.OpenMenu();
        Game.EnterSeason("event_bingo");
        var rule = new EventExchange(EventExchangeShops.Bingo);
        var offer = rule.Offers(0).First(offer => offer.Limit > 0);
        var price = rule.PriceOf(offer);
        Local.SetResource(
            price.ResourceType,
            price.ResourceId,
            state == "short" ? 0 : price.ResourceNumber * (offer.Limit + 1)
        );
        if (state == "sold out")
            while (rule.Exchange(offer, out _) == ExchangeOutcome.Exchanged) { }

        var window = Open<EventExchangeModal>("event_bingo", ModalId.BingoEventShopExchangeModal);
        var cell = (EventExchangeCell)window.Find($"offer_{offer.Id}")!;
        var button = (KitButton)cell.Button;
        var shown = cell.FindAll<ResourceElementRequire>().Single();

        Assert.Equal((looksUnable, inColour), (button.LooksDisabled || button.Grey, shown.KeepsColour));
    }

    /// <summary>A free gift paid for by a video wears the video's mark, but not for a player whose charter skips them.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_pack_wears_the_video_s_mark_only_where_a_video_would_play(bool skipsVideos)
    {
        Local.HasApplySkipAds = skipsVideos;
        var window = Open<EventPackShopModal>("event_bingo", ModalId.BingoEventShopIapModal);
        var gift = EventPackShops.Bingo.Packs().First(pack => EventPackSale.PaymentOf(pack) == PackPayment.Video);
        var cell = (Widget)window.Find($"pack_{gift.UniquePackId}")!;

        var marked = cell.FindAll<Image>()
            .Any(image => image.ActiveInTree && image.Sprite?.Name == Sprites.Get(Icons.Video).Name);

        Assert.Equal(!skipsVideos, marked);
    }

    /// <summary>
    /// A quest's Go looks unable where it leads nowhere, a login's, and able where it opens the quest's place, the
    /// energy's battle; a tap on the unable one still says what the quest asks.
    /// </summary>
    [Theory]
    [InlineData(GameActionType.Login, true)]
    [InlineData(GameActionType.ConsumeEnergy, false)]
    public void A_quest_s_go_looks_unable_where_it_leads_nowhere(GameActionType kind, bool looksUnable)
    {
        Game.OpenMenu();
        Game.EnterSeason("event_bingo");
        // Today's login is done and claimed at once: the next, of two days, runs at one.
        var board = EventQuestBoards.ByWindow[ModalId.BingoEventQuestModal];
        foreach (var each in Local.GetQuests(board.Group)!.Where(each => each.Required > 1))
            (each.Value, each.HasCompleted) = (Math.Min(each.Value, each.Required - 1), false);
        foreach (var each in Local.GetQuests(board.Group)!.Where(each => each.Required == 1 && each.HasCompleted))
            each.HasClaimed = true;
        var window = Open<EventQuestModal>("event_bingo", ModalId.BingoEventQuestModal);
        var (quest, row) = window
            .FindAll<EventQuestList>()
            .Single()
            .Rule.Quests()
            .Select(entry => (entry.Quest, entry.Row))
            .First(entry => !entry.Quest.HasCompleted && entry.Row.QuestType == kind);
        var cell = (EventQuestCell)window.Find($"quest_{row.Id}")!;
        var go = (KitButton)cell.Button;

        Assert.Equal(looksUnable, go.LooksDisabled);
        go.Click();
        GameLoop.RunFor(0.5f);
        if (looksUnable)
            Game.WaitFor(LocalizationUtils.GetQuestDescription(kind, quest.Required), seconds: 5);
    }

    [Fact]
    public void A_bought_pack_leaves_a_copy_of_its_cell_that_grows_and_fades_without_catching_touches()
    {
        Local.SetResource(ResourceType.Gem, 0, 240);
        var window = Open<EventPackShopModal>("event_bingo", ModalId.BingoEventShopIapModal);
        var cell = (Widget)window.Find("pack_532")!;
        Game.Tap(((Widget)cell.Find("buy")!).CanvasCenter);
        GameLoop.RunFor(0.1f);

        var copy = Stage.Scene.FindAll<EventPackCell>().Single(each => each.Name == "claimed_copy");
        Assert.True(copy.IgnoresPointer);
        Assert.True(copy.ShowsClaimMark);
        Assert.DoesNotContain(window.FindAll<EventPackCell>(), each => each != copy && each.ShowsClaimMark);
        Assert.True(Vector2.Distance(cell.CanvasCenter, copy.CanvasCenter) < 2, $"{copy.CanvasCenter}");
        // It grows within the list's bounds, not over the window's frame or the board behind.
        var list = window.FindAll<EventPackList>().Single();
        Assert.Same(list, copy.FindInParents<EventPackList>());

        Assert.Contains(
            Enumerable.Range(1, 8).Select(up => Up(copy, up)).TakeWhile(node => node != list),
            node => node is Widget { ClipRadius: not null }
        );
        GameLoop.RunFor(0.5f);
        Assert.InRange(copy.Scale.X, 1.1f, 1.9f);
        Assert.InRange(copy.Opacity, 0.1f, 0.9f);
        GameLoop.RunFor(1);
        Assert.True(copy.IsDestroyed);

        static Node? Up(Node node, int steps)
        {
            Node? at = node;
            for (var k = 0; k < steps && at is not null; k++)
                at = at.Parent;
            return at;
        }
    }

    [Theory]
    [InlineData("event_bingo", ModalId.BingoEventQuestModal, GroupQuestType.BingoEventQuest)]
    [InlineData("event_plant_harvest", ModalId.PlantHarvestEventQuestModal, GroupQuestType.PlantHarvestQuest)]
    public void A_quest_list_redraws_when_a_window_above_closes_and_shows_progress_made_there(
        string calendar,
        string address,
        GroupQuestType group
    )
    {
        var window = Open<EventQuestModal>(calendar, address);
        ScreenNavigator.Open(ModalId.SETTING);
        GameLoop.RunFor(1);
        int Claimable() =>
            window.FindAll<Widget>().Count(widget => widget is { Name: "claim_quest", ActiveInTree: true });
        var before = Claimable();
        foreach (var quest in Local.GetQuests(group)!.Where(quest => !quest.HasCompleted))
            (quest.Value, quest.HasCompleted) = (quest.Required, true);
        Assert.Equal(before, Claimable());

        ScreenNavigator.Instance.PopTopmostModal();
        GameLoop.RunFor(1);
        Assert.True(Claimable() > before, $"{before} claimable before");
    }

    [Fact]
    public void The_slot_machine_s_quest_list_is_rebuilt_at_the_daily_reset()
    {
        var window = Open<EventQuestModal>("event_slot_machine", ModalId.SlotMachineEventQuestModal);
        int Claimable() =>
            window.FindAll<Widget>().Count(widget => widget is { Name: "claim_quest", ActiveInTree: true });
        var before = Claimable();
        foreach (
            var quest in Local.GetQuests(GroupQuestType.SlotMachineEventQuest)!.Where(quest => !quest.HasCompleted)
        )
            (quest.Value, quest.HasCompleted) = (quest.Required, true);
        Assert.Equal(before, Claimable());

        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.NewDayReset));
        GameLoop.RunFor(0.5f);
        Assert.True(Claimable() > before, $"{before} claimable before");
    }

    [Fact]
    public void A_season_that_ends_with_the_window_open_closes_it_after_the_countdowns_short_wait()
    {
        var window = Open<EventQuestModal>("event_bingo", ModalId.BingoEventQuestModal);
        window.Close(false);
        GameLoop.RunFor(1);
        var season = EventManager.Instance.EventBingoRemoteConfig;
        Game.Clock.Advance(season.EndTime() - TimeManager.Time - TimeSpan.FromSeconds(0.5));
        Assert.True(FeatureUnlockChecker.IsBingoEventActive());

        ScreenNavigator.Open(ModalId.BingoEventQuestModal);
        GameLoop.Step();
        var reopened = Stage.Scene.FindAll<EventQuestModal>().Single();
        Assert.False(reopened.IsDestroyed);

        GameLoop.RunFor(1);
        Assert.True(reopened.IsDestroyed);
    }

    [Theory]
    [InlineData("event_adventure", ModalId.SHOP_EXCHANGE_ADVENTURE_EVENT, true)]
    [InlineData("event_slot_machine", ModalId.SHOP_EXCHANGE_SLOT_MACHINE_EVENT, true)]
    [InlineData("event_bingo", ModalId.BingoEventShopExchangeModal, false)]
    public void An_exchange_shop_closes_at_once_or_with_its_animation_as_its_event_says(
        string calendar,
        string address,
        bool atOnce
    )
    {
        var window = Open<EventExchangeModal>(calendar, address);
        Game.Tap("close");
        // The closing animation takes 0.12 s.
        GameLoop.RunFor(0.09f);
        Assert.Equal(atOnce, window.IsDestroyed);
        GameLoop.RunFor(1);
        Assert.True(window.IsDestroyed);
    }

    [Fact]
    public void The_adventure_exchange_of_a_second_kind_season_shows_and_asks_its_own_flower()
    {
        Game.OpenMenu();
        var clock = EventManager.Instance.EventAdventureRemoteConfig;
        for (
            var tries = 0;
            tries < 4 && !(Game.EnterSeason("event_adventure").DataId == 1 && clock.GetDataId() == 1);
            tries++
        )
            Pass(clock.RemainTimeInSecond() + 60);
        Assert.Equal(1, clock.GetDataId());
        ScreenNavigator.Open(ModalId.SHOP_EXCHANGE_ADVENTURE_EVENT);
        GameLoop.RunFor(1);
        var window = Stage.Scene.FindAll<EventExchangeModal>().Single(each => !each.IsDestroyed);

        Assert.NotNull(window.Find($"balance_{ResourceType.PurpleFlowerSecond}"));
        Assert.Null(window.Find($"balance_{ResourceType.PurpleFlower}"));
        var rule = new EventExchange(EventExchangeShops.Adventure);
        Assert.All(
            rule.Offers(),
            offer => Assert.Equal(ResourceType.PurpleFlowerSecond, rule.PriceOf(offer).ResourceType)
        );
    }

    [Theory]
    [InlineData(ModalId.SHOP_EXCHANGE_ADVENTURE_EVENT, "event_adventure", true, false)]
    [InlineData(ModalId.SHOP_EXCHANGE_SLOT_MACHINE_EVENT, "event_slot_machine", true, false)]
    [InlineData(ModalId.PlantHarvestEventShopExchangeModal, "event_plant_harvest", false, false)]
    [InlineData(ModalId.BingoEventShopExchangeModal, "event_bingo", false, true)]
    [InlineData(ModalId.DICE_EVENT_SHOP_EXCHANGE_MODAL, "event_dice", false, true)]
    public void An_exchange_checks_its_event_at_opening_and_counts_down_only_where_its_shop_does(
        string address,
        string calendar,
        bool opensUnchecked,
        bool countsDown
    )
    {
        Game.OpenMenu();
        var shop = EventExchangeShops.ByWindow[address];
        Assert.False(shop.IsOpen!());
        ScreenNavigator.Open(address);
        GameLoop.RunFor(1);
        var closed = Stage.Scene.FindAll<EventExchangeModal>().SingleOrDefault(window => !window.IsDestroyed);
        Assert.Equal(opensUnchecked, closed is not null);
        closed?.Close(false);
        GameLoop.RunFor(1);

        var window = Open<EventExchangeModal>(calendar, address);
        Assert.Equal(countsDown, window.Find("season_clock")!.ActiveInTree);
        var first = new EventExchange(shop).Offers().First();
        Assert.NotNull(window.Find($"offer_{first.Id}"));
    }

    /// <summary>
    /// An offer of one reward is named as that reward is named everywhere else, its toast and its info box: the shops
    /// that name their offers by their own texts say "Blueprint" and "Relic Hammer" as the others do, and a hero is
    /// named by his own name, not "Hero".
    /// </summary>
    [Theory]
    [MemberData(nameof(EventWindowFitTests.Exchanges), MemberType = typeof(EventWindowFitTests))]
    public void An_exchange_names_each_offer_as_its_reward_is_named_elsewhere(string calendar, string address)
    {
        var window = Open<EventExchangeModal>(calendar, address);
        var shop = EventExchangeShops.ByWindow[address];
        var rule = new EventExchange(shop);
        var faults = new List<string>();
        for (var tab = 0; tab < Math.Max(1, shop.Tabs.Length); tab++)
        {
            if (shop.Tabs.Length > 1)
            {
                Game.Tap(shop.Tabs[tab].Key);
                GameLoop.RunFor(0.3f);
            }
            foreach (var offer in rule.Offers(tab).Where(offer => offer.ReturnResources.Length == 1))
            {
                var reward = offer.ReturnResource;
                var named = ResourceLook.NameOf(reward);
                var cell = (EventExchangeCell)window.Find($"offer_{offer.Id}")!;
                if (cell.Title != named)
                    faults.Add($"offer {offer.Id}: \"{cell.Title}\" for \"{named}\"");
            }
        }
        Assert.Empty(faults);
    }

    /// <summary>
    /// Every quest window counts the currency its quests pay in, as the event's page does, and names each balance
    /// under its pill: the ores, cards, coins, seeds and bait are the event's own.
    /// </summary>
    [Theory]
    [MemberData(nameof(EventWindowFitTests.QuestWindows), MemberType = typeof(EventWindowFitTests))]
    public void A_quest_window_counts_what_its_quests_pay_and_names_each_balance(string calendar, string address)
    {
        var window = Open<EventQuestModal>(calendar, address);
        var board = EventQuestBoards.ByWindow[address];

        var rows = DataManager.Config.GetQuestItems(board.Group) ?? [];
        Assert.NotEmpty(rows);
        foreach (var row in rows)
            Assert.Contains(row.GainResourceData[0].ResourceType, board.Counters);
        foreach (var type in board.Counters)
        {
            var pill = window.Find($"counter_{type}")!;
            var names = ((Widget)pill.Parent!).FindAll<Label>().Select(label => label.Text);
            Assert.Contains(EventBalance.NameText(type), names);
        }
    }

    /// <summary>
    /// Wherever an event's quests stand, in their own window or in the dice sheet's tab, the season's clock stands over
    /// them; the dice tab counts the dice its quests pay in, as the mine's and the bingo's count theirs.
    /// </summary>
    [Theory]
    [MemberData(nameof(EventWindowFitTests.QuestWindows), MemberType = typeof(EventWindowFitTests))]
    [InlineData("event_dice", ModalId.SheetDiceEventModal)]
    public void Every_event_s_quests_stand_under_the_season_s_clock(string calendar, string address)
    {
        Game.OpenMenu();
        Game.EnterSeason(calendar);
        ScreenNavigator.Open(
            address,
            address == ModalId.SheetDiceEventModal ? new SheetDiceEventModalData(ButtonDiceEventType.Quest) : null
        );
        GameLoop.RunFor(1);
        var window = Stage.Scene.FindAll<View>().Last(view => view.Name == address && !view.IsDestroyed);

        var endsIn = window.FindAll<Label>().Where(label => label.ActiveInTree && label.Text == Tr("event_ends_in"));
        var clock = window.FindAll<TimeRemainElement>().Where(time => time.ActiveInTree && time.Text.Length > 0);
        var list = window.FindAll<EventQuestList>().Single();
        Assert.Single(endsIn);
        Assert.True(clock.Single().CanvasRect.MaxY <= list.CanvasRect.Y, "the clock stands over the quests");
        if (address == ModalId.SheetDiceEventModal)
            Assert.NotNull(window.Find($"counter_{DiceBoard.Price.ResourceType}"));
    }

    /// <summary>
    /// Every event's packs stand under the season's clock, in their own window or in the dice sheet, whose clock stays
    /// over each of its tabs.
    /// </summary>
    [Theory]
    [InlineData("event_adventure", ModalId.AdventureEventPackModal, null)]
    [InlineData("event_slot_machine", ModalId.SlotMachineEventPackModal, null)]
    [InlineData("event_bingo", ModalId.BingoEventShopIapModal, null)]
    [InlineData("event_plant_harvest", ModalId.PlantHarvestEventShopIapModal, null)]
    [InlineData("event_fishing", ModalId.FishingEventShopIapModal, null)]
    [InlineData("event_mining_area", ModalId.MiningAreaEventShopIapModal, null)]
    [InlineData("event_dice", ModalId.SheetDiceEventModal, ButtonDiceEventType.Pack)]
    [InlineData("event_dice", ModalId.SheetDiceEventModal, ButtonDiceEventType.Reward)]
    public void Every_event_s_packs_stand_under_the_season_s_clock(
        string calendar,
        string address,
        ButtonDiceEventType? tab
    )
    {
        Game.OpenMenu();
        Game.EnterSeason(calendar);
        ScreenNavigator.Open(address, tab is { } opened ? new SheetDiceEventModalData(opened) : null);
        GameLoop.RunFor(1);
        var window = Stage.Scene.FindAll<View>().Last(view => view.Name == address && !view.IsDestroyed);

        var clock = window.Find("season_clock") as Widget;
        Assert.True(clock is { ActiveInTree: true }, "no clock");
        Assert.Contains(clock.FindAll<TimeRemainElement>(), time => time.Text.Length > 0);
        var list = window.FindAll<Widget>().First(each => each is EventPackList || each.Name == "dice_check_points");
        Assert.True(clock.CanvasRect.MaxY <= list.CanvasRect.Y, "the clock stands over the list");
    }

    [Fact]
    public void A_side_window_of_a_closed_event_closes_at_once()
    {
        ScreenNavigator.Open(ModalId.BingoEventShopIapModal);
        GameLoop.RunFor(1);
        Assert.DoesNotContain(Stage.Scene.FindAll<EventPackShopModal>(), window => !window.IsDestroyed);
    }

    [Theory]
    [InlineData("event_bingo", ModalId.BingoEventModal)]
    [InlineData("event_dice", ModalId.DiceEventModal)]
    [InlineData("event_slot_machine", ModalId.SlotMachineEventModal)]
    [InlineData("event_adventure", ModalId.AdventureEventModal)]
    [InlineData("event_jackpot", ModalId.EVENT_JACKPOT_MODAL)]
    [InlineData("event_fishing", ModalId.FishingEventModal)]
    [InlineData("event_mining_area", ModalId.MiningAreaEventModal)]
    [InlineData("event_plant_harvest", ModalId.PlantHarvestEventModal)]
    [InlineData("event_treasure_ranking", ModalId.EVENT_TREASURE_RANKING_MODAL)]
    public void Every_event_window_has_its_help_button(string calendar, string window)
    {
        Game.OpenMenu();
        Game.EnterSeason(calendar);
        ScreenNavigator.Open(window);
        GameLoop.RunFor(1);
        Assert.True(Game.CanTap("info"));
    }

    [Fact]
    public void The_treasure_hunt_s_help_says_what_comes_by_mail_when_the_hunt_ends()
    {
        Open<EventTreasureRankingModal>("event_treasure_ranking", ModalId.EVENT_TREASURE_RANKING_MODAL);
        Game.Tap("info");
        GameLoop.RunFor(1);

        var help = Stage.Scene.FindAll<BigTextInfoCommonModal>().Single(window => !window.IsDestroyed);
        Assert.Contains(
            help.FindAll<Label>(),
            label => label.Text.Contains(Tr("treasure_rank_prizes"), StringComparison.OrdinalIgnoreCase)
        );
    }

    /// <summary>
    /// The wheel's help says where its coins are had, the window's Packs, where it said only that a spin costs one.
    /// </summary>
    [Fact]
    public void The_wheel_s_help_says_where_its_coins_come_from()
    {
        Open<AdventureEventModal>("event_adventure", ModalId.AdventureEventModal);
        Game.Tap("info");
        GameLoop.RunFor(1);

        var help = Stage.Scene.FindAll<BigTextInfoCommonModal>().Single(window => !window.IsDestroyed);
        Assert.Contains(
            help.FindAll<Label>(),
            label => label.Text.Contains($"under {Tr("adventure_packs")}:", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// A spin that the coins can't pay looks unable around its cost still in colour, the coin and its red balance, as
    /// the kit's buttons that can't pay do; while the wheel turns the whole button greys.
    /// </summary>
    [Fact]
    public void A_spin_short_of_coins_keeps_its_cost_in_colour_and_a_turning_wheel_greys_it()
    {
        var window = Open<AdventureEventModal>("event_adventure", ModalId.AdventureEventModal);
        Local.SetResource(AdventureWheel.Coin, 0, 5);
        GameLoop.RunFor(0.5f);
        Row Cost(string button) =>
            (Row)((KitButton)Game.WaitFor(button)).FindAll<Label>().First(l => l.Text.Contains('/')).Parent!;

        Assert.Equal(
            (true, false),
            (
                ((KitButton)Game.WaitFor("adventure_draw_one")).CanAct,
                ((KitButton)Game.WaitFor("adventure_draw_ten")).CanAct
            )
        );
        Assert.True(Cost("adventure_draw_ten").KeepsColour);

        Game.Tap("adventure_draw_one");
        GameLoop.RunFor(0.5f);
        Assert.True(window.IsSpinning);
        Assert.False(Cost("adventure_draw_one").KeepsColour || Cost("adventure_draw_ten").KeepsColour);
    }

    /// <summary>
    /// The hunt's bar counts what its rule below it asks to gather and says no other word for it, where the Pearl Dive's
    /// bar counted "0/5 points" over "Gather 5 Sea Pearls".
    /// </summary>
    [Fact]
    public void The_treasure_hunt_s_bar_counts_in_no_word_but_its_rule_s()
    {
        var window = Open<EventTreasureRankingModal>("event_treasure_ranking", ModalId.EVENT_TREASURE_RANKING_MODAL);

        var rule = Tr($"rule_start_treasure_ranking_{TreasureTrack.Theme}");
        var caption = window.FindAll<ProgressBar>().Single().Caption.Text;
        Assert.Matches(@"\d+/\d+", caption);
        Assert.All(
            caption.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(word => !char.IsDigit(word[0])),
            word => Assert.Contains(word, rule, StringComparison.OrdinalIgnoreCase)
        );
    }

    /// <summary>
    /// Points exactly on the next step fill its bar, "18/18", and that step waits to be claimed: the badge says so and a
    /// tap takes it, so that a full count never stands beside a step that cannot be had.
    /// </summary>
    [Fact]
    public void The_treasure_hunt_s_step_whose_points_are_exactly_held_reads_full_and_claims()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_treasure_ranking");
        var (first, second) = (TreasureTrack.Table.GetRewardDataLevel(1), TreasureTrack.Table.GetRewardDataLevel(2));
        var record = PlayerService.Instance.Player.Event.PlayerEventRankingTreasure;
        record.LevelClaimed = first.Level;
        Local.SetResource(ResourceType.TreasureRankingPoint, TreasureTrack.Theme, second.Point);
        var window = Open<EventTreasureRankingModal>("event_treasure_ranking", ModalId.EVENT_TREASURE_RANKING_MODAL);
        GameLoop.RunFor(2);

        var span = (second.Point - first.Point).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Contains($"{span}/{span}", window.FindAll<ProgressBar>().Single().Caption.Text);
        Assert.Contains(window.FindAll<Label>(), label => label.ActiveInTree && label.Text == Tr("track_can_claim"));
        Game.Tap("treasure_next");
        GameLoop.RunFor(1);
        Assert.Equal(second.Level, record.LevelClaimed);
    }

    /// <summary>
    /// With five or more steps waiting the first tap asks whether to take them all at once, once a visit: put aside with
    /// Escape, the question pays nothing, and the next taps of that visit take one step each; a new visit asks again.
    /// </summary>
    [Fact]
    public void The_treasure_hunt_asks_once_a_visit_to_claim_all_at_once_and_escaping_it_pays_nothing()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_treasure_ranking");
        var record = PlayerService.Instance.Player.Event.PlayerEventRankingTreasure;
        record.LevelClaimed = 0;
        var far = TreasureTrack.Table.GetRewardDataLevel(PointTrack.QUICK_CLAIM_STEPS + 2).Point + 1;
        Local.SetResource(ResourceType.TreasureRankingPoint, TreasureTrack.Theme, far);
        Open<EventTreasureRankingModal>("event_treasure_ranking", ModalId.EVENT_TREASURE_RANKING_MODAL);
        GameLoop.RunFor(1);
        bool Asking() => ScreenNavigator.Instance.Modals.Any(modal => modal is PopupNotificationModal);

        Game.Tap("treasure_next");
        GameLoop.RunFor(1);
        Assert.True(Asking());
        Game.Press(Key.Escape);
        GameLoop.RunFor(1);
        Assert.False(Asking());
        Assert.Equal(0, record.LevelClaimed);

        foreach (var level in (int[])[1, 2])
        {
            Game.Tap("treasure_next");
            GameLoop.RunFor(1);
            Assert.False(Asking());
            Assert.Equal(level, record.LevelClaimed);
        }

        ScreenNavigator.Instance.Modals.OfType<EventTreasureRankingModal>().Single().Close(playAnimation: false);
        GameLoop.RunFor(1);
        ScreenNavigator.Open(ModalId.EVENT_TREASURE_RANKING_MODAL);
        GameLoop.RunFor(1);
        Game.Tap("treasure_next");
        GameLoop.RunFor(1);
        Assert.True(Asking());
    }

    /// <summary>
    /// Fishing's scales and spare lines, and the words of a fish lost, send the player to the exchange by the name its
    /// window carries, where they spoke of a tackle shop under a window titled "Angler's Exchange".
    /// </summary>
    [Fact]
    public void Fishing_s_currencies_name_the_exchange_as_its_window_does()
    {
        string[] keys =
        [
            "fishing_event_broken_line_description",
            "fishing_event_silver_coin_description",
            "fishing_event_gold_coin_description",
            "fishing_revive_desc",
            "fishing_result_fail_desc",
        ];
        foreach (var key in keys)
            Assert.Contains(Tr("fishing_exchange_title"), Tr(key), StringComparison.Ordinal);
    }

    [Fact]
    public void The_wheel_s_currencies_are_described_by_the_names_its_window_gives()
    {
        foreach (var flower in new[] { "purple_flower_description", "purple_flower_second_description" })
            Assert.Contains(Tr("adventure_exchange_title"), Tr(flower), StringComparison.Ordinal);
        // Its help and buttons speak of spins of the wheel.
        foreach (
            var coin in new[]
            {
                "adventure_event_lucky_coin_description",
                "adventure_event_lucky_coin_second_description",
            }
        )
            Assert.Contains("spin", Tr(coin), StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// A claimed quest's stand-in starts on the row it copies, wherever the row stands in the list, and as it slides
    /// off the row shows again ticked in its place, drawn only where the stand-in has left it: the row and the stand-in
    /// are together always one whole row, so that the list never shows a hole where the claimed quest stood nor draws
    /// its words twice. The row then stands dimmed, as claimed quests do.
    /// </summary>
    [Theory]
    [InlineData("event_bingo", ModalId.BingoEventQuestModal)]
    [InlineData("event_fishing", ModalId.FishingEventQuestModal)]
    [InlineData("event_mining_area", ModalId.MiningAreaEventQuestModal)]
    public void A_claimed_quest_s_stand_in_leaves_from_its_row_which_shows_again_in_its_place_as_it_goes(
        string calendar,
        string window
    )
    {
        var list = Open<EventQuestModal>(calendar, window).FindAll<EventQuestList>().Single();
        var (quest, row) = list.Rule.Quests().Last(entry => !entry.Quest.HasClaimed);
        (quest.Value, quest.HasCompleted) = (quest.Required, true);
        list.Refresh();
        var place = ((EventQuestCell)list.Find($"quest_{row.Id}")!).CanvasRect;

        Game.Tap(((EventQuestCell)list.Find($"quest_{row.Id}")!).Button.CanvasCenter);
        GameLoop.RunUntil(() => quest.HasClaimed);
        var standIn = Stage.Scene.FindAll<EventQuestCell>().Single(cell => cell.IgnoresPointer);
        Assert.True(
            Vector2.Distance(place.Min, standIn.CanvasRect.Min) < 1 && standIn.CanvasRect.Size == place.Size,
            $"the stand-in starts at {standIn.CanvasRect}, its row stood at {place}"
        );
        Assert.False(standIn.Button.Active, "the stand-in is a copy of the row as claimed, with no Claim");
        for (var step = 1; step < 6; step++)
        {
            GameLoop.RunFor(QuestClaimSlide.SECONDS / 6);
            var inPlace = list.FindAll<EventQuestCell>().Single(cell => cell.CanvasRect == place);
            var whole = inPlace.Opacity / inPlace.RestingOpacity + (standIn.IsDestroyed ? 0 : standIn.Opacity);
            Assert.True(Math.Abs(whole - 1) < 0.02f, $"step {step}: the row and its stand-in make {whole} of a row");
            // The row is drawn only where the stand-in has left it: its words never read under the stand-in's.
            var drawnTo = inPlace.ShownTo is { } right ? inPlace.ToCanvas(new Vector2(right, 0)).X : place.Max.X;
            Assert.True(
                standIn.IsDestroyed
                    || inPlace.Opacity == 0
                    || drawnTo <= Math.Max(standIn.CanvasRect.Min.X, place.Min.X) + 1,
                $"step {step}: the row is drawn to {drawnTo}, under the stand-in from {standIn.CanvasRect.Min.X}"
            );
        }

        GameLoop.RunFor(QuestClaimSlide.SECONDS);
        Assert.DoesNotContain(Stage.Scene.FindAll<EventQuestCell>(), each => each.IgnoresPointer);
        Assert.All(list.FindAll<EventQuestCell>(), each => Assert.Equal(each.RestingOpacity, each.Opacity));
        var after = list.FindAll<EventQuestCell>().Single(cell => cell.CanvasRect == place);
        Assert.True(after.UId != quest.UId || after.Opacity < 1, "the claimed quest stands dimmed in its place");
    }

    /// <summary>
    /// A claimed quest's stand-in slides off and a bought pack's copy grows, each seen only within its own list while
    /// it moves, never over the window's frame or the board behind.
    /// </summary>
    [Fact]
    public void A_claimed_quests_stand_in_and_a_bought_packs_copy_are_seen_only_within_their_list()
    {
        var quests = Open<EventQuestModal>("event_bingo", ModalId.BingoEventQuestModal)
            .FindAll<EventQuestList>()
            .Single();
        var (quest, row) = quests.Rule.Quests().First(entry => !entry.Quest.HasClaimed);
        (quest.Value, quest.HasCompleted) = (quest.Required, true);
        quests.Refresh();
        Game.Tap(((EventQuestCell)quests.Find($"quest_{row.Id}")!).Button.CanvasCenter);
        AssertSeenOnlyWithin<EventQuestCell>(quests);

        Local.SetResource(ResourceType.Gem, 0, 240);
        ScreenNavigator.Open(ModalId.BingoEventShopIapModal);
        GameLoop.RunFor(1);
        var packs = Stage.Scene.FindAll<EventPackList>().Single();
        Game.Tap(((Widget)packs.Find("pack_532")!.Find("buy")!).CanvasCenter);
        AssertSeenOnlyWithin<EventPackCell>(packs);
    }

    /// <summary>Through its motion, what its clipping parents let be drawn of a cell's one stand-in lies within the list.</summary>
    private static void AssertSeenOnlyWithin<TCell>(Widget list)
        where TCell : Widget
    {
        var bounds = list.CanvasRect.Inflated(1);
        for (var step = 0; step < 5; step++)
        {
            GameLoop.RunFor(QuestClaimSlide.SECONDS / 6);
            var standIn = Stage.Scene.FindAll<TCell>().Single(cell => cell.IgnoresPointer);
            var (min, max) = (standIn.CanvasRect.Min, standIn.CanvasRect.Max);
            for (var parent = standIn.Parent; parent is not null; parent = parent.Parent)
                if (parent is Widget { ClipRadius: not null } clip)
                    (min, max) = (Vector2.Max(min, clip.CanvasRect.Min), Vector2.Min(max, clip.CanvasRect.Max));
            var seen = max.X > min.X && max.Y > min.Y;
            Assert.True(
                !seen || bounds.Contains(min) && bounds.Contains(max),
                $"step {step}: seen from {min} to {max}, out of the list {bounds}"
            );
        }
    }
}
