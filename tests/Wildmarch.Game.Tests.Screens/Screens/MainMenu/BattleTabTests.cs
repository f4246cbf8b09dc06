using SkiaSharp;
using Wildmarch.Screens.ChapterChest;
using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.MainMenu;

public sealed class BattleTabTests : MenuTest
{
    private static TransitionedData Run => DataManager.Transitioned;

    [Fact]
    public void Second_press_on_fight_spends_energy_once()
    {
        Game.OpenMenu();
        var (energy, fights, fight) = (
            Held(ResourceType.Energy),
            Run.PlayCountShowHealAds,
            Tabs.BattlePage.FightButton
        );

        // A press clicks a moment later, so the second one arrives when the scene is already leaving.
        fight.Press();
        fight.Click();
        fight.Click();
        Game.WaitForScene(SceneName.BATTLE_MAP_SCENE);

        Assert.Equal((energy - 5, fights + 1), (Held(ResourceType.Energy), Run.PlayCountShowHealAds));
        Assert.Equal((BattleType.Campaign, 0), (Run.BattleData!.BattleType, Run.BattleData.LevelIndex));
    }

    /// <summary>
    /// A tab pressed a moment before the game leaves for a battle does not click once it has begun to leave: the Battle
    /// tab, shown so, put away the battle being made as one come back from, and the battle loaded with no chapter.
    /// </summary>
    [Fact]
    public void A_tab_pressed_as_the_game_leaves_for_a_battle_leaves_the_battle_whole()
    {
        Game.OpenUnlockedMenu(ButtonTabType.Shop);
        var tab = (PerfectButton)CanvasInspector.Find("tab_battle")!;

        // Pressed as the battle is made, its click comes as the loading screen begins to cover the menu.
        Tabs.BattlePage.FightButton.Click();
        GameLoop.RunUntil(() => SceneManager.IsLoadingScene, 5);
        tab.Press();
        Game.WaitForScene(SceneName.BATTLE_MAP_SCENE);
        GameLoop.RunFor(1);

        var battle = Run.BattleData!;
        Assert.Equal((BattleType.Campaign, battle.LevelIndex), (battle.BattleType, battle.ChapterData?.ChapterIndex));
    }

    /// <summary>
    /// From the press on Fight to the battle, every frame shows the hub or the loading screen's own picture, which
    /// comes over the hub: the hub faded into a bare dark cover, and the landscape came only a few frames later.
    /// </summary>
    [Fact]
    public void Fight_brings_the_loading_screen_over_the_hub_with_no_bare_frame_between()
    {
        Game.OpenMenu();
        GameLoop.RunFor(1);
        var fight = Tabs.BattlePage.FightButton;
        fight.Press();
        fight.Click();

        for (var frame = 0; Stage.Scene is MainMenuScene; frame++)
        {
            Assert.True(frame < 120, "the battle was not made behind the loading screen");
            var bare = BareShare(Renderer.Screenshot(108));
            Assert.True(bare < 0.5f, $"frame {frame} is {bare:P0} bare ground");
            GameLoop.Step();
        }
    }

    // The share of the picture that is the loading screen's plain ground or nearly so.
    private static float BareShare(byte[] png)
    {
        const int NEAR = 12;
        SKColor ground = Theme.Outline;
        using var picture = SKBitmap.Decode(png);
        var bare = 0;
        foreach (var pixel in picture.Pixels)
            bare +=
                Math.Abs(pixel.Red - ground.Red) <= NEAR
                && Math.Abs(pixel.Green - ground.Green) <= NEAR
                && Math.Abs(pixel.Blue - ground.Blue) <= NEAR
                    ? 1
                    : 0;
        return (float)bare / picture.Pixels.Length;
    }

    /// <summary>
    /// The hand on the Battle page, at Fight for a player who has not fought yet and at Challenge once the challenges
    /// open, stands whole on the screen with its fingertip on its button.
    /// </summary>
    [Theory]
    [InlineData(0, false, "fight")]
    [InlineData(10, true, "menu_challenge")]
    [InlineData(6, true, "menu_challenge")]
    public void The_battle_page_s_hand_points_at_its_button_whole_on_the_screen(
        int chapters,
        bool withEvents,
        string target
    )
    {
        Local.ForceSetChapterCompletedHighest(chapters);
        PlayerService.Instance.Player.Tracking.ChapterHighest = chapters;
        Game.OpenMenu();
        if (withEvents)
        {
            Game.EnterMostEventSeasonsTogether();
            Tabs.BattlePage.Buttons.Refresh([.. MenuFeatures.Standing, .. MenuEvents.All]);
        }
        GameLoop.RunFor(2);
        var page = Tabs.BattlePage;
        var button = new[] { page.FightButton, page.EventButton }.Single(each => each.Name == target);
        var hint = Assert.Single(page.FindAll<SoftTutorialHint>(), each => each.IsShown);
        var hand = hint.FindAll<PointingHand>().Single();
        var (reach, at) = (hand.Reach, button.CanvasRect);

        Assert.Same(button, hint.Parent);
        Assert.True(reach.X >= 0 && reach.MaxX <= Renderer.CanvasSize.X, $"the hand at {reach} leaves the screen");
        Assert.InRange(reach.Center.X, at.X, at.MaxX);
    }

    [Theory]
    [InlineData(0, 0, "1. Clover Downs I", null)]
    [InlineData(11, 250, "12. Whisperwood II", "Longest run 04m 10s")]
    public void The_banner_names_the_chapter_as_the_battle_does_and_gives_a_lost_battle_time_as_the_longest_run(
        int completed,
        int seconds,
        string title,
        string? longest
    )
    {
        CompleteChapters(completed);
        Local.CompletedStage(completed, seconds);
        Game.OpenMenu();

        Assert.Equal(title, ((Ribbon)Game.WaitFor("chapter_title")).Caption.Text);
        var time = CanvasInspector
            .Visible()
            .OfType<Label>()
            .SingleOrDefault(label => label.Name == "chapter_best_time");
        Assert.Equal(longest, time?.Text);
    }

    /// <summary>
    /// Past the last chapter Fight cannot start a battle. It once stayed bright under the banner of a chapter beyond
    /// the last and answered a press with nothing at all.
    /// </summary>
    [Fact]
    public void With_every_chapter_won_the_tab_names_the_last_one_and_fight_looks_idle_and_says_so()
    {
        var last = Config.GetWorldData(Local.WorldIndex)!.LastChapterIndex;
        CompleteChapters(last);
        Game.OpenMenu();
        var (energy, fight) = (Held(ResourceType.Energy), Tabs.BattlePage.FightButton);
        GameLoop.RunFor(0.5f);

        Assert.Equal(ChapterPanel.NameOf(last - 1), ((Ribbon)Game.WaitFor("chapter_title")).Caption.Text);
        // The scene beneath is that chapter's too, not the first area's that a chapter past the end would wrap to.
        Assert.Equal(
            $"bg{(last - 1) % BackgroundLoop.BACKGROUND_COUNT + 1}",
            Stage.Scene!.FindAll<BackgroundLoop>().Single().Scenery?.Address
        );
        Assert.True(fight.LooksDisabled);
        Assert.True(Game.Shows("campaign_all_won"));
        Assert.DoesNotContain(fight.FindAll<ResourceElementRequire>(), cost => cost.ActiveInTree);

        Tap("fight");
        AssertTold("campaign_won_toast");
        GameLoop.RunFor(1);
        Assert.Equal((true, energy), (Stage.Scene is MainMenuScene, Held(ResourceType.Energy)));
    }

    [Fact]
    public void Fight_without_energy_shows_its_sources_and_works_once_there_is_just_enough()
    {
        Game.OpenMenu();
        Local.SetResource(ResourceType.Energy, 0, 4);
        Tap("fight");
        Assert.Equal((ModalId.ITEM_ACQUISITION, 4), (TopWindow?.Address, Held(ResourceType.Energy)));

        ScreenNavigator.Instance.PopAllModals();
        Local.SetResource(ResourceType.Energy, 0, 5);
        Tap("fight");
        Game.WaitForScene(SceneName.BATTLE_MAP_SCENE);
        Assert.Equal(0, Held(ResourceType.Energy));
    }

    [Fact]
    public void The_menu_opens_and_leads_to_a_fight_with_every_service_down()
    {
        CompleteChapters(12);
        Game.Services.Failing = Backend.ServiceCall.All;
        Game.OpenMenu();
        Tap("fight");
        Game.WaitForScene(SceneName.BATTLE_MAP_SCENE);
    }

    [Fact]
    public void Every_button_shown_leads_to_a_window_that_exists()
    {
        CompleteChapters(30);
        Game.SignIn().OpenMenu();
        var shown = Buttons.FindAll<MenuFeatureButton>().Where(button => button.Active).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, button => Assert.True(Catalogue.Exists(button.Feature.Window), button.Name));
    }

    [Fact]
    public void An_offers_time_runs_from_when_the_menu_first_shows_it()
    {
        CompleteChapters(30);
        Game.OpenMenu();
        var sale = Config.GetIAPFlashSaleConfigItemsByGroup(FlashSaleType.FlashSaleUpgradeSkillTree)[0];
        Local.RemoveFlashSaleShown(sale.UniquePackId);
        Local.AddFlashSalePacks(FlashSaleType.FlashSaleUpgradeSkillTree);
        MenuFeature[] offers = [MenuFeatures.StarterPack, MenuFeatures.FlashSale, MenuFeatures.FestivalWeek];
        Assert.All(offers, offer => Assert.True(Buttons[offer].Active, offer.Key));

        Game.Clock.Advance(TimeSpan.FromDays(30));
        GameLoop.RunFor(2);
        // The skill tree's sale comes once only: asked again, it does not start anew.
        Local.AddFlashSalePacks(FlashSaleType.FlashSaleUpgradeSkillTree);
        Buttons.Refresh(offers);
        Assert.All(offers, offer => Assert.False(Buttons[offer].Active, offer.Key));
    }

    [Fact]
    public void The_check_in_button_lights_again_when_midnight_passes_with_the_menu_open()
    {
        CompleteChapters(30);
        Game.OpenMenu();
        var checkIn = Buttons[MenuFeatures.DailyCheckIn];
        CheckInCycle.Claim(CheckInCycle.ClaimedCount + 1, CheckInCycle.Begin());
        GameLoop.RunFor(1);
        Assert.False(checkIn.HasNotify);

        var now = TimeManager.Time;
        Game.Clock.Advance(now.Date.AddDays(1) - now + TimeSpan.FromSeconds(5));
        GameLoop.RunFor(2);
        Assert.True(checkIn.HasNotify);
    }

    [Fact]
    public void Full_side_menus_show_their_last_buttons_as_bright_as_the_rest_and_with_their_captions()
    {
        CompleteChapters(30);
        Game.OpenMenu();
        Run.DidShowStarterPack = true;
        Buttons.Refresh([.. MenuFeatures.Standing]);
        GameLoop.Step();
        var column = MenuFeatures
            .Standing.Select(feature => Buttons[feature])
            .Where(button => button.Active && (IsIn(button, Buttons.MenuLeft) || IsIn(button, Buttons.MenuRight)))
            .ToList();
        var captions = CanvasInspector.Visible().OfType<Label>().Select(label => label.Text).ToHashSet();

        Assert.True(column.Count > 6, $"{column.Count} buttons");
        Assert.All(column, button => Assert.Equal(1, button.Opacity));
        Assert.All(
            column.Where(button => button.Feature.Pass is null),
            button => Assert.Contains(Tr(button.Feature.Key), captions)
        );
    }

    [Fact]
    public void The_trail_s_button_and_its_window_go_by_one_name_the_season_s_and_one_count()
    {
        Game.BootLateGame().OpenMenu();
        Run.DidShowStarterPack = true;
        var dataId = BattlePassJackPotUtil.Instance.GetCurrentDataId();
        // Between the second level and the third, where a count within the level and the whole count differ.
        var steps = PassTracks.JackPot.Season!.ExpRequireds;
        Local.SetResource(ResourceType.BattlePassJackPotPoint, dataId, steps[2].Exp - 1);
        Buttons.Refresh(MenuFeatures.JackPotPass);
        GameLoop.RunFor(0.5f);
        var name = TrailLook.NameOf(dataId);
        var card = Buttons[MenuFeatures.JackPotPass];
        Assert.Contains(name, card.FindAll<Label>().Select(label => label.Text));
        var count = $"{steps[2].Exp - 1}";
        Assert.Equal(
            $"{count} {Tr("pass_button_points")}",
            card.FindAll<Label>().Single(label => label.Name == "trail_points").Text
        );

        Tap("menu_jackpot_pass");
        GameLoop.RunFor(1);
        var texts = TopWindow!.FindAll<Label>().Where(label => label.ActiveInTree).Select(label => label.Text).ToList();
        Assert.Equal(ModalId.BATTLE_PASS_JACK_POT_MODAL, TopWindow.Address);
        Assert.Contains(name, texts);
        Assert.Contains($"{count}/{steps[2].Exp}", texts);
        Assert.DoesNotContain(Tr("battle_pass_jack_pot_window"), texts);
    }

    /// <summary>
    /// The trail's card says what its count counts and names the two rewards under it, the free lane's and the pass's,
    /// under a head that says they are the next level's, where "Free" and "Pass" alone read as what the pass costs: at
    /// every level, at reading size, whole and within the card,
    /// which keeps its size on the hub. Past the last level the rewards give way to the extra level.
    /// </summary>
    [Fact]
    public void The_trail_s_card_names_its_points_and_both_rewards_at_every_level()
    {
        Game.BootLateGame().OpenMenu();
        Run.DidShowStarterPack = true;
        var dataId = BattlePassJackPotUtil.Instance.GetCurrentDataId();
        var card = Buttons[MenuFeatures.JackPotPass];
        Buttons.Refresh(MenuFeatures.JackPotPass);
        GameLoop.Step();
        var size = card.CanvasRect.Size;
        var rewards = card.FindAll<Widget>().Single(widget => widget.Name == "trail_next_rewards");
        string[] words = [Tr("pass_button_next"), Tr("pass_free"), Tr("pass_button_premium")];

        // A point short of each level, the card shows that level's rewards, the last one's too.
        foreach (var step in PassTracks.JackPot.Season!.ExpRequireds.Skip(1))
        {
            Local.SetResource(ResourceType.BattlePassJackPotPoint, dataId, step.Exp - 1);
            Buttons.Refresh(MenuFeatures.JackPotPass);
            GameLoop.Step();
            var bar = card.FindAll<PassButtonBar>().Single();
            var labels = bar.FindAll<Label>().Where(label => label.ActiveInTree && label.Text.Length > 0).ToList();

            Assert.Equal(size, card.CanvasRect.Size);
            Assert.True(rewards.ActiveInTree, $"no rewards at {step.Exp - 1} points");
            Assert.Empty(words.Except(labels.Select(label => label.Text)));
            // The count and its word on one line, clear of the bar's fill, which once pressed on the figure.
            var points = labels.Single(label => label.Name == "trail_points");
            Assert.Equal($"{step.Exp - 1} {Tr("pass_button_points")}", points.Text);
            Assert.False(points.TextRect.Overlaps(bar.FindAll<ProgressBar>().Single().CanvasRect));
            Assert.All(rewards.FindAll<Flow>(), lane => Assert.Equal(0, lane.Overflow));
            foreach (var label in labels)
            {
                Assert.True(
                    label.DrawnSize >= Theme.SmallText && !label.IsCutOff,
                    $"\"{label.Text}\" drawn at {label.DrawnSize}"
                );
                // The trail's name alone may reach a little beyond, as a long pass name does.
                var (text, within) = (label.TextRect, bar.CanvasRect);
                if (label.Name != "pass_name")
                    Assert.True(
                        within.Contains(text.Min) && within.Contains(text.Max),
                        $"\"{label.Text}\" leaves the card"
                    );
            }
        }

        Local.SetResource(ResourceType.BattlePassJackPotPoint, dataId, 1 << 30);
        Buttons.Refresh(MenuFeatures.JackPotPass);
        GameLoop.Step();
        Assert.False(rewards.ActiveInTree);
        Assert.Equal(size, card.CanvasRect.Size);
    }

    /// <summary>
    /// The trail's countdown is the last line of its card, whole within it, where it hung over the card's lower edge;
    /// the card keeps the button's size.
    /// </summary>
    [Fact]
    public void The_trail_s_countdown_stands_within_its_card()
    {
        Game.BootLateGame().OpenMenu();
        Run.DidShowStarterPack = true;
        var card = Buttons[MenuFeatures.JackPotPass];
        Buttons.Refresh(MenuFeatures.JackPotPass);
        GameLoop.Step();
        var bar = card.FindAll<PassButtonBar>().Single();
        var countdown = card.FindAll<TimeRemainElement>().Single();

        Assert.True(countdown.ActiveInTree && countdown.Text.Length > 0);
        var (text, within) = (countdown.TextRect, bar.CanvasRect);
        Assert.True(within.Contains(text.Min) && within.Contains(text.Max), $"{text} leaves the card {within}");
        Assert.True(
            within.Max.Y <= card.CanvasRect.Max.Y,
            $"the card {within} reaches beyond its button {card.CanvasRect}"
        );
    }

    /// <summary>
    /// The wheel's count of tokens stands on a badge in the red dot's corner, where every hub button's mark stands, on
    /// clear ground: on its disc's upper left it stood against the trail's card beside it. While something waits
    /// behind the wheel the badge takes the dot's red, one mark in the corner rather than two over each other.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(20)]
    public void A_hub_button_s_count_stands_in_the_red_dot_s_corner_clear_of_its_neighbours(int tokens)
    {
        CompleteChapters(30);
        Game.OpenMenu();
        Run.DidShowStarterPack = true;
        Game.EnterSeasonsTogether(["event_jackpot"]);
        Local.SetResource(ResourceType.EventJackPotResource, 0, tokens);
        var wheel = MenuEvents.All.Single(feature => feature.Key == "menu_jackpot");
        Buttons.Refresh([.. MenuFeatures.Standing, .. MenuEvents.All]);
        Buttons.UpdateCounters();
        GameLoop.RunFor(1);

        var button = Buttons[wheel];
        var shown = Amounts.Short(tokens);
        var count = button.FindAll<Label>().Single(label => label.ActiveInTree && label.Text == shown);
        var (badge, disc) = (count.CanvasRect, ((Widget)count.Parent!).CanvasRect);
        Assert.NotNull(count.Background);
        Assert.True(badge.Center.X > disc.Center.X && badge.Center.Y < disc.Center.Y, "not on the dot's corner");
        Assert.True(Buttons.Trail.ActiveInTree, "the trail's card is not shown");
        foreach (
            var other in Buttons.FindAll<MenuFeatureButton>().Where(other => other.ActiveInTree && other != button)
        )
            Assert.False(
                badge.Overlaps(other.CanvasRect),
                $"the count at {badge} on {other.Name} at {other.CanvasRect}"
            );

        var lit = button.Notify.NotifyEnable;
        Assert.Equal(tokens >= JackpotWheel.Cost(1), lit);
        Assert.Equal(lit ? 0 : 1, button.Notify.Opacity);
        Assert.Equal(lit ? Theme.Red.Flat.Fill : Theme.Blue.Flat.Fill, ((Box)count.Background!).Fill);
    }

    private static bool IsIn(Node node, Node ancestor)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent == ancestor)
                return true;
        }
        return false;
    }

    [Fact]
    public void A_folded_side_menu_wears_the_dots_of_its_buttons_and_an_ended_event_leaves_it()
    {
        CompleteChapters(30);
        Game.OpenMenu();
        Run.DidShowStarterPack = true;
        Buttons.Refresh([.. MenuFeatures.Standing, .. MenuEvents.All]);
        GameLoop.Step();
        Assert.False(Buttons.MenuRight.HasNotify);

        Tap("menu_right/menu_arrow");
        Assert.Equal((true, false), (Buttons.MenuRight.HasNotify, Game.CanTap("menu_check_in")));

        var running = MenuEvents.All.First(feature => Buttons[feature].Active);
        Game.Clock.Advance(running.EndTime!() - TimeManager.Time);
        GameLoop.RunFor(3);
        Assert.False(Buttons[running].Active);
    }

    /// <summary>These run season after season, so that the end of one is the start of the next.</summary>
    [Theory]
    [InlineData("menu_jackpot_pass")]
    [InlineData("menu_hero_pass")]
    public void A_pass_that_never_rests_shows_its_next_season_as_the_last_ends_while_the_menu_stands(string key)
    {
        Game.BootLateGame().OpenMenu();
        Run.DidShowStarterPack = true;
        var feature = MenuFeatures.Standing.Concat(MenuEvents.All).Single(each => each.Key == key);
        Buttons.Refresh(feature);
        Assert.True(Buttons[feature].Active, key);

        Game.Clock.Advance(feature.EndTime!() - TimeManager.Time + TimeSpan.FromSeconds(5));
        GameLoop.RunFor(3);

        Assert.True(Buttons[feature].Active, key);
        Assert.True(feature.EndTime() > TimeManager.Time.AddDays(1), $"{key} ends at {feature.EndTime()}");
    }

    [Theory]
    [InlineData("event_adventure", "menu_adventure")]
    [InlineData("event_slot_machine", "menu_slot_machine")]
    [InlineData("event_dice", "menu_dice")]
    [InlineData("event_bingo", "menu_bingo")]
    [InlineData("event_jackpot", "menu_jackpot")]
    public void An_event_s_button_shows_as_soon_as_its_season_opens_while_the_menu_stands(string season, string button)
    {
        CompleteChapters(30);
        Game.SignIn().OpenMenu();
        Game.EnterSeason(season);
        GameLoop.RunFor(3);

        Assert.True(Buttons[MenuEvents.All.Single(feature => feature.Key == button)].Active, button);
    }

    [Fact]
    public void With_every_offer_and_event_showing_each_button_on_the_right_is_whole_on_screen_and_answers_a_tap()
    {
        CompleteChapters(30);
        Game.OpenMenu();
        var right = Buttons.MenuRight.FindAll<MenuFeatureButton>().ToList();
        foreach (var button in right)
            button.Active = true;
        GameLoop.RunFor(0.5f);

        var fight = Tabs.BattlePage.FightButton.CanvasRect;
        var banner = Game.WaitFor("chapter_title").CanvasRect;
        Assert.True(right.Count > 12, "fewer buttons than a column holds");
        Assert.All(
            right,
            button =>
            {
                var rect = button.CanvasRect;
                Assert.True(rect.X >= 0 && rect.MaxX <= Renderer.CanvasSize.X, $"{button.Name} leaves the screen");
                Assert.True(rect.MaxY <= fight.Y, $"{button.Name} reaches the fight button");
                Assert.False(rect.Overlaps(banner), $"{button.Name} covers the chapter's banner");
                Assert.True(Game.CanTap(button.Name), $"{button.Name} does not answer a tap");
            }
        );

        // Folded, the column keeps to its first two and its arrow.
        Tap("menu_right/menu_arrow");
        Assert.Equal(MenuFeatureButton.WIDTH, Buttons.MenuRight.CanvasRect.Width, 1);
    }

    [Fact]
    public void Leaving_an_interrupted_dive_pays_its_share_but_not_again_what_it_had_collected()
    {
        var run = new UserSaveDungeonDiveData
        {
            StageIndex = 1,
            StageDatas = [new(), new()],
            Resources = [new(ResourceType.Axe, 0, 7)],
        };
        var share = Config.GetDungeonDiveConfigItem().GetRewardByStage(0, 0.5f)[0];
        var (before, axes) = (Held(share.ResourceType, share.ResourceId), Held(ResourceType.Axe));
        Local.SaveDungeonDiveData(run);

        var shown = SavedDiveOffer.Settle(run).Resources;

        Assert.Equal(
            (before + share.ResourceNumber, axes),
            (Held(share.ResourceType, share.ResourceId), Held(ResourceType.Axe))
        );
        Assert.Contains(shown, resource => resource.ResourceType == ResourceType.Axe);
        Assert.Null(Local.UserSaveDungeonDiveData);
        Assert.Empty(SavedDiveOffer.Settle(new()).Resources);
    }

    [Fact]
    public async Task Giving_up_an_interrupted_campaign_battle_counts_a_loss_and_pays_what_it_had_gathered_once()
    {
        var run = new UserSaveCampaignData { BattleTime = 200, Resources = [new(ResourceType.Axe, 0, 7)] };
        Local.SaveCampaignData(run);
        var (axes, losses) = (Held(ResourceType.Axe), Local.NumberLose);

        var rewards = await SavedCampaignOffer.SettleAsync(run);

        Assert.Equal((axes + 7, losses + 1), (Held(ResourceType.Axe), Local.NumberLose));
        Assert.Contains(rewards, reward => reward.ResourceType == ResourceType.Gold);
        Assert.Null(Local.UserSaveCampaignData);
        Assert.False(SavedCampaignOffer.Show());
    }

    [Fact]
    public void Chapter_chests_open_in_order_by_time_and_then_by_clearing_the_chapter()
    {
        var rows = Config.GetChapterRewardCheckpoint();
        Local.CompletedStage(0, rows[0].StageIndex - 1);
        Assert.False(ChapterChests.CanClaim(rows[0]));
        Local.CompletedStage(0, rows[0].StageIndex);
        Game.OpenMenu();
        var (reward, gold) = (
            rows[0].Rewards.Single(item => item.ResourceType == ResourceType.Gold),
            Held(ResourceType.Gold)
        );

        Tap("menu_chapter_chest");
        var claim = (Button)Game.WaitFor("claim");
        claim.Click();
        claim.Click();

        Assert.Equal(gold + reward.ResourceNumber, Held(ResourceType.Gold));
        Assert.Equal((rows[0], rows[1], rows[2]), ChapterChests.GetSlots());
        Assert.False(Game.Shows("claim"));

        CompleteChapters(rows[^1].ChapterIndex + 1);
        Local.ListCheckpointClaimed.AddRange(rows[1..^1].Select(row => row.CheckPointId));
        ScreenNavigator.Instance.PopAllModals();
        Tap("menu_chapter_chest", "claim");
        Assert.Null(TopWindow);
        AssertTold("no_reward");
    }

    [Theory]
    [InlineData(0, -1, 0, 1)]
    [InlineData(1, 0, 1, 2)]
    [InlineData(-3, -4, -3, -2)]
    [InlineData(-2, -3, -2, null)]
    [InlineData(-1, -2, -1, null)]
    public void The_chapter_chest_shows_its_neighbours_and_no_next_one_for_the_last_two(
        int claimed,
        int previous,
        int current,
        int? next
    )
    {
        var rows = Config.GetChapterRewardCheckpoint();
        int At(int index) => index < 0 && claimed < 0 ? rows.Length + index : index;
        Local.ListCheckpointClaimed.AddRange(rows[..At(claimed)].Select(row => row.CheckPointId));

        var slots = ChapterChests.GetSlots()!.Value;

        Assert.Equal(
            (At(previous) < 0 ? null : rows[At(previous)], rows[At(current)], next is { } n ? rows[At(n)] : null),
            (slots.Previous, slots.Current, slots.Next)
        );
    }

    [Fact]
    public void The_chapter_chest_says_that_its_time_is_one_to_survive()
    {
        Game.OpenMenu();
        Tap("menu_chapter_chest");
        GameLoop.RunFor(0.5f);

        var current = Stage.Scene.FindAll<ChapterChestControl>().Single(slot => slot.ActiveInTree && slot.IsCurrent);
        var shown = current.FindAll<Label>().Where(label => label.ActiveInTree).Select(label => label.Text).ToList();
        Assert.Contains("Survive", shown);
        Assert.Contains("01m 00s", shown);
    }

    [Fact]
    public void A_claimed_chapter_chest_shows_a_tick_and_one_not_yet_won_a_padlock()
    {
        var rows = Config.GetChapterRewardCheckpoint();
        Local.CompletedStage(0, rows[0].StageIndex);
        Local.ListCheckpointClaimed.Add(rows[0].CheckPointId);
        Game.OpenMenu();
        Tap("menu_chapter_chest");
        GameLoop.RunFor(0.5f);

        var slots = Stage.Scene.FindAll<ChapterChestControl>().Where(slot => slot.ActiveInTree).ToList();
        bool Shows(ChapterChestControl slot, string icon) =>
            slot.FindAll<Image>().Any(image => image.ActiveInTree && image.Sprite?.Name == Sprites.Get(icon).Name);
        Assert.Equal(
            [(true, false, 1f), (false, false, 1f), (false, true, 1f)],
            slots.Select(slot => (Shows(slot, Icons.Check), Shows(slot, Icons.Lock), slot.Opacity))
        );
    }
}
