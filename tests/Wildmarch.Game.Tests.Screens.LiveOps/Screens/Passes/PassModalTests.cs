using Wildmarch.Screens.Passes;
using Wildmarch.Screens.Shop;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens.Passes;

public sealed class PassModalTests
{
    /// <summary>
    /// A pass's premium is sold under the name its window gives the pass: the trail's under the season's trail, as
    /// "Premium Clover Trail", where it was a "Premium Trail Pass" in a window titled "Clover Trail", the training's as
    /// the "Training Pass", where it was a "Growth Pass".
    /// </summary>
    [Theory]
    [InlineData("season_pass", "season_pass")]
    [InlineData("hero_pass", "hero_pass_title")]
    [InlineData("battle_pass_jack_pot", null)]
    [InlineData("skill_tree_pass", "skill_tree_pass_title")]
    [InlineData("tower_challenge_pass", "tower_challenge_pass_title")]
    [InlineData("dungeon_dive_pass", "dungeon_dive_pass_title")]
    [InlineData("bingo", "bingo_battle_pass_title")]
    [InlineData("dice", "dice_battle_pass_title")]
    [InlineData("fishing", "fishing_battle_pass_title")]
    [InlineData("mining_area", "mining_area_battle_pass_title")]
    [InlineData("plant_harvest", "plant_harvest_battle_pass_title")]
    public void A_pass_s_premium_offers_are_named_after_the_pass(string track, string? title)
    {
        using var game = new HeadlessGame();
        game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        var pass = PassTracks.ByName(track);
        // The trail's window takes the name of the season's trail.
        var passName = title is null ? TrailLook.NameOf(BattlePassJackPotUtil.Instance.GetCurrentDataId()) : Tr(title);
        ScreenNavigator.Open(PassPremiumModal.KeyOf(pass), new PassPremiumModalData(""));
        GameLoop.RunFor(1);

        var names = pass.Table().Packs.Select(PassPremium.NameOf).ToList();
        Assert.NotEmpty(names);
        Assert.All(names, name => Assert.Contains(passName, name));
        Assert.All(names, name => game.WaitFor(name));
        // The store's question names the pack as the offer does.
        ScreenNavigator.Open(ModalId.PACK_STORE, new PackStoreModalData(pass.Table().Packs[0], "$9.99"));
        GameLoop.RunFor(1);
        var question = ScreenNavigator.Instance.FindAll<PackStoreModal>().Single();
        Assert.Contains(question.FindAll<Label>(), label => label.ActiveInTree && label.Text == names[0]);
    }

    /// <summary>
    /// The tabs of the passes stand from the start, and the tab of a feature that a new player has yet to open wears a
    /// lock, and its sheet says what opens the feature, where the tower's and the dive's passes showed as if at hand.
    /// Once the player reaches a feature, its tab drops the lock and its sheet the words.
    /// </summary>
    [Fact]
    public void A_pass_tab_of_a_feature_not_yet_open_wears_a_lock_and_its_sheet_tells_what_opens_it()
    {
        using var game = new HeadlessGame();
        game.Boot().OpenUnlockedMenu(ButtonTabType.Battle);
        Assert.False(FeatureUnlockChecker.IsDungeonDiveUnlocked());
        ScreenNavigator.Open(ModalId.PASS, new PassModalData(3));
        GameLoop.RunFor(1);

        static bool Locked(Node tab) =>
            tab.FindAll<Widget>().Any(part => part.Name == "pass_tab_lock" && part.ActiveInTree);
        Assert.True(Locked(game.WaitFor("pass_tab_dive")));
        var dive = DataManager.Config.GetChallengeInfoConfigItem(ChallengeType.DungeonDive)!;
        Assert.True(game.Shows(Tr("unlock_after_clearing_dungeon_dive", dive.ChapterCompletedRequired)));

        PassTab("pass_tab_tower");
        var tower = DataManager.Config.GetChallengeInfoConfigItem(ChallengeType.TowerChallenge)!;
        Assert.True(Locked(game.WaitFor("pass_tab_tower")));
        // The tower opens with the challenges, once a stage of their chapter is passed, before that chapter is won.
        var towerGate = Tr("unlock_in_chapter", UnlockChapters.Challenges);
        Assert.True(game.Shows(towerGate));
        Assert.False(game.Shows(Tr("unlock_after_clearing", UnlockChapters.Challenges)));
        Assert.False(game.Shows(Tr("unlock_after_clearing_dungeon_dive", dive.ChapterCompletedRequired)));
        var window = (PassModal)ScreenNavigator.Instance.Modals.Last();
        Assert.Contains(Tr("tower_challenge_pass_title"), window.FindAll<Label>().Select(label => label.Text));

        window.Close(false);
        GameLoop.RunFor(1);
        while (DataManager.Local.GetCompletedChaptersCount() < UnlockChapters.Challenges - 1)
            PlayerService.Instance.Player.Tracking.ChapterHighest++;
        DataManager.Local.CompletedStage(UnlockChapters.Challenges - 1, 30);
        Assert.True(FeatureUnlockChecker.IsChallengeUnlocked());
        Assert.True(DataManager.Local.GetCompletedChaptersCount() >= tower.ChapterCompletedRequired);
        ScreenNavigator.Open(ModalId.PASS, new PassModalData(2));
        GameLoop.RunFor(1);
        Assert.False(Locked(game.WaitFor("pass_tab_tower")));
        Assert.True(Locked(game.WaitFor("pass_tab_dive")));
        Assert.False(game.Shows(towerGate));

        void PassTab(string name)
        {
            game.Tap(name);
            GameLoop.RunFor(1);
        }
    }

    [Fact]
    public void Only_the_tab_of_a_pass_with_a_reward_to_claim_is_lit()
    {
        using var game = new HeadlessGame();
        game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        foreach (var track in new[] { PassTracks.Season, PassTracks.TowerChallenge, PassTracks.DungeonDive })
            track.ClaimAll();
        PassTracks.SkillTree.Record().FreeReceived.Clear();
        Assert.True(PassTracks.SkillTree.HasClaimable());

        ScreenNavigator.Open(ModalId.PASS, new PassModalData(PassModalData.SEASON_SHEET));
        GameLoop.RunFor(1);

        static bool Lit(Node tab) => tab.FindAll<RedDot>().Any(dot => dot.ActiveInTree);
        var lit = new[] { "pass_tab_season", "pass_tab_skill_tree", "pass_tab_tower", "pass_tab_dive" }
            .Select(name => Lit(game.WaitFor(name)))
            .ToArray();
        Assert.Equal([false, true, false, false], lit);
    }

    /// <summary>
    /// Every pass words its progress alike: the bar holds the count, and beside it stands only the level it heads
    /// for, where "Level 10 at 540" stood beside a bar of "480/540", and "Level 3 at 220" beside one of "0/110".
    /// </summary>
    [Theory]
    [MemberData(nameof(EventPasses))]
    [InlineData(ModalId.PASS, null, "season_pass")]
    [InlineData(ModalId.HERO_PASS_MODAL, null, "hero_pass")]
    [InlineData(ModalId.BATTLE_PASS_JACK_POT_MODAL, null, "battle_pass_jack_pot")]
    public void Every_pass_names_its_next_level_beside_a_bar_that_alone_holds_the_count(
        string window,
        string? calendar,
        string track
    )
    {
        using var game = new HeadlessGame();
        EnterPassSeason(game, calendar);
        var pass = PassTracks.ByName(track);
        var next = pass.Season!.ExpRequireds.First(step => step.Exp > pass.Progress());

        OpenPass(window);

        Assert.Equal($"Next: Level {next.Level}", ((Label)game.WaitFor("pass_next_level")).Text);
    }

    /// <summary>
    /// The training, tower and dive passes, whose badges read the count that reaches them, word their progress as the
    /// other passes do: a badge of the rows reached beside a bar of the count against the next row's badge, and under
    /// it the next row in the words its badge wears ("Floor" over "4", and "Next: floor 4"), where the header said
    /// "Level 2 at floor 4" over rows that named no floor; the first stage wholly reached heads on for the second's
    /// next row; past the last row the bar reads max. The count itself is named over the bar.
    /// </summary>
    [Theory]
    [InlineData(1, "Training level {0}", "Next: training level {1}", "Training")]
    [InlineData(2, "Tower floors cleared: {0}", "Next: floor {1}", "Floor")]
    [InlineData(3, "Dive floors cleared: {0}", "Next: floor {1}", "Floor")]
    public void A_feature_pass_names_its_next_row_in_the_words_its_rows_wear(
        int sheet,
        string count,
        string nextAt,
        string caption
    )
    {
        using var game = new HeadlessGame();
        game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        var pass = PassTracks.Features[sheet - 1];
        var next = pass.Rows.ElementAt(3);
        SetFeatureProgress(pass, next.LevelRequired - 1);

        ScreenNavigator.Open(ModalId.PASS, new PassModalData(sheet));
        GameLoop.RunFor(1);

        var badge = Amounts.Short(next.LevelRequired);
        // The next level is named by the measure its rows read, so the header's numbers and the rows' agree.
        Assert.Equal(nextAt.Format(4, badge), ((Label)game.WaitFor("pass_next_level")).Text);
        Assert.Equal($"{next.LevelRequired - 1}/{next.LevelRequired}", ((Label)game.WaitFor("pass_experience")).Text);
        var level = (Label)game.WaitFor("pass_level");
        Assert.Equal("3", level.Text);
        Assert.True(level.ActiveInTree);
        Assert.Equal(count.Format(next.LevelRequired - 1), ((Label)game.WaitFor("pass_progress")).Text);
        var shown = ScreenNavigator.Instance.Modals[^1].FindAll<PassRow>().Where(row => row.Data is not null).ToList();
        Assert.Contains(badge, shown.Select(row => row.Label));
        Assert.All(shown, row => Assert.Equal(caption, row.Caption));

        var rows = pass.Season!.Rewards;
        var second = Array.FindIndex(rows, row => row.LevelRequired > pass.Season.PointNewVer);
        Reopen(sheet, () => SetFeatureProgress(pass, rows[second - 1].LevelRequired));
        Assert.False(pass.IsSecondStage);
        Assert.Equal(
            nextAt.Format(second + 1, Amounts.Short(rows[second].LevelRequired)),
            ((Label)game.WaitFor("pass_next_level")).Text
        );

        // The badge counts the rows reached, in every feature pass alike: none short of the first row, one on it.
        Reopen(sheet, () => SetFeatureProgress(pass, rows[0].LevelRequired - 1));
        Assert.Equal("0", ((Label)game.WaitFor("pass_level")).Text);
        Reopen(sheet, () => SetFeatureProgress(pass, rows[0].LevelRequired));
        Assert.Equal("1", ((Label)game.WaitFor("pass_level")).Text);

        Reopen(sheet, () => SetFeatureProgress(pass, rows[^1].LevelRequired));
        Assert.Equal(Tr("max"), ((Label)game.WaitFor("pass_experience")).Text);
        Assert.Equal("", ((Label)game.WaitFor("pass_next_level")).Text);
    }

    private static void Reopen(int sheet, Action change)
    {
        ScreenNavigator.Instance.PopTopmostModal();
        GameLoop.RunFor(1);
        change();
        ScreenNavigator.Open(ModalId.PASS, new PassModalData(sheet));
        GameLoop.RunFor(1);
    }

    private static void SetFeatureProgress(PassTrack pass, int value)
    {
        if (pass == PassTracks.SkillTree)
            PlayerService.Instance.Player.SkillTree.Level = value;
        else
            DataManager.Local.ForceSetLastReachChallengeMilestoneIndex(
                pass == PassTracks.TowerChallenge ? ChallengeType.TowerChallenge : ChallengeType.DungeonDive,
                value
            );
        Assert.Equal(value, pass.Progress());
    }

    /// <summary>
    /// One pass kit, one way of numbering: a badge that reads the count reaching its row wears the icon of what is
    /// counted, as the trail's do, and a badge that reads a level wears none.
    /// </summary>
    [Theory]
    [MemberData(nameof(EventPasses))]
    [InlineData(ModalId.PASS, null, "season_pass")]
    [InlineData(ModalId.BATTLE_PASS_JACK_POT_MODAL, null, "battle_pass_jack_pot")]
    public void A_badge_that_reads_a_count_shows_what_it_counts_and_one_that_reads_a_level_does_not(
        string window,
        string? calendar,
        string track
    )
    {
        using var game = new HeadlessGame();
        EnterPassSeason(game, calendar);
        var pass = PassTracks.ByName(track);

        OpenPass(window);

        var rows = ScreenNavigator.Instance.Modals[^1].FindAll<PassRow>().Where(row => row.Data is not null).ToList();
        Assert.NotEmpty(rows);
        // Over rows that read a count, the header's badge, which reads a level, says so, where the trail's "1" stood
        // over rows of "0", "60" and "120" points in one look. An event's gauge has no such badge.
        var readsCount = rows.Any(row => row.CountIcon is not null);
        var labels = ScreenNavigator.Instance.Modals[^1].FindAll<Label>().ToList();
        if (labels.Any(label => label.Name == "pass_level" && label.ActiveInTree))
            Assert.Equal(
                readsCount,
                labels.Any(label =>
                    label.Name == "pass_level_caption" && label.ActiveInTree && label.Text == Tr("level_short")
                )
            );
        Assert.All(rows, row => Assert.Equal(pass.LabelsThreshold, row.CountIcon is not null));
    }

    /// <summary>A pass's name stands once, as its window's title, where the hero and event passes repeated it.</summary>
    [Theory]
    [MemberData(nameof(EventPasses))]
    [InlineData(ModalId.PASS, null, "season_pass")]
    [InlineData(ModalId.HERO_PASS_MODAL, null, "hero_pass")]
    public void A_pass_names_itself_once_in_its_window_s_title(string window, string? calendar, string track)
    {
        using var game = new HeadlessGame();
        EnterPassSeason(game, calendar);
        Assert.NotNull(PassTracks.ByName(track).Season);

        OpenPass(window);

        var top = ScreenNavigator.Instance.Modals[^1];
        var title = top.FindAll<PageFrame>()[0].Title.Text;
        Assert.Single(CanvasInspector.Visible(top).OfType<Label>(), label => label.Text == title);
    }

    /// <summary>Over the trail's picture the lanes' names stand on pills, as its time left does, not on the bare art.</summary>
    [Fact]
    public void Over_the_trail_s_picture_the_lanes_names_stand_on_pills()
    {
        using var game = new HeadlessGame();
        EnterPassSeason(game, null);

        OpenPass(ModalId.BATTLE_PASS_JACK_POT_MODAL);

        var header = ScreenNavigator.Instance.Modals[^1].FindAll<PassSheet>().Single().HeaderPanel;
        foreach (var key in new[] { "pass_free", "pass_premium" })
        {
            var name = header.FindAll<Label>().Single(label => label.ActiveInTree && label.Text == Tr(key));
            Assert.NotNull(name.LayoutParent?.Background);
        }
    }

    /// <summary>The events' passes, each with the calendar that brings its season and its track.</summary>
    public static TheoryData<string, string?, string> EventPasses =>
        new()
        {
            { ModalId.BINGO_EVENT_BATTLE_PASS_MODAL, "event_bingo", "bingo" },
            { ModalId.DICE_EVENT_BATTLE_PASS_MODAL, "event_dice", "dice" },
            { ModalId.FISHING_EVENT_BATTLE_PASS_MODAL, "event_fishing", "fishing" },
            { ModalId.MINING_AREA_EVENT_BATTLE_PASS_MODAL, "event_mining_area", "mining_area" },
            { ModalId.PLANT_HARVEST_EVENT_BATTLE_PASS_MODAL, "event_plant_harvest", "plant_harvest" },
        };

    /// <summary>Opens a pass's window on its own sheet, and lets it settle.</summary>
    private static void OpenPass(string window)
    {
        ScreenNavigator.Open(
            window,
            window == ModalId.PASS ? new PassModalData(PassModalData.SEASON_SHEET)
                : window == ModalId.BATTLE_PASS_JACK_POT_MODAL ? new BattlePassJackPotModalModalData(false)
                : null
        );
        GameLoop.RunFor(1);
    }

    /// <summary>A season of the season pass runs for a late player; a new one's events begin with their calendars.</summary>
    private static void EnterPassSeason(HeadlessGame game, string? calendar)
    {
        (calendar is null ? game.BootLateGame() : game.Boot()).OpenUnlockedMenu(ButtonTabType.Battle);
        if (calendar is not null)
            game.EnterSeason(calendar);
    }

    [Fact]
    public void The_anglers_pass_weighs_its_progress_as_the_fishing_page_does()
    {
        using var game = new HeadlessGame();
        game.Boot().OpenUnlockedMenu(ButtonTabType.Battle);
        game.EnterSeason("event_fishing");
        var pass = PassTracks.Fishing;
        var next = pass.Season!.ExpRequireds.First(step => step.Exp > pass.Progress());

        ScreenNavigator.Open(ModalId.FISHING_EVENT_BATTLE_PASS_MODAL);
        GameLoop.RunFor(1);

        var bar = ScreenNavigator
            .Instance.Modals[^1]
            .FindAll<ProgressBar>()
            .Single(found => found.Name == "event_pass_bar");
        Assert.Equal($"{FishingSeason.Kg(pass.Progress())}/{FishingSeason.Kg(next.Exp)}", bar.Caption.Text);
    }

    /// <summary>Past its last level the angler's pass still weighs in kilograms, where its extra rewards read "12000/12000".</summary>
    [Fact]
    public void The_anglers_extra_rewards_weigh_in_kilograms_too()
    {
        using var game = new HeadlessGame();
        game.Boot().OpenUnlockedMenu(ButtonTabType.Battle);
        game.EnterSeason("event_fishing");
        var pass = PassTracks.Fishing;
        PlayerService.Instance.Player.Event.PlayerEventFishing.TotalFishingWeight =
            pass.Season!.ExpRequireds[^1].Exp + 5000;
        var extra = pass.InitExtra();

        ScreenNavigator.Open(ModalId.FISHING_EVENT_BATTLE_PASS_MODAL);
        GameLoop.RunFor(1);

        var bar = ScreenNavigator
            .Instance.Modals[^1]
            .FindAll<PassExtraPanel>()
            .Single()
            .FindAll<ProgressBar>()
            .Single();
        Assert.Equal($"{FishingSeason.Kg(5000)}/{FishingSeason.Kg(extra.Span)}", bar.Caption.Text);
    }

    [Fact]
    public void An_event_pass_past_its_last_tier_reads_max_over_the_count_alone()
    {
        using var game = new HeadlessGame();
        game.Boot().OpenUnlockedMenu(ButtonTabType.Battle);
        game.EnterSeason("event_bingo");
        var pass = PassTracks.Bingo;
        var count = pass.Season!.ExpRequireds[^1].Exp + 8;
        PlayerService.Instance.Player.Event.PlayerEventBingo.CountDraw = (int)count;

        ScreenNavigator.Open(ModalId.BINGO_EVENT_BATTLE_PASS_MODAL);
        GameLoop.RunFor(1);

        var bar = ScreenNavigator
            .Instance.Modals[^1]
            .FindAll<ProgressBar>()
            .Single(found => found.Name == "event_pass_bar");
        Assert.Equal(
            (Tr("max"), Amounts.Short(count)),
            (((Label)game.WaitFor("pass_next_level")).Text, bar.Caption.Text)
        );
    }

    [Fact]
    public void The_trail_whose_badges_read_its_points_names_its_next_level_over_them()
    {
        using var game = new HeadlessGame();
        game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        var pass = PassTracks.JackPot;
        var next = pass.Season!.ExpRequireds.First(step => step.Exp > pass.Progress());

        ScreenNavigator.Open(ModalId.BATTLE_PASS_JACK_POT_MODAL, new BattlePassJackPotModalModalData(false));
        GameLoop.RunFor(1);

        var badge = Amounts.Short(next.Exp);
        Assert.True(game.Shows($"Next: Level {next.Level}"), $"no \"Next: Level {next.Level}\"");
        Assert.Contains(badge, ScreenNavigator.Instance.Modals[^1].FindAll<PassRow>().Select(row => row.Label));
    }

    /// <summary>
    /// The trail's bar counts its points whole against the next badge, as its rows and its next tier read them, where
    /// 32 points read "2/30" beside the badges 0, 30 and 60.
    /// </summary>
    [Fact]
    public void The_trail_s_bar_counts_its_points_whole_against_the_next_tier_s_badge()
    {
        using var game = new HeadlessGame();
        game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        var pass = PassTracks.JackPot;
        var steps = pass.Season!.ExpRequireds;
        var reached = steps.First(step => step.Exp > 0);
        var points = reached.Exp + 2;
        DataManager.Local.SetResource(
            ResourceType.BattlePassJackPotPoint,
            BattlePassJackPotUtil.Instance.GetCurrentDataId(),
            points
        );
        var next = steps.First(step => step.Exp > points);

        ScreenNavigator.Open(ModalId.BATTLE_PASS_JACK_POT_MODAL, new BattlePassJackPotModalModalData(false));
        GameLoop.RunFor(1);

        Assert.Equal($"{points}/{next.Exp}", ((Label)game.WaitFor("pass_experience")).Text);
        Assert.True(game.Shows($"Next: Level {next.Level}"));
    }
}
