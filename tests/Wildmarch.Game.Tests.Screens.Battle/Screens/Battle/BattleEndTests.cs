using Wildmarch.Screens.Battle;
using Wildmarch.Tests.App;
using Wildmarch.Tests.Battle.Flow;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens.Battle;

public sealed class BattleEndTests : OnScreenBattle
{
    private const string TOWER = SceneName.TOWER_CHALLENGE_SCENE;

    // Enough for the art of a battle's start to be gathered.
    private const int STANDING_FRAMES = 40;

    [Fact]
    public void Win_completes_the_chapter_and_a_video_pays_it_once_more()
    {
        Start();
        var before = Local.GetResource(ResourceType.Gold);
        var actions = Heard<GameActionNotifiedMessage>();
        StagedBattle.Announce(GameStateEventType.CheatWin);
        Game.WaitFor("result_double");
        var paid = Local.GetResource(ResourceType.Gold) - before;

        WatchVideo("result_double");

        Assert.True(paid > 0);
        Assert.Equal((before + 2 * paid, 1), (Local.GetResource(ResourceType.Gold), Local.ChapterHighest));
        Assert.Equal(
            [paid, paid],
            actions
                .Where(action => action.GameActionType == GameActionType.GoldGainBattle)
                .Select(action => action.Value)
        );
        Assert.False(Game.Shows("result_double"));
    }

    /// <summary>
    /// While the won battle's end plays, its result's window is built off the stage to paint its art ahead, and then
    /// opened: where its first frame painted the banner's rays, laurels and ribbon.
    /// </summary>
    [Fact]
    public void A_battle_won_paints_its_result_ahead_before_the_result_opens()
    {
        Start();
        var built = new List<bool>();
        void OnCreating(string address)
        {
            if (address == ModalId.REWARD_CAMPAIGN)
                built.Add(PaintingAhead.IsBuilding);
        }
        Catalogue.Creating += OnCreating;
        try
        {
            // Drawn as the window's frames are, which gather a new view's art and then stand.
            var frames = 0;
            GameLoop.RunUntil(() => Renderer.Screenshot().Length > 0 && ++frames > STANDING_FRAMES, limitSeconds: 3);
            StagedBattle.Announce(GameStateEventType.CheatWin);
            GameLoop.RunUntil(() => Renderer.Screenshot().Length > 0 && built.Contains(false), limitSeconds: 3);
        }
        finally
        {
            Catalogue.Creating -= OnCreating;
            // What it painted ahead stays kept from one game to the next of the process, as pictures do: the tests
            // after it are to find the pictures as the game leaves them.
            Sprite.ForgetAll();
        }

        Assert.Equal([true, false], built);
    }

    /// <summary>The charter may also come on the result itself, by the bar that skips videos, before Double.</summary>
    [Theory]
    [InlineData(GameModeType.Default, false, false)]
    [InlineData(GameModeType.Default, true, false)]
    [InlineData(GameModeType.Default, true, true)]
    [InlineData(GameModeType.TowerChallenge, false, false)]
    public void A_won_battle_s_window_shows_the_gold_paid_with_the_charter_s_purse(
        GameModeType mode,
        bool doubled,
        bool charterOnTheResult
    )
    {
        if (!charterOnTheResult)
            Local.AddSubscriptionPack(76);
        long before;
        if (mode == GameModeType.Default)
        {
            Start();
            before = Local.GetResource(ResourceType.Gold);
            StagedBattle.Announce(GameStateEventType.CheatWin);
            Game.WaitFor("result_double");
        }
        else
        {
            // As a won level of the tower pays it: granted, then shown.
            before = Local.GetResource(ResourceType.Gold);
            List<ResourceData> rewards = [new(ResourceType.Gold, 0, 3000)];
            Local.AddResource(rewards, ResourceEarnSourceType.TowerChallenge);
            ShowWin(mode, rewards);
        }
        GameLoop.RunFor(3);
        if (charterOnTheResult)
            Local.AddSubscriptionPack(76);
        if (doubled)
            WatchVideo("result_double");

        var paid = Local.GetResource(ResourceType.Gold) - before;
        var shown = CanvasInspector
            .Visible()
            .OfType<ReturnResourcesObj>()
            .Select(cell => cell.Resource!)
            .Where(reward => reward.ResourceType == ResourceType.Gold)
            .Sum(reward => reward.ResourceNumber);
        Assert.True(paid > 0 && Local.GetGoldGainBonusFromSubscriptions() > 0);
        Assert.Equal(paid, shown);
    }

    /// <summary>
    /// A won battle's window brings its way out in as one, once its rewards are in: the bar that skips videos comes
    /// with Double and Continue, where it stood alone at the foot of the window from its first frame, and nothing
    /// above them moves when they come.
    /// </summary>
    [Fact]
    public void A_won_battle_s_way_out_comes_in_as_one_after_its_rewards()
    {
        string[] wayOut = ["result_double", "continue", "skip_ads_bar_title"];
        Start();
        StagedBattle.Announce(GameStateEventType.CheatWin);
        var window = Game.WaitFor(ModalId.REWARD_CAMPAIGN);
        Rect Clock() =>
            window.FindAll<Label>().Single(label => label.Text.EndsWith('s') && label.Text.Contains("m ")).CanvasRect;
        Rect? clock = null;

        foreach (var seconds in new[] { 0.1f, 0.6f, 0.6f })
        {
            Assert.All(wayOut, name => Assert.False(Game.CanTap(name), name));
            GameLoop.RunFor(seconds);
            // Measured once the window has come in itself.
            clock ??= seconds > 0.5f ? Clock() : null;
        }
        GameLoop.RunFor(0.5f);
        Assert.All(wayOut, name => Assert.True(Game.CanTap(name), name));
        Assert.Equal(clock, Clock());
    }

    /// <summary>
    /// Doubling a win that paid five rewards, one of them a piece of gear, makes six cells in two rows, and the window
    /// then reads as a win that paid those six with no Double offered: Continue, the words under it and the rewards
    /// stand where that one has them, where an empty row was left between Continue and its words, and the line about
    /// Double left its room empty under the rewards.
    /// </summary>
    [Fact]
    public void A_doubled_result_closes_up_as_one_that_offered_no_double()
    {
        Start();
        List<ResourceData> rewards =
        [
            new(ResourceType.Gold, 0, 2460),
            new(ResourceType.Equipment, EquipmentData.DEFAULT_WEAPON_ID, 1),
            new(ResourceType.Gem, 0, 20),
            new(ResourceType.Energy, 0, 5),
            new(ResourceType.GoldTicket, 0, 1),
        ];
        List<ResourceData> doubled = [.. rewards.Select(reward => new ResourceData(reward))];
        doubled.DoubleResources();
        static IEnumerable<float> Rows() =>
            CanvasInspector.Visible().OfType<ReturnResourcesObj>().Select(cell => cell.CanvasRect.Y);
        // The words "Click to continue" breathe: their middle is what stands still.
        (Rect Continue, Vector2 Words, Rect Rewards) Layout()
        {
            var window = ScreenNavigator.Instance.Modals.OfType<RewardCampainModal>().Single();
            return (
                Game.WaitFor("continue").CanvasRect,
                Game.WaitFor("result_tap_hint").CanvasRect.Center,
                window.FindAll<ResourceContainer>().Single(list => list.ActiveInTree).CanvasRect
            );
        }

        ScreenNavigator.Open(
            ModalId.REWARD_CAMPAIGN,
            new RewardCampainModalData(GameModeType.Default, true, 30, CampaignRewards.Granted(doubled), null)
        );
        GameLoop.RunFor(3);
        Assert.Equal((6, 2), (Rows().Count(), Rows().Distinct().Count()));
        var plain = Layout();
        ScreenNavigator.Instance.Modals.OfType<RewardCampainModal>().Single().Close(playAnimation: false);
        GameLoop.RunFor(1);

        Local.AddResource(rewards, ResourceEarnSourceType.Campaign);
        ShowWin(GameModeType.Default, rewards, canDouble: true);
        GameLoop.RunFor(3);
        // The five, and the place kept for the sixth, already lie in the two rows that the six will take.
        Assert.Equal((6, 2), (Rows().Count(), Rows().Distinct().Count()));

        WatchVideo("result_double");

        Assert.Equal((6, 2), (Rows().Count(), Rows().Distinct().Count()));
        Assert.Equal(plain, Layout());
        Assert.True(Game.CanTap("continue"));
        Assert.Equal(Canvas.Size.X / 2, plain.Continue.Center.X, 1);
        Assert.All(["result_double", "skip_ads_bar_title"], name => Assert.False(Game.CanTap(name), name));
    }

    /// <summary>
    /// As the video goes the result is already the doubled one, with Double gone: no frame that shows the result again,
    /// through the video's fading window or after it, has the first amounts or a Double still standing, where one
    /// frame once showed them bright after the video had gone.
    /// </summary>
    [Fact]
    public void The_video_uncovers_a_result_already_doubled_with_double_spent()
    {
        const float STEP = 1 / 60f;
        Start();
        List<ResourceData> rewards = [new(ResourceType.Gold, 0, 3000), new(ResourceType.Gem, 0, 20)];
        Local.AddResource(rewards, ResourceEarnSourceType.Campaign);
        ShowWin(GameModeType.Default, rewards, canDouble: true);
        GameLoop.RunFor(3);
        var result = ScreenNavigator.Instance.Modals.OfType<RewardCampainModal>().Single();
        long Gold() =>
            result
                .FindAll<ReturnResourcesObj>()
                .First(cell => cell.ActiveInTree && cell.Resource?.ResourceType == ResourceType.Gold)
                .NumberReturn;
        var first = Gold();
        var button = (Widget)result.Find("result_double")!;
        Game.Tap("result_double");

        var covered = false;
        List<(long Gold, float Double)> uncovered = [];
        for (var waited = 0f; waited < 8 && uncovered.Count < 30; waited += STEP)
        {
            GameLoop.RunFor(STEP);
            var video = ScreenNavigator.Instance.Modals.OfType<Wildmarch.Screens.Ads.VideoPanel>().SingleOrDefault();
            covered |= video is { Opacity: >= 1 };
            if (covered && video is not { Opacity: >= 1 })
                uncovered.Add((Gold(), button.ActiveInTree ? button.Opacity : 0));
        }

        Assert.True(covered);
        Assert.NotEmpty(uncovered);
        Assert.All(uncovered, frame => Assert.Equal((2 * first, 0f), frame));
    }

    /// <summary>
    /// The second piece of gear that Double brings lands in a place kept for it from the start: no reward moves among
    /// the others, in one row (four become five) or in two (five become six), where the last row's cells slid aside to
    /// let it in; the window around them only closes up as Double goes.
    /// The place kept carries Double's mark, whole, where a faded second piece stood among the rewards unexplained,
    /// and it lies beside the piece it copies, where it stood apart at the end of the rewards.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void Doubling_moves_no_reward_and_fills_the_place_kept_for_its_gear(int others)
    {
        Start();
        ResourceType[] kinds = [ResourceType.Gold, ResourceType.Gem, ResourceType.Energy, ResourceType.GoldTicket];
        List<ResourceData> rewards =
        [
            new(ResourceType.Equipment, EquipmentData.DEFAULT_WEAPON_ID, 1),
            .. kinds.Take(others).Select(kind => new ResourceData(kind, 0, 10)),
        ];
        Local.AddResource(rewards, ResourceEarnSourceType.Campaign);
        ShowWin(GameModeType.Default, rewards, canDouble: true);
        GameLoop.RunFor(3);
        static List<Rect> Places()
        {
            List<Rect> places =
            [
                .. CanvasInspector.Visible().OfType<ReturnResourcesObj>().Select(cell => cell.CanvasRect),
            ];
            return [.. places.Select(place => new Rect(place.Min - places[0].Min, place.Size))];
        }
        var before = Places();
        static List<Widget> Marks() =>
            [.. CanvasInspector.Visible().Where(widget => widget.Name == "double_mark" && widget.Opacity >= 1)];
        var marks = Marks();
        Assert.Single(marks);
        Assert.True(
            CanvasInspector
                .Visible()
                .OfType<ReturnResourcesObj>()
                .ElementAt(1)
                .CanvasRect.Contains(marks[0].CanvasRect.Center)
        );

        WatchVideo("result_double");

        Assert.Equal(before, Places());
        Assert.Equal(
            [ResourceType.Equipment, ResourceType.Equipment, .. kinds.Take(others)],
            CanvasInspector.Visible().OfType<ReturnResourcesObj>().Select(cell => cell.Resource!.ResourceType)
        );
        Assert.Equal(others + 2, before.Count);
        Assert.Empty(Marks());
    }

    /// <summary>A faded piece of gear, which only Double pays, says so when tapped, where the piece already paid beside
    /// it opens its full window; once Double has paid it, it opens that window as well.</summary>
    [Fact]
    public void A_reward_only_double_pays_says_so_when_tapped()
    {
        Start();
        List<ResourceData> rewards =
        [
            new(ResourceType.Equipment, EquipmentData.DEFAULT_WEAPON_ID, 1),
            new(ResourceType.Gold, 0, 10),
        ];
        Local.AddResource(rewards, ResourceEarnSourceType.Campaign);
        ShowWin(GameModeType.Default, rewards, canDouble: true);
        GameLoop.RunFor(3);
        var cells = CanvasInspector.Visible().OfType<ReturnResourcesObj>().ToList();

        Assert.Equal((false, true), TapAndLook(cells[0]));
        Assert.Equal((true, false), TapAndLook(cells[1]));
        Assert.True(Game.Shows("result_double"));

        WatchVideo("result_double");
        Assert.Equal((false, true), TapAndLook(cells[1]));

        // Whether the tap said that only Double pays it, and whether it opened the gear's window.
        (bool Says, bool Opens) TapAndLook(Widget cell)
        {
            Game.Tap(cell.CanvasCenter);
            GameLoop.RunFor(1);
            var says = CanvasInspector.Visible().OfType<Label>().Any(label => label.Text == Tr("result_double_only"));
            var opens = Game.Shows(ModalId.EQUIPMENT_INFO);
            if (opens)
                Game.Tap("close");
            InfoBoxController.Instance.OnClickCloseInfoBoxButton();
            GameLoop.RunFor(1);
            return (says, opens);
        }
    }

    /// <summary>The line under the rewards speaks of faded ones only where Double has faded gear to add.</summary>
    [Theory]
    [InlineData(true, "result_double_hint")]
    [InlineData(false, "result_double_hint_plain")]
    public void Double_s_line_speaks_of_faded_rewards_only_where_some_stand_faded(bool withGear, string key)
    {
        Start();
        List<ResourceData> rewards = [new(ResourceType.Gold, 0, 10)];
        if (withGear)
            rewards.Add(new(ResourceType.Equipment, EquipmentData.DEFAULT_WEAPON_ID, 1));
        Local.AddResource(rewards, ResourceEarnSourceType.Campaign);
        ShowWin(GameModeType.Default, rewards, canDouble: true);
        GameLoop.RunFor(3);
        Assert.Contains(CanvasInspector.Visible().OfType<Label>(), label => label.Text == Tr(key));
    }

    [Fact]
    public void Early_quit_refunds_energy_and_offers_no_doubling()
    {
        Start();
        var energy = Local.GetResource(ResourceType.Energy);
        StagedBattle.Announce(GameStateEventType.ForceGameQuit);
        GameLoop.RunFor(3);

        Assert.Equal((energy + 4, 0), (Local.GetResource(ResourceType.Energy), Local.ChapterHighest));
        Assert.True(Local.IsCompleteHardTutorial(HardTutorialStep.StartBattle));
        Assert.False(Game.Shows("result_double"));
    }

    /// <summary>Over a battle's result the bars of those left standing, the hero's or the enemies', are taken down.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_result_s_window_takes_the_battle_s_bars_down(bool isWin)
    {
        Start();
        GameLoop.RunFor(3);
        Assert.Contains(Stage.Scene.FindAll<CharacterHUD>(), hud => hud.ActiveInTree);
        if (isWin)
            StagedBattle.Announce(GameStateEventType.CheatWin);
        else
            Hero.GetDeath();
        Game.WaitFor("continue");

        Assert.DoesNotContain(Stage.Scene.FindAll<CharacterHUD>(), hud => hud.ActiveInTree);
    }

    /// <summary>
    /// Continue on a result leads back to the menu behind the loading screen, which closes over the battle like an
    /// iris: the battle showed bright in it for a fifth of a second, the result's dim lifted as the result went.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_battle_stays_dimmed_in_the_iris_that_closes_over_it_after_its_result(bool isWin)
    {
        Start();
        GameLoop.RunFor(3);
        if (isWin)
            StagedBattle.Announce(GameStateEventType.CheatWin);
        else
            Hero.GetDeath();
        Game.WaitFor("continue");
        GameLoop.RunFor(2);
        var (battle, standing) = (Stage.Scene, WindowFrames.Dim());

        Game.Tap("continue");
        List<float> dims = [];
        for (var frame = 0; Stage.Scene == battle && frame < 240; frame++)
        {
            dims.Add(WindowFrames.Dim());
            GameLoop.Step();
        }

        Assert.NotEqual(battle, Stage.Scene);
        var (index, lowest) = dims.Index().MinBy(frame => frame.Item);
        Assert.True(lowest >= standing - 0.01f, $"the dim fell from {standing} to {lowest} at frame {index + 1}");
    }

    /// <summary>A beaten player with gold to spend is told by the tabs' own names where it goes.</summary>
    [Fact]
    public void A_defeat_names_the_tabs_where_gold_makes_the_hero_stronger()
    {
        Start();
        Hero.GetDeath();
        Game.WaitFor("Defeat");
        GameLoop.RunFor(2);

        var said = CanvasInspector.Visible().OfType<Label>().Select(label => label.Text).ToList();
        Assert.Contains(said, text => text.Contains(Tr("tab_skill_tree")) && text.Contains(Tr("tab_equipment")));
    }

    [Fact]
    public void A_left_battle_s_window_says_it_was_left_and_gives_no_advice_for_a_beating()
    {
        Start();
        StagedBattle.Announce(GameStateEventType.ForceGameQuit);
        GameLoop.RunFor(3);

        var said = CanvasInspector.Visible().OfType<Label>().Select(label => label.Text).ToList();
        Assert.Contains(Tr("result_left_hint"), said);
        Assert.DoesNotContain(Tr("result_defeat_hint"), said);
    }

    [Theory]
    [InlineData(2.9f)]
    [InlineData(null)]
    public void Next_floor_costs_one_ticket_whether_pressed_or_counted_down(float? pressAfter)
    {
        if (!Catalogue.Exists(TOWER))
            Catalogue.Register(TOWER, () => new Scene());
        Start();
        Local.AddResource(ResourceType.GoldTicket, ResourceEarnSourceType.Tutorial, 0, 5);
        var tickets = Local.GetResource(ResourceType.GoldTicket);
        (DataManager.Transitioned.IsAutoNextTower, DataManager.Transitioned.BattleData!.LevelIndex) = (true, -1);
        ShowWin(GameModeType.TowerChallenge, []);

        if (pressAfter is { } seconds)
        {
            // So late that the countdown would end while the scene fades.
            GameLoop.RunFor(seconds);
            Game.Tap("next_floor");
        }
        Game.WaitForScene(TOWER);
        GameLoop.RunFor(2);

        Assert.Equal((tickets - 1, TOWER), (Local.GetResource(ResourceType.GoldTicket), Stage.Scene.Address));
    }

    /// <summary>
    /// A win on a tenth floor fills its chest: the window says the way is clear and only leaves, so that the player
    /// goes back to the menu where the chest is claimed, even with tickets at hand; with that chest claimed, the same
    /// win offers the next floor.
    /// </summary>
    [Theory]
    [InlineData(false, "chapter_completed")]
    [InlineData(true, "floor_cleared")]
    public void A_tower_win_that_fills_a_chest_leads_back_to_it_before_the_next_floor(bool chestClaimed, string title)
    {
        Start();
        Local.AddResource(ResourceType.GoldTicket, ResourceEarnSourceType.Tutorial, 0, 5);
        Local.ForceSetLastReachChallengeMilestoneIndex(ChallengeType.TowerChallenge, 50);
        int[] claimed = chestClaimed ? [10, 20, 30, 40, 50] : [10, 20, 30, 40];
        foreach (var floor in claimed)
            Local.SetClaimCheckpointTowerChallenge(floor);
        DataManager.Transitioned.BattleData!.LevelIndex = 49;
        ShowWin(GameModeType.TowerChallenge, []);
        GameLoop.RunFor(2);

        var said = CanvasInspector.Visible().OfType<Label>().Select(label => label.Text).ToList();
        Assert.Contains(Tr(title), said);
        Assert.Equal(chestClaimed, Game.Shows("next_floor"));
    }

    [Fact]
    public void Revive_offer_counts_its_seconds_down_to_one_and_ends_where_it_would_read_nought()
    {
        Start();
        ScreenNavigator.Open(ModalId.REVIVE_CAMPAIGN, new ReviveCampainModalData(null, null));
        GameLoop.Step();
        var window = ScreenNavigator.Instance.Modals[^1];
        var count = window.FindAll<Label>().Single(label => int.TryParse(label.Text, out _));
        List<string> shown = [count.Text];
        while (ScreenNavigator.Instance.IsShowingModalHighest(ModalId.REVIVE_CAMPAIGN) && shown.Count < 100)
        {
            GameLoop.Step();
            if (count.Text != shown[^1])
                shown.Add(count.Text);
        }
        Assert.Equal(["10", "9", "8", "7", "6", "5", "4", "3", "2", "1"], shown);
    }

    [Fact]
    public void Revive_offer_expires_in_real_time_but_not_during_its_video()
    {
        Start();
        List<string> answers = [];
        Offer();
        GameLoop.RunFor(ReviveCampainModal.OfferSeconds + 1);
        Assert.Equal(["closed"], answers);

        Offer();
        GameLoop.RunFor(ReviveCampainModal.OfferSeconds - 1);
        WatchVideo("revive_now");
        Assert.Equal(["closed", "revive", "closed"], answers);

        void Offer() =>
            ScreenNavigator.Open(
                ModalId.REVIVE_CAMPAIGN,
                new ReviveCampainModalData(() => answers.Add("revive"), () => answers.Add("closed"))
            );
    }

    /// <summary>A defeat reads alike whether its second chance ran out or was taken and the hero fell again: the banner,
    /// the battle's time in its pill, and the rewards.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_defeat_shows_the_battle_s_time(bool revives)
    {
        // A second chance is offered to a player who has lost before and passed the lessons.
        Local.AddNumberLose(1);
        Local.CompleteHardTutorial(HardTutorialStep.SkillTree);
        Start();
        GameLoop.RunFor(3);
        Hero.GetDeath();
        Game.WaitFor("revive_decline");
        if (revives)
        {
            WatchVideo("revive_now");
            GameLoop.RunFor(1);
            Hero.GetDeath();
            GameLoop.RunUntil(() => Game.Shows("revive_decline") || Game.Shows("Defeat"), 5);
        }
        Game.WaitFor("Defeat", ReviveCampainModal.OfferSeconds + 5);
        GameLoop.RunFor(2);

        var said = CanvasInspector.Visible().OfType<Label>().Select(label => label.Text).ToList();
        Assert.Contains(said, text => System.Text.RegularExpressions.Regex.IsMatch(text, @"^\d\dm \d\ds$"));
    }

    /// <summary>Opens the result of a won battle of the mode, thirty seconds long, paying what has been granted.</summary>
    private static void ShowWin(GameModeType mode, List<ResourceData> rewards, bool canDouble = false) =>
        ScreenNavigator.Open(
            ModalId.REWARD_CAMPAIGN,
            new RewardCampainModalData(
                mode,
                true,
                30,
                CampaignRewards.Granted(rewards, canDouble),
                SceneManager.BackToMainMenuScene
            )
        );

    /// <summary>
    /// A free period that has run out while a second chance stood offers the speed boost as the battle goes on, and
    /// when that second chance runs out the loss waits for the offer to be closed: the two windows take turns.
    /// </summary>
    [Fact]
    public void A_free_period_run_out_in_a_lost_fight_brings_no_offer_over_its_second_chance_or_its_defeat()
    {
        Local.AddNumberLose(1);
        Local.CompleteHardTutorial(HardTutorialStep.SkillTree);
        Local.ActiveFreeX2Speed();
        Local.X2Speed.TimeEnd = TimeManager.NowInSeconds + 3;
        PlayerChoices.SetFastBattle(false);
        Start();
        Tap("speed");
        GameLoop.RunUntil(() => TimeManager.NowInSeconds > Local.X2Speed.TimeEnd + 1, 20);
        Hero.GetDeath();
        Game.WaitFor("revive_decline");

        var both = false;
        var offered = false;
        void Look()
        {
            var offer = Game.Shows(ModalId.SPEED_BOOST_PACK_MODAL);
            offered |= offer;
            both |= offer && Game.Shows(ModalId.REWARD_CAMPAIGN);
        }
        GameLoop.FrameEnded += Look;
        try
        {
            // The period ran out in the fight, so its offer waits for the next battle's start: the second chance runs
            // out into the defeat with no offer over either.
            Game.WaitFor("Defeat", ReviveCampainModal.OfferSeconds + 5);
            GameLoop.RunFor(1);
        }
        finally
        {
            GameLoop.FrameEnded -= Look;
        }

        Assert.Equal((false, false), (offered, both));
    }
}
