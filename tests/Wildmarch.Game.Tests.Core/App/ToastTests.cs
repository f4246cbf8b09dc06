using Wildmarch.Screens;
using Wildmarch.Screens.MainMenu;
using Wildmarch.Screens.Rewards;
using Wildmarch.Workbench;
using Wildmarch.Workbench.Gallery;

namespace Wildmarch.Tests.App;

public sealed class ToastTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    private static ToastManager Toasts => ToastManager.Instance;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(ToastVisualType.Power, "1520.2", "1520.4", StatType.None, false)]
    [InlineData(ToastVisualType.Power, "1520.4", "1520.6", StatType.None, true)]
    [InlineData(ToastVisualType.Power, "", "1600", StatType.None, false)]
    [InlineData(ToastVisualType.Power, "1520", "1600", StatType.None, true)]
    [InlineData(ToastVisualType.Stat, "10", "9", StatType.AttackDamage, false)]
    [InlineData(ToastVisualType.Stat, "10", "9", StatType.None, true)]
    [InlineData(ToastVisualType.Stat, "10", "many", StatType.None, true)]
    public void Only_changes_worth_telling_are_shown(
        ToastVisualType kind,
        string before,
        string after,
        StatType stat,
        bool shown
    )
    {
        Toasts.Show(before, after, kind, statType: stat);
        Assert.Equal(shown, Toasts.Find<Toast>() is not null);
    }

    [Fact]
    public void The_reward_popup_shows_a_share_of_gold_as_gold_and_leaves_the_list_it_was_handed_as_it_was()
    {
        _game.Boot();
        var share = new ResourceData(ResourceType.GoldBySkillTreePercent, 0, 50);
        List<ResourceData> handed = [share];
        Toasts.ShowPopupRewardCommon(handed);
        GameLoop.RunFor(1);
        var popup = (PopupRewardCommonModal)ScreenNavigator.Instance.Modals[^1];
        Assert.Equal(ResourceType.Gold, Assert.Single(popup.Data.Rewards).ResourceType);
        Assert.Same(share, Assert.Single(handed));
    }

    [Fact]
    public void A_gold_reward_lists_pays_and_toasts_one_amount_with_the_subscription()
    {
        _game.Boot();
        var local = DataManager.Local;
        local.AddSubscriptionPack(76);
        var reward = new ResourceData(ResourceType.Gold, 0, 1000);
        long listed = reward.AsReceived().ResourceNumber;
        long before = local.GetResource(ResourceType.Gold);

        local.AddResource(reward, ResourceEarnSourceType.Cheat, forceShowToast: true);
        GameLoop.RunFor(0.2f);

        Assert.True(listed > 1000);
        Assert.Equal(listed, local.GetResource(ResourceType.Gold) - before);
        Assert.True(_game.Shows($"+{listed}"));
    }

    /// <summary>
    /// A gain of more than one is named by the plural its counters show where the texts give one, and a single one by
    /// its own name; a name with no plural form stays as it is, its amount after it.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.SlotMachineEventLuckyCoin, 10, "Lucky Coins", "+10")]
    [InlineData(ResourceType.SlotMachineEventLuckyCoin, 1, "Lucky Coin", "+1")]
    [InlineData(ResourceType.MiningPickaxe, 3, "Pickaxes", "+3")]
    [InlineData(ResourceType.DarkmoonTicket, 5, "Fair Tickets", "+5")]
    [InlineData(ResourceType.DarkmoonTicket, 1, "Fair Ticket", "+1")]
    [InlineData(ResourceType.Gem, 20, "Gems", "+20")]
    public void A_gain_is_named_in_the_plural_when_more_than_one_and_the_texts_have_it(
        ResourceType type,
        long amount,
        string name,
        string value
    )
    {
        _game.Boot();
        Toasts.Show(new ResourceData(type, 0, amount));
        GameLoop.RunFor(0.2f);
        Assert.Equal([name, value], Words());
    }

    /// <summary>What is told as it is, one or many: no one counts it in ones.</summary>
    private static readonly ResourceType[] Uncountable =
    [
        ResourceType.Gold,
        ResourceType.GoldBySkillTreePercent,
        ResourceType.PlayerExp,
        ResourceType.Energy,
        ResourceType.Dust,
        ResourceType.CollectibleMaterial,
        ResourceType.HeroStatSkillTree,
        ResourceType.BrandGachaResource,
        ResourceType.BrandPity,
        ResourceType.PlantHarvestBooster,
        ResourceType.MiningGemSilver,
        ResourceType.MiningGemGold,
        ResourceType.FishingEventBait,
    ];

    /// <summary>What is named in the plural even for one, as points are.</summary>
    private static readonly ResourceType[] NamedInThePlural =
    [
        ResourceType.Gem,
        ResourceType.HeroPoint,
        ResourceType.SeasonPassExp,
        ResourceType.PetFood,
        ResourceType.QuestPointDaily,
        ResourceType.QuestPointWeekly,
        ResourceType.ChestPoint,
        ResourceType.BattleCoin,
        ResourceType.EventLimitedTimePoint,
        ResourceType.QuestPointFestival,
        ResourceType.EventJackPotPoint,
        ResourceType.BattlePassJackPotPoint,
        ResourceType.DiceEvent,
        ResourceType.PlantHarvestSeedNormal,
        ResourceType.PlantHarvestSeedPremium,
        ResourceType.MiningAreaEvent,
        ResourceType.PlantHarvestEvent,
        ResourceType.FishingEvent,
        ResourceType.HeroPassExp,
        ResourceType.MasteryPoint,
        ResourceType.HeroQuestSpeedUpTicket,
    ];

    /// <summary>What is named by its own record, a hero's, a pet's or a fish's name, and not by a word for its kind.</summary>
    private static readonly ResourceType[] NamedByItsRecord =
    [
        ResourceType.Equipment,
        ResourceType.Collectible,
        ResourceType.Artifact,
        ResourceType.Glow,
        ResourceType.PetFragment,
        ResourceType.BrandHeroFragment,
        ResourceType.BrandPetFragment,
        ResourceType.FishingEventFish,
        ResourceType.FishingEventRod,
        ResourceType.PlantHarvestCrops,
        ResourceType.Gemstone,
    ];

    /// <summary>
    /// Every countable resource of the names table is told in the plural for more than one and by its own name for
    /// one, choice chests each by theirs and a curio's shards by the curio's; what is uncountable or named in the
    /// plural already is told the same either way.
    /// </summary>
    [Fact]
    public void Every_countable_gain_has_a_plural_and_the_rest_are_listed_as_told_the_same()
    {
        _game.Boot();
        var same = Uncountable.Concat(NamedInThePlural).ToHashSet();
        var faults = new List<string>();
        foreach (var type in Enum.GetValues<ResourceType>().Except(NamedByItsRecord))
        {
            int[] ids = type switch
            {
                ResourceType.ChestInventory => [0, 1, 2, 3],
                ResourceType.ChestBrandInventory => [0, 1, 2],
                ResourceType.CollectibleFragment => [COLLECTIBLE],
                _ => [0],
            };
            foreach (var id in ids)
            {
                var one = ToastManager.NameOf(new ResourceData(type, id, 1), 1);
                var many = ToastManager.NameOf(new ResourceData(type, id, 5), 5);
                var written = LocalizationUtils.HasText(ToastManager.PluralKey(type, id)!);
                if (same.Contains(type) ? many != one : !written || many == one)
                    faults.Add($"{type} {id}: \"{one}\" and \"{many}\"");
            }
        }
        Assert.Empty(faults);
        Assert.Equal("Fair Tickets", ToastManager.NameOf(new ResourceData(ResourceType.DarkmoonTicket, 0, 5), 5));
        Assert.Equal(
            Tr("collectible_fragment", LocalizationUtils.GetResourcesLocalized(ResourceType.Collectible, COLLECTIBLE))
                + "s",
            ToastManager.NameOf(new ResourceData(ResourceType.CollectibleFragment, COLLECTIBLE, 5), 5)
        );
    }

    private const int COLLECTIBLE = 4001;

    /// <summary>Single gains of one claim counted on in one toast take the plural with their sum.</summary>
    [Fact]
    public void Gains_counted_on_in_one_toast_take_the_plural_as_their_sum_grows()
    {
        _game.Boot();
        Toasts.Show(new ResourceData(ResourceType.SlotMachineEventLuckyCoin, 0, 1));
        GameLoop.RunFor(0.2f);
        Assert.Equal(["Lucky Coin", "+1"], Words());

        Toasts.Show(new ResourceData(ResourceType.SlotMachineEventLuckyCoin, 0, 1));
        GameLoop.RunFor(0.2f);
        Assert.Equal(["Lucky Coins", "+2"], Words());
    }

    private static string[] Words() =>
        [.. Toasts.FindAll<ResourceToast>().Single(toast => toast.Active).FindAll<Label>().Select(label => label.Text)];

    [Fact]
    public void The_power_toast_ends_on_the_counters_number_beside_the_whole_change()
    {
        Toasts.ShowPower(1520.4, 1600.5);
        GameLoop.RunFor(0.3f);
        Assert.True(_game.Shows("80"));

        GameLoop.RunFor(1.3f);
        Assert.Equal("1600", Toasts.Find<PowerToast>()!.FindAll<TextValueChangeElement>()[0].Text);
        Assert.True(_game.Shows("80"));
    }

    [Fact]
    public void Toasts_take_turns_in_order_one_at_a_time_end_while_the_game_is_paused_and_are_reused()
    {
        Time.Scale = 0;
        var ended = new List<string>();
        for (int round = 0; round < 2; round++)
        {
            foreach (var text in new[] { "One", "Two", "Three" })
                Toasts.Show(text, onEndToastCallback: () => ended.Add(text));
            // The two that others wait behind make way once read; the last stays its whole time.
            for (var seconds = 0f; seconds < 4.5f; seconds += GameLoop.FrameSeconds)
            {
                GameLoop.Step();
                Assert.True(Toasts.FindAll<Toast>().Count(toast => toast.Active) <= 1);
            }
        }

        Assert.Equal(["One", "Two", "Three", "One", "Two", "Three"], ended);
        Assert.Single(Toasts.FindAll<Toast>());
        Assert.False(_game.Shows("One") || _game.Shows("Three"));
    }

    /// <summary>
    /// A gain that others wait behind, as the first of a chest's, stands whole long enough to be read and then goes at
    /// once, where it faded slowly after a short while and was seen faint over the window, as though under its backdrop.
    /// </summary>
    [Fact]
    public void A_gain_that_others_wait_behind_is_read_whole_and_never_lingers_faint()
    {
        _game.Boot();
        bool firstEnded = false;
        Toasts.Show(new ResourceData(ResourceType.Gold, 0, 200), () => firstEnded = true);
        Toasts.Show(new ResourceData(ResourceType.Gem, 0, 100));
        GameLoop.Step();
        var first = Toasts.FindAll<Toast>().Single(toast => toast.Active);
        float whole = 0,
            faint = 0;
        while (!firstEnded)
        {
            GameLoop.Step();
            if (first.Opacity >= 1)
                whole += GameLoop.FrameSeconds;
            else if (whole > 0)
                faint += GameLoop.FrameSeconds;
        }
        Assert.True(whole >= 0.9f, $"whole for {whole} s");
        Assert.True(faint <= 0.1f, $"faint for {faint} s");
        GameLoop.RunFor(0.3f);
        Assert.True(_game.Shows("+100"));
    }

    /// <summary>
    /// Going out, alone or hurried by the next, a toast fades its words on the whole panel before the panel itself goes,
    /// where both faded together and the Fight button's price read through between "Gold" and "+200" for a moment; and
    /// the panel goes as its words do, where it stood empty and faint a moment longer and read as a toast with no text.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_toast_going_out_loses_its_words_before_its_panel_and_never_stands_empty(bool hurried)
    {
        _game.Boot();
        bool ended = false;
        Toasts.Show(new ResourceData(ResourceType.Gold, 0, 200), () => ended = true);
        if (hurried)
            Toasts.Show(new ResourceData(ResourceType.Gem, 0, 100));
        GameLoop.Step();
        var toast = Toasts.FindAll<Toast>().Single(shown => shown.Active);
        var words = toast.Children.OfType<Widget>().ToList();
        bool stoodWhole = false;
        int wordsFading = 0,
            empty = 0;
        while (!ended)
        {
            GameLoop.Step();
            // Once ended, the same toast may already be popping in with the next gain.
            stoodWhole |= toast.Opacity >= 1;
            if (!stoodWhole || ended)
                continue;
            var seen = words.Max(widget => widget.Opacity);
            if (seen is > 0 and < 1)
                wordsFading++;
            if (toast.Opacity < 1)
                Assert.Equal(0, seen);
            if (seen == 0 && toast is { Active: true, Opacity: > 0 })
                empty++;
        }
        Assert.True(stoodWhole);
        Assert.True(wordsFading >= 2, $"the words faded over {wordsFading} frames");
        Assert.True(empty <= 1, $"the panel stood empty for {empty} frames");
    }

    /// <summary>
    /// A gain that goes out as the reward pop beneath it closes fades where it stood, where it jumped to the page's
    /// header with its words nearly gone and stood there, an empty pill, over the end of the page's title.
    /// </summary>
    [Fact]
    public void A_toast_going_out_as_the_window_beneath_it_closes_fades_where_it_stood()
    {
        Discovery
            .All<IGallery>()
            .SelectMany(gallery => gallery.Entries)
            .Single(each => each.Name == "event-limited-time-tasks-late")
            .Show(_game);
        GameLoop.Step();
        var page = ScreenNavigator.Instance.Modals[^1];
        Toasts.ShowPopupRewardCommon([new ResourceData(ResourceType.Gem, 0, 60)]);
        GameLoop.RunFor(1);
        var pop = (IClosable)ScreenNavigator.Instance.Modals[^1];
        bool ended = false;
        Toasts.Show(new ResourceData(ResourceType.Gem, 0, 60), () => ended = true);
        GameLoop.Step();
        var toast = Toasts.FindAll<Toast>().Single(shown => shown.Active);
        var words = toast.Children.OfType<Widget>().ToList();
        // The pop closes just before the gain has stood its time.
        GameLoop.RunFor(1.65f);
        pop.Close(playAnimation: true);
        Rect? goingOut = null;
        bool popWentMeanwhile = false;
        while (!ended)
        {
            GameLoop.Step();
            if (ended)
                break;
            if (goingOut is null && words.Max(widget => widget.Opacity) < 1)
                goingOut = toast.CanvasRect;
            if (goingOut is not { } stood || toast.Opacity <= 0)
                continue;
            popWentMeanwhile |= ScreenNavigator.Instance.Modals[^1] == page;
            Assert.Equal(stood, toast.CanvasRect);
        }
        Assert.True(popWentMeanwhile, "the pop was gone only after the gain");
    }

    /// <summary>
    /// Words told over a window stay where they first stood when the window closes under them, till they fade, where
    /// "The purchase was cancelled." jumped from under the window to the middle of the hub as the window went.
    /// </summary>
    [Theory]
    [InlineData(ModalId.QUEST_MODAL)]
    [InlineData(ModalId.SETTING)]
    [InlineData(ModalId.SUBSCRIPTIONS_MODAL)]
    public void A_toast_stays_where_it_stood_when_the_window_beneath_it_closes(string window)
    {
        _game.BootLateGame().OpenMenu();
        ScreenNavigator.Open(window);
        GameLoop.RunFor(1);
        var shut = (IClosable)ScreenNavigator.Instance.Modals[^1];
        bool ended = false;
        Toasts.Show("The purchase was cancelled.", onEndToastCallback: () => ended = true);
        GameLoop.RunFor(0.4f);
        var toast = Toasts.FindAll<Toast>().Single(shown => shown.Active);
        var stood = toast.CanvasCenter;
        shut.Close(playAnimation: true);
        bool wentMeanwhile = false;
        var (farthest, to) = (0f, stood);
        while (!ended)
        {
            GameLoop.Step();
            if (ended || toast.Opacity <= 0)
                break;
            wentMeanwhile |= ScreenNavigator.Instance.Modals.Count == 0;
            if (Vector2.Distance(stood, toast.CanvasCenter) is var moved && moved > farthest)
                (farthest, to) = (moved, toast.CanvasCenter);
        }
        Assert.True(wentMeanwhile, "the window was gone only after the toast");
        Assert.True(farthest < 1, $"the toast moved from {stood} to {to}");
    }

    /// <summary>
    /// A run of changes counts on in the one power toast, which tells the whole change and does not make way for the gain
    /// waiting behind it before it stands on the power that the counters show.
    /// </summary>
    [Fact]
    public void The_power_toast_counts_on_through_a_run_of_changes_to_the_power_shown_before_making_way()
    {
        _game.BootLateGame().OpenMenu();
        Toasts.ShowPower(3580, 3610);
        GameLoop.RunFor(0.3f);
        var power = Toasts.FindAll<PowerToast>().Single(toast => toast.Active);
        Toasts.ShowPower(3610, 3640);
        GameLoop.RunFor(0.3f);
        Toasts.ShowPower(3640, 3670);
        Toasts.Show(new ResourceData(ResourceType.Gem, 0, 100));

        var (last, change) = ("", "");
        while (power.Active)
        {
            Assert.Single(Toasts.FindAll<PowerToast>(), toast => toast.Active);
            var counters = power.FindAll<TextValueChangeElement>();
            if (power.Opacity >= 1)
                (last, change) = (counters[0].Text, counters[1].Text);
            GameLoop.Step();
        }
        Assert.Equal(("3670", "90"), (last, change));
    }

    /// <summary>
    /// Words told on the hub slide clear of a window that opens over them, never jumping across the screen while read.
    /// </summary>
    [Fact]
    public void A_toast_slides_clear_of_a_window_opened_over_it()
    {
        _game.BootLateGame().OpenMenu();
        GameLoop.RunFor(1);
        Toasts.Show("The purchase was cancelled.");
        GameLoop.RunFor(0.4f);
        var toast = Toasts.FindAll<Toast>().Single(shown => shown.Active);
        ScreenNavigator.Open(ModalId.SETTING);
        var (was, farthest) = (toast.CanvasCenter, 0f);
        for (var seconds = 0f; seconds < 0.8f && toast.IsStaying; seconds += GameLoop.FrameSeconds)
        {
            GameLoop.Step();
            farthest = Math.Max(farthest, Vector2.Distance(was, toast.CanvasCenter));
            was = toast.CanvasCenter;
        }
        var window = ScreenNavigator.Instance.Modals[^1].Find<WindowFrame>()!;
        Assert.False(window.CanvasRect.Overlaps(toast.CanvasRect), $"{toast.CanvasRect} over {window.CanvasRect}");
        Assert.True(farthest < 100, $"the toast jumped {farthest} in a frame");
    }

    /// <summary>
    /// Through a run of quick training, the power toast stands on the top bar's power before each next press, where it
    /// trailed a whole raise behind it ("5579" beside the bar's 5665) for as long as the presses went on.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.35f)]
    public void The_power_toast_keeps_up_with_the_top_bar_through_quick_training(float between)
    {
        _game.Boot();
        var local = DataManager.Local;
        local.SetResource(ResourceType.Gold, 0, 100_000_000);
        // The first title, whose prize opens a window, is beyond the presses.
        _game.OpenUnlockedMenu(ButtonTabType.SkillTree);
        GameLoop.RunFor(2);
        var bar = _game.Menu.FindAll<PlayerPowerElement>().First(power => power.ActiveInTree).FindAll<Label>()[^1];
        var behind = new List<string>();
        for (var press = 0; press < 8; press++)
        {
            _game.Tap("train_" + HeadlineStats.Types[press % 3].ToSnakeCase());
            GameLoop.RunFor(between - GameLoop.FrameSeconds);
            // The first change counts from the old power, as the toast comes in.
            var toast = Toasts.FindAll<PowerToast>().Single(shown => shown.Active);
            var shown = toast.FindAll<TextValueChangeElement>()[0].Text;
            if (press > 0 && shown != bar.Text)
                behind.Add($"{shown} beside {bar.Text}");
        }
        Assert.True(behind.Count == 0, $"the toast trailed the bar: {string.Join(", ", behind)}");
    }

    /// <summary>
    /// On the menu the words, the gains and the power take turns on the ground that the pages leave free above the tab
    /// bar, or over the Battle page in the open strip above its battle, never on the player's name, the
    /// energy's timer, a page's banner or any other words of the top bar, the page or the chosen tab.
    /// </summary>
    [Theory]
    [InlineData(ButtonTabType.Battle)]
    [InlineData(ButtonTabType.Shop)]
    [InlineData(ButtonTabType.Equipment)]
    [InlineData(ButtonTabType.SkillTree)]
    [InlineData(ButtonTabType.Chests)]
    public void Toasts_on_the_menu_take_turns_clear_of_its_words(ButtonTabType tab)
    {
        _game.BootLateGame().OpenUnlockedMenu(tab);
        ShowWordsGainsAndPower("no_hero_can_select", ToastVisualType.Text);
        AssertTakeTurnsClearOf(
            () =>
                [
                    .. _game
                        .Menu.FindAll<Label>()
                        .Where(label => label.ActiveInTree && label.Opacity > 0 && label.Text.Length > 0)
                        .Select(ToastSight.InSight)
                        .OfType<Rect>(),
                ],
            tab.ToString()
        );
    }

    /// <summary>
    /// On the hub of a late player with every button out, the words, the gains and the power take turns in the open
    /// strip above the menu's battle: never over the tab bar, a button or the top bar's pills, as they would after a
    /// window that caused them has closed.
    /// </summary>
    [Fact]
    public void Toasts_on_the_hub_stand_clear_of_the_tab_bar_and_every_button()
    {
        _game.BootLateGame().OpenMenu();
        DataManager.Transitioned.DidShowStarterPack = true;
        _game.EnterMostEventSeasonsTogether();
        var buttons = _game.Menu.Tabs.BattlePage.Buttons;
        buttons.Refresh([.. MenuFeatures.Standing, .. MenuEvents.All]);
        GameLoop.RunFor(1);
        var bar = new Rect(0, Canvas.Height - MenuTabs.BAR_HEIGHT, Canvas.Width, MenuTabs.BAR_HEIGHT);
        var top = new Rect(0, 0, Canvas.Width, MenuTopBar.HEIGHT);

        ShowWordsGainsAndPower("no_hero_can_select", ToastVisualType.Text);
        AssertTakeTurnsClearOf(
            () =>
                [
                    bar,
                    top,
                    .. _game
                        .Menu.FindAll<PerfectButton>()
                        .Where(button => button.ActiveInTree && button.Opacity > 0)
                        .Select(button => button.CanvasRect),
                    .. _game
                        .Menu.FindAll<Label>()
                        .Where(label => label.ActiveInTree && label.Opacity > 0 && label.Text.Length > 0)
                        .Select(label => label.CanvasRect),
                ],
            "the hub"
        );
    }

    /// <summary>A lesson that points at a tab keeps the toasts off it: they keep to their own places while it lasts.</summary>
    [Fact]
    public void A_lesson_that_points_at_a_tab_keeps_the_toasts_off_it()
    {
        _game.BootLateGame().OpenMenu();
        HardTutorialPanel.Instance.ShowFocusButton(_game.Menu.Tabs[ButtonTabType.SkillTree]);
        GameLoop.RunFor(1);
        var focus = HardTutorialPanel.Instance.Area;

        ShowWordsGainsAndPower("no_hero_can_select", ToastVisualType.Text);
        for (var seconds = 0f; seconds < 4; seconds += GameLoop.FrameSeconds)
        {
            GameLoop.Step();
            Assert.DoesNotContain(
                Toasts.FindAll<Toast>().Where(toast => toast.ActiveInTree),
                toast => toast.CanvasRect.Overlaps(focus)
            );
        }
    }

    /// <summary>
    /// Over a window, the words, the gains and the power take turns in the band that the window leaves free: above or below a
    /// short window, below the list of a tall one over its paper's rim, or in a page's footer beside its back button,
    /// made smaller but still readable; only a page with neither, its footer full of buttons, has them over its title
    /// band, right of its title. Neither ever falls on the window's title or content, nor on the other; the map's words
    /// follow the same rule.
    /// </summary>
    [Theory]
    [InlineData(ModalId.QUEST_MODAL, "no_hero_can_select", ToastVisualType.Text)]
    [InlineData(ModalId.QUEST_MODAL, "no_hero_can_select", ToastVisualType.Map)]
    [InlineData(ModalId.DAILY_CHECKIN_MODAL, "rate_us_no_store", ToastVisualType.Text)]
    [InlineData(ModalId.SETTING, "rate_us_no_store", ToastVisualType.Map)]
    [InlineData(ModalId.MAIL_MODAL, "rate_us_no_store", ToastVisualType.Text)]
    [InlineData(ModalId.ARTIFACT_MODAL, "no_hero_can_select", ToastVisualType.Text)]
    public void Toasts_over_a_window_take_turns_clear_of_its_content_and_readable(
        string window,
        string words,
        ToastVisualType wordsKind
    )
    {
        _game.Boot().SignIn().OpenMenu();
        ScreenNavigator.Open(window);
        GameLoop.RunFor(1);
        ShowWordsGainsAndPower(words, wordsKind);
        AssertTakeTurnsClearOf(() => ContentOf(ScreenNavigator.Instance.Modals[^1]), window);
    }

    /// <summary>
    /// A page whose footer is full of tabs and whose header holds a "?" has its toasts right of its title, made small
    /// enough to stand clear of the header's controls as well as its words.
    /// </summary>
    [Theory]
    [InlineData("event-limited-time-tasks-late")]
    [InlineData("event-limited-time-prizes-new")]
    public void Toasts_over_a_page_with_a_full_footer_keep_off_its_header_controls(string entry)
    {
        ShowEntry(entry);
        ShowWordsGainsAndPower("no_hero_can_select", ToastVisualType.Text);
        AssertTakeTurnsClearOf(() => ContentOf(ScreenNavigator.Instance.Modals[^1], withHeaderControls: true), entry);
    }

    /// <summary>
    /// A page whose header holds balances, and whose footer leaves no room, has its toasts in the header clear of its
    /// title and of every balance and control, or else just under the header, so that a gain never hides the count it
    /// adds to.
    /// </summary>
    [Theory]
    [InlineData("heroes-new", "no_hero_can_select", ToastVisualType.Text)]
    [InlineData("heroes-late", "rate_us_no_store", ToastVisualType.Map)]
    [InlineData("brands-late", "no_hero_can_select", ToastVisualType.Text)]
    [InlineData("gemstones-late", "no_hero_can_select", ToastVisualType.Text)]
    [InlineData("challenge-tower-chest", "rate_us_no_store", ToastVisualType.Text)]
    public void Toasts_over_a_page_with_balances_never_cover_them(string entry, string words, ToastVisualType wordsKind)
    {
        ShowEntry(entry);
        ShowWordsGainsAndPower(words, wordsKind);
        AssertTakeTurnsClearOf(
            () =>
            {
                var page = ScreenNavigator.Instance.Modals[^1].Find<PageFrame>()!;
                return [.. HeaderParts(page).Where(part => part != page.Title).Select(part => part.CanvasRect)];
            },
            entry
        );
    }

    /// <summary>
    /// A page full to its edges, whose header leaves no room beside its title, has a place of its own for toasts: the
    /// heroes page over the hall between the hero's story and the pedestal, the gemstone page beside the first class's
    /// title. They never hide the header's title and balances nor any words on the page, a name, rarity, level, stars
    /// or a socket.
    /// </summary>
    [Theory]
    [InlineData("heroes-new")]
    [InlineData("heroes-late")]
    [InlineData("gemstones-new")]
    [InlineData("gemstones-late")]
    public void Toasts_over_a_full_page_keep_off_its_words(string entry)
    {
        ShowEntry(entry);
        ShowWordsGainsAndPower("no_hero_can_select", ToastVisualType.Text);
        AssertTakeTurnsClearOf(
            () =>
            {
                var page = ScreenNavigator.Instance.Modals[^1].Find<PageFrame>()!;
                return
                [
                    .. HeaderParts(page).Select(part => part.CanvasRect),
                    .. page
                        .Body.FindAll<Widget>()
                        .Where(part =>
                            part.ActiveInTree
                            && part
                                is Label { Text.Length: > 0 }
                                    or StarPanelCollectibleSelect
                                    or Wildmarch.Screens.Gemstones.GemstoneSlotElement
                        )
                        .Select(part =>
                            ToastSight.InSight(part) is not null && part is Label label
                                ? label.TextRect
                                : ToastSight.InSight(part)
                        )
                        .OfType<Rect>(),
                ];
            },
            entry
        );
    }

    /// <summary>
    /// A window whose top is art, not a title band, lends no band to stand over: toasts take the band its art leaves
    /// free as it plays in, above or below, never over its trophy, ribbon, prizes or buttons.
    /// </summary>
    [Theory]
    [InlineData("battle-screen-victory")]
    [InlineData("battle-screen-victory-much")]
    [InlineData("brand-choose-new")]
    [InlineData("travel-reward-new")]
    [InlineData("reward-hero")]
    public void Toasts_over_a_window_of_art_keep_off_it_as_it_plays_in(string entry)
    {
        ShowEntry(entry);
        ShowWordsGainsAndPower("no_hero_can_select", ToastVisualType.Text);
        AssertTakeTurnsClearOf(() => ArtOf(ScreenNavigator.Instance.Modals[^1]), entry);
    }

    private static void ShowWordsGainsAndPower(string words, ToastVisualType wordsKind)
    {
        Toasts.Show(Tr(words), wordsKind);
        Toasts.Show(new ResourceData(ResourceType.Gem, 0, 300));
        Toasts.ShowPower(18_240, 19_615);
        // A second change while the first waits shows as one, the whole change.
        Toasts.ShowPower(19_615, 19_700);
    }

    private void AssertTakeTurnsClearOf(Func<List<Rect>> contentNow, string window)
    {
        var seen = new HashSet<Toast>();
        var powerShown = "";
        for (var seconds = 0f; seconds < 8; seconds += GameLoop.FrameSeconds)
        {
            GameLoop.Step();
            var content = contentNow();
            var shown = Toasts.FindAll<Toast>().Where(toast => toast.ActiveInTree).ToList();
            Assert.True(shown.Count <= 1, $"{shown.Count} toasts at once over {window}");
            foreach (var toast in shown)
            {
                seen.Add(toast);
                if (toast is PowerToast power)
                    powerShown = power.FindAll<TextValueChangeElement>()[0].Text;
                var rect = toast.CanvasRect;
                Assert.False(
                    content.Any(part => part.Overlaps(rect)),
                    $"{toast.GetType().Name} at {rect} over {window}"
                );
                if (toast.Opacity < 1)
                    continue;
                var scale = rect.Height / toast.ActualSize.Y;
                Assert.All(toast.FindAll<Label>(), label => Assert.True(label.DrawnSize * scale >= Theme.SmallText));
            }
        }
        Assert.Equal((3, "19700"), (seen.Count, powerShown));
    }

    /// <summary>What a window's frame shows: the words of its title, and each part of its body; and if asked, the controls beside a page's title.</summary>
    private static List<Rect> ContentOf(Widget window, bool withHeaderControls = false)
    {
        var page = window.Find<PageFrame>();
        var (title, body) = page is not null
            ? (page.Title, page.Body)
            : (window.Find<WindowFrame>()!.Title, window.Find<WindowFrame>()!.Body);
        // A page's title is written from its left edge, however wide the room it is given.
        var words = title.CanvasRect;
        if (page is not null)
            words = words with { Width = Math.Min(words.Width, title.Measure(Canvas.Size).X) };
        // A page's header may hold controls beside its title, a "?" or a counter.
        var controls =
            page is not null && withHeaderControls
                ? page.Header.Children.OfType<Widget>().Where(part => part != title && part.ActiveInTree)
                : [];
        return
        [
            words,
            .. controls.Select(part => part.CanvasRect),
            .. body.Children.OfType<Widget>().Where(part => part.ActiveInTree).Select(part => part.CanvasRect),
        ];
    }

    /// <summary>What a window of art shows: its words, pictures and figures, but for the light behind them and what a list scrolls out of sight.</summary>
    private static List<Rect> ArtOf(Widget window) =>
        [
            .. window
                .FindAll<Widget>()
                .Where(part =>
                    part.ActiveInTree
                    && part.Opacity > 0
                    && part is Label { Text.Length: > 0 } or Image { Sprite: not null } and not Rays or SkeletonWidget
                    && part.CanvasRect.Width < Canvas.Width
                )
                .Select(ToastSight.InSight)
                .OfType<Rect>(),
        ];

    [Fact]
    public void A_toast_waiting_for_its_turn_goes_with_the_texts_hidden_under_a_panel()
    {
        Toasts.Show("Shown");
        Toasts.Show("Waiting");
        Toasts.HideTexts();
        GameLoop.RunFor(3);
        Assert.False(_game.Shows("Shown") || _game.Shows("Waiting"));
    }

    [Fact]
    public void A_muted_question_takes_its_first_option_unasked()
    {
        int confirmed = 0;
        ToastManager.Confirm("Hatch?", () => confirmed++, askNotificationType: AskNotificationType.PetGacha);
        _game.Tap("stop_asking");
        var confirm = (Button)_game.WaitFor("first_option");
        confirm.Click();
        confirm.Click();
        Assert.Equal(1, confirmed);

        ToastManager.Confirm("Hatch?", () => confirmed++, askNotificationType: AskNotificationType.PetGacha);
        Assert.Equal((2, 0), (confirmed, ScreenNavigator.Instance.Modals.Count));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_destructive_confirmation_is_red_and_its_cancel_looks_like_every_other(bool isDestructive)
    {
        ToastManager.Confirm("Delete?", () => { }, isDestructive: isDestructive);
        var confirm = (KitButton)_game.WaitFor("first_option");
        var cancel = (KitButton)_game.WaitFor("second_option");

        Assert.Equal(isDestructive ? Theme.Red : Theme.Green, confirm.Palette);
        Assert.Equal(Kit.CancelButton().Palette, cancel.Palette);
    }

    [Theory]
    [InlineData(Anchor.TopLeft)]
    [InlineData(Anchor.BottomRight)]
    public void The_tooltip_stays_on_screen_and_off_its_target_until_a_window_opens(Anchor corner)
    {
        var target = new Widget().Size(100).Pin(corner);
        Stage.Scene.Add(new CanvasLayer().With(target));
        Tooltip.ShowTooltips(null, "Strength", "Raises the damage of every attack.", target);
        GameLoop.RunFor(1);

        var bubble = _game.WaitFor("tooltip").CanvasRect;
        Assert.False(
            TransformUtility.CheckPointOutOfScreen(bubble.Min) || TransformUtility.CheckPointOutOfScreen(bubble.Max)
        );
        Assert.False(bubble.Overlaps(target.CanvasRect));

        GameLoop.Run(Toasts.ShowPopupNotification(""));
        Assert.False(Tooltip.Instance.IsShowing);
    }

    [Fact]
    public void A_press_beside_the_tooltip_closes_it_and_still_reaches_what_it_was_aimed_at()
    {
        int clicks = 0;
        var target = new Widget().Size(100).Pin(Anchor.TopLeft);
        var button = new Button().Size(200).Pin(Anchor.BottomRight).OnClick(() => clicks++);
        Stage.Scene.Add(new CanvasLayer().With(target, button));
        Tooltip.ShowTooltips(null, "Strength", "Raises the damage of every attack.", target);
        GameLoop.RunFor(0.5f);

        _game.Tap(button.CanvasCenter);
        GameLoop.RunFor(0.1f);

        Assert.Equal(1, clicks);
        Assert.False(Tooltip.Instance.IsShowing);
    }

    [Fact]
    public void Timed_tooltip_words_go_by_themselves_but_never_take_away_words_shown_after_them()
    {
        var target = new Widget().Size(100).Pin(Anchor.Center);
        Stage.Scene.Add(new CanvasLayer().With(target));
        Tooltip.ShowTooltipsFor(1, null, "Skyfall", "Drag this onto the battlefield.", target);
        GameLoop.RunFor(0.8f);
        Assert.True(Tooltip.Instance.IsShowing);
        GameLoop.RunFor(0.4f);
        Assert.False(Tooltip.Instance.IsShowing);

        // Words that stand until put away, shown while timed ones still have time left, keep standing past it.
        Tooltip.ShowTooltipsFor(1, null, "Skyfall", "Drag this onto the battlefield.", target);
        GameLoop.RunFor(0.5f);
        Tooltip.ShowTooltips(null, "Strength", "Raises the damage of every attack.", target);
        GameLoop.RunFor(2);
        Assert.True(Tooltip.Instance.IsShowing);
    }

    [Fact]
    public void Escape_puts_away_the_tooltip_with_the_window_it_was_opened_from()
    {
        _game.Boot();
        GameLoop.Run(Toasts.ShowPopupNotification("What the card does"));
        GameLoop.RunFor(1);
        Tooltip.ShowTooltips(null, "Strength", "Raises the damage of every attack.", _game.WaitFor("got_it"));
        GameLoop.RunFor(0.5f);
        Assert.True(Tooltip.Instance.IsShowing);

        Input.FeedKey(Key.Escape);
        GameLoop.RunFor(1);

        Assert.Equal((false, 0), (Tooltip.Instance.IsShowing, ScreenNavigator.Instance.Modals.Count));
    }

    [Fact]
    public void The_joystick_comes_to_the_pointer_and_reports_a_direction_in_the_world()
    {
        var stick = new CustomJoystick();
        Stage.Scene.Add(new CanvasLayer().With(stick));
        Input.FeedPointerDown(new(300, 1500));
        GameLoop.Step();
        Assert.Equal(Vector2.Zero, stick.Input);

        Input.FeedPointerMove(new(300, 900));
        GameLoop.Step();
        Assert.Equal(Vector2.UnitY, stick.Input);

        Input.FeedPointerUp(new(300, 900));
        GameLoop.Step();
        Assert.Equal(Vector2.Zero, stick.Input);
    }

    /// <summary>Shows a gallery entry and lets it draw once.</summary>
    private void ShowEntry(string entry)
    {
        Discovery.All<IGallery>().SelectMany(gallery => gallery.Entries).Single(each => each.Name == entry).Show(_game);
        GameLoop.Step();
    }

    private static IEnumerable<Widget> HeaderParts(PageFrame page) =>
        page.Header.Children.OfType<Widget>().Where(part => part.ActiveInTree);
}
