using Wildmarch.Screens.ChapterChest;
using Wildmarch.Screens.MainMenu;
using Wildmarch.Screens.Mastery;
using Wildmarch.Workbench.Play;
using static Wildmarch.Workbench.Play.BattleSteps;

namespace Wildmarch.Workbench.Gallery.MainMenu;

/// <summary>The Battle tab and the windows that belong to the hub.</summary>
public sealed class MainMenuGallery : IGallery
{
    private const float BATTLE_UNDER_WAY = 2.6f;

    public IEnumerable<GalleryEntry> Entries =>
        [
            new("menu-battle-new", game => game.Boot().OpenMenu()) { SettleSeconds = BATTLE_UNDER_WAY },
            new("menu-battle-late", game => game.BootLateGame().OpenMenu()) { SettleSeconds = BATTLE_UNDER_WAY },
            // A player who has won every chapter: the last one on the banner, and a greyed Fight that says so.
            new("menu-battle-all-won", ShowAllWon) { SettleSeconds = BATTLE_UNDER_WAY },
            // The longest hero's name, in its own pill beside the player's.
            new("menu-battle-long-hero-name", game => game.BootLateGame().WithHero("1008").OpenMenu())
            {
                SettleSeconds = BATTLE_UNDER_WAY,
            },
            // A broad fighter, whose nearest enemy stops clear of its body.
            new("menu-battle-broad-hero", game => game.BootLateGame().WithHero("1004").OpenMenu())
            {
                SettleSeconds = BATTLE_UNDER_WAY,
            },
            // The golem, the broadest enemy, first in line before the longest gun: it stops clear of the barrel.
            new("menu-battle-golem", ShowGolemBeforeGun),
            // The last and longest title, which goes under the player's name to leave the hero's name its room.
            new("menu-battle-last-title", ShowLastTitle) { SettleSeconds = BATTLE_UNDER_WAY },
            // A champion's skill under a crowded hub, half a second in: no banner sweeps over the hub, as one does in a fight.
            new("menu-battle-splash", ShowSplash) { SettleSeconds = 0.5f },
            // The hero's whirlwind, which reaches far above the battle, cut to the band under a crowded hub.
            new("menu-battle-skill", ShowSkillInPlay) { SettleSeconds = 0.3f },
            // The Dune Sniper first in line before a new player's hero: its blowgun stops clear of the bow.
            new("menu-battle-sniper", ShowSniperFirst) { Check = MenuBattleChecks.NearestClearOfHero },
            // The wind chosen over the mushroom wood: its leaves blow through the battle's band, not among the buttons.
            new("menu-battle-wind", game => ShowEarly(game, chapters: 3, WeatherUI.Wind))
            {
                SettleSeconds = BATTLE_UNDER_WAY,
                Check = MenuBattleChecks.LeavesInBand,
            },
            // The few buttons of a new player's first chapters, on both sides of the stage.
            .. new[] { 1, 2, 3, 4, 6, 10, 20 }.Select(chapters => new GalleryEntry(
                $"menu-battle-chapter-{chapters}",
                game => ShowEarly(game, chapters)
            )
            {
                SettleSeconds = BATTLE_UNDER_WAY,
            }),
            // The same stages in the calendar's busiest days: the events open to each with their buttons.
            .. new[] { 4, 6, 10, 20 }.Select(chapters => new GalleryEntry(
                $"menu-battle-chapter-{chapters}-events",
                game => ShowEarly(game, chapters, withEvents: true)
            )
            {
                SettleSeconds = BATTLE_UNDER_WAY,
            }),
            // A new player's trail card with points gained and the wheel's button with tokens to count.
            new("menu-battle-chapter-4-counts", ShowEarlyCounts) { SettleSeconds = BATTLE_UNDER_WAY },
            // A new player's hub at chapter 4 once a lost fight has brought an offer beside the starter pack, the
            // wheel's event on: the left menu takes a second column, and the trail's card stands beside the right's.
            new("menu-battle-chapter-4-offers", ShowEarlyOffers) { SettleSeconds = BATTLE_UNDER_WAY },
            // Rain chosen in the settings: it falls over the wood, and not over the dunes.
            .. new[] { 1, 2 }.Select(chapters => new GalleryEntry(
                $"menu-battle-rain-chapter-{chapters}",
                game => ShowEarly(game, chapters, WeatherUI.Rain)
            )
            {
                SettleSeconds = BATTLE_UNDER_WAY,
            }),
            // A launch after the device's clock ran a month ahead and was set right: the notice, before the check-in.
            new("menu-clock-set-back", ShowClockSetBack) { SettleSeconds = 2 },
            new("menu-battle-every-button", ShowEveryButton),
            new("menu-battle-every-event", ShowEveryEvent) { SettleSeconds = 2 },
            new("menu-battle-farm", ShowFarmSeason) { SettleSeconds = 2 },
            new("menu-battle-crowded", ShowCrowded) { SettleSeconds = 2 },
            // Both menus folded to their first buttons, the treasure hunt's before the trail pass as open.
            new("menu-battle-folded", ShowFolded) { SettleSeconds = 2 },
            new("menu-lesson", ShowFirstLesson),
            new("menu-lesson-pass-focus", ShowSeasonPassFocus),
            // The first of the windows that open by themselves; each of the others waits for it to close.
            new("menu-launch-late", game => DailyRoundSteps.MenuAfterWithPopups(game, 0, PlayerKind.Late))
            {
                SettleSeconds = 2,
            },
            .. NewAndLate("menu-chapter-chest", ModalId.CHAPTER_CHEST_MODAL),
            .. NewAndLate("menu-profile", ModalId.PROFILE),
            .. NewAndLate("menu-portraits", ModalId.SELECT_ICON),
            new("menu-name", game => Open(game.Boot(), ModalId.SET_PLAYER_NAME)),
            new("menu-mastery-reset", game => ShowMasteryReset(game.BootLateGame())),
            new("menu-saved-dive", game => ShowSavedDive(game.BootLateGame())) { ShowsSavedRun = true },
            new("menu-parts", game => ShowParts(game.Boot())) { SettleSeconds = 2 },
            .. Sheets.OfAtlas("menu"),
        ];

    private static LocalDataManager Local => DataManager.Local;

    private static GalleryEntry[] NewAndLate(string name, string window) =>
        GalleryEntry.NewAndLate(name, game => Open(game, window));

    private static void Open(HeadlessGame game, string window, ModalData? data = null)
    {
        game.SignIn().OpenMenu();
        ScreenNavigator.Open(window, data);
    }

    private static void ShowEarly(HeadlessGame game, int chapters, WeatherUI? weather = null, bool withEvents = false)
    {
        game.Boot();
        Local.ForceSetChapterCompletedHighest(chapters);
        PlayerService.Instance.Player.Tracking.ChapterHighest = chapters;
        if (weather is { } chosen)
            PlayerChoices.SetWeather((int)chosen);
        game.OpenMenu();
        if (!withEvents)
            return;
        game.EnterMostEventSeasonsTogether();
        game.Menu.Tabs.BattlePage.Buttons.Refresh([.. MenuFeatures.Standing, .. MenuEvents.All]);
    }

    private static void ShowClockSetBack(HeadlessGame game)
    {
        ShowEarly(game, 3);
        game.Restart();
        game.Clock.Advance(TimeSpan.FromDays(30));
        game.Boot().OpenMenu();
        game.Restart();
        game.Clock.Advance(TimeSpan.FromMinutes(5) - TimeSpan.FromDays(30));
        game.Boot().OpenMenu();
    }

    private static void ShowEarlyCounts(HeadlessGame game)
    {
        ShowEarly(game, 4);
        game.EnterSeasonsTogether(["event_jackpot"]);
        // The new trail season's start empties its points a moment after the jump.
        GameLoop.RunFor(4);
        Local.SetResource(ResourceType.EventJackPotResource, 0, 6);
        Local.SetResource(ResourceType.BattlePassJackPotPoint, BattlePassJackPotUtil.Instance.GetCurrentDataId(), 12);
        game.Menu.Tabs.BattlePage.Buttons.Refresh([
            .. MenuFeatures.Standing,
            .. MenuEvents.All,
            MenuFeatures.JackPotPass,
        ]);
    }

    private static void ShowEarlyOffers(HeadlessGame game)
    {
        // The wheel's season is entered first, so that the starter pack's days have not run out by then.
        game.Boot().EnterSeasonsTogether(["event_jackpot"]);
        Local.ForceSetChapterCompletedHighest(4);
        PlayerService.Instance.Player.Tracking.ChapterHighest = 4;
        game.OpenMenu();
        // The offer that losing the fifth chapter's fight opens.
        Local.SaveTimeFlashSaleStart(Local.GetFlashSaleConfigItem(FlashSaleType.FlashSaleDefeat, "5")!.UniquePackId);
        game.Menu.Tabs.BattlePage.Buttons.Refresh([.. MenuFeatures.Standing, .. MenuEvents.All]);
    }

    private static void ShowGolemBeforeGun(HeadlessGame game)
    {
        const string GOLEM = "2033";
        const int LONGEST_GUN = 1115;
        game.BootLateGame();
        DataManager.Local.EquipmentUnEquippedAll();
        DataManager.Local.EquipmentEquipped(DataManager.Local.AddEquipmentData(new EquipmentData(LONGEST_GUN, 1, 1)));
        game.WithHero("1001").OpenMenu();
        HoldWhenFirst(GOLEM);
    }

    // The hero fights until the enemy comes up first in line, then holds its shots while it walks to its place, to be
    // seen there whole and unhurt.
    private static void HoldWhenFirst(string enemy)
    {
        const float STEP = 0.1f;
        var world = ((MainMenuScene)Stage.Scene).World;
        EnemyEntity? Nearest() => world.EnemyEntities.MinBy(each => each.Position.X);
        for (var waited = 0f; waited < 60 && Nearest()?.Model.EntityId != enemy; waited += STEP)
            GameLoop.RunFor(STEP);
        world.MainHeroEntity!.Model.IsBlockControl = true;
        var before = Vector2.Zero;
        for (var waited = 0f; waited < 10 && Nearest()!.Position != before; waited += STEP)
        {
            before = Nearest()!.Position;
            GameLoop.RunFor(STEP);
        }
    }

    private static void ShowSplash(HeadlessGame game)
    {
        ShowCrowded(game);
        GameLoop.RunFor(BATTLE_UNDER_WAY);
        var hero = ((MainMenuScene)Stage.Scene).World.MainHeroEntity!;
        hero.RunSkillAsync(hero.SkillStrategies.First(skill => skill.OwnerSkillModel.IsSplashSkill)).Forget();
    }

    private static void ShowSkillInPlay(HeadlessGame game)
    {
        const string WHIRLING_HERO = "1001";
        const float STEP = 0.1f;
        ShowCrowded(game);
        game.WithHero(WHIRLING_HERO);
        Messenger.Publish(new MenuBattleMessage(MenuBattleMessageType.UpdateVisualBattle));
        static bool Whirling() =>
            Stage.Scene.FindAll<Node>().Any(node => node.ActiveInTree && node.Name == $"{WHIRLING_HERO}_whirl_vfx");
        for (var waited = 0f; waited < 30 && !Whirling(); waited += STEP)
            GameLoop.RunFor(STEP);
    }

    private static void ShowSniperFirst(HeadlessGame game)
    {
        const string SNIPER = "2007";
        const int DUNES = 2;
        ShowEarly(game, DUNES);
        HoldWhenFirst(SNIPER);
    }

    private static void ShowEveryButton(HeadlessGame game)
    {
        game.BootLateGame().OpenMenu();
        DataManager.Transitioned.DidShowStarterPack = true;
        game.Menu.Tabs.BattlePage.Buttons.Refresh([.. MenuFeatures.Standing, .. MenuEvents.All]);
    }

    /// <summary>As many events' seasons at once as the calendars ever bring together, each with its button.</summary>
    private static void ShowEveryEvent(HeadlessGame game)
    {
        game.BootLateGame().OpenMenu();
        DataManager.Transitioned.DidShowStarterPack = true;
        game.EnterMostEventSeasonsTogether();
        // And the offers beside them: a flash sale and the starter pack's days.
        Local.AddFlashSalePacks(FlashSaleType.FlashSaleUpgradeSkillTree);
        Local.AddFlashSalePacks(FlashSaleType.FlashSaleEnergy);
        game.Menu.Tabs.BattlePage.Buttons.Refresh([.. MenuFeatures.Standing, .. MenuEvents.All]);
    }

    /// <summary>The farm's season with the adventure's wheel and the reels, as a late player meets them together.</summary>
    private static void ShowFarmSeason(HeadlessGame game)
    {
        game.BootLateGame().OpenMenu();
        DataManager.Transitioned.DidShowStarterPack = true;
        game.EnterSeasonsTogether(["event_plant_harvest", "event_adventure", "event_slot_machine"]);
        game.Menu.Tabs.BattlePage.Buttons.Refresh([.. MenuFeatures.Standing, .. MenuEvents.All]);
    }

    /// <summary>
    /// The most buttons ever live at once: as many events as the calendars bring together, the passes, the offers and
    /// the festival, whether or not this day's calendar has each of them open.
    /// </summary>
    private static void ShowCrowded(HeadlessGame game)
    {
        ShowEveryEvent(game);
        var buttons = game.Menu.Tabs.BattlePage.Buttons;
        foreach (var feature in MenuFeatures.Standing)
            buttons[feature].Active = true;
    }

    /// <summary>
    /// With the offers too, which give the left more buttons than stand whole in one column: a menu of fewer has
    /// nothing to fold.
    /// </summary>
    private static void ShowFolded(HeadlessGame game)
    {
        game.BootLateGame().OpenMenu();
        DataManager.Transitioned.DidShowStarterPack = true;
        game.EnterSeasonsTogether(["event_treasure_ranking", "event_dice"]);
        Local.AddFlashSalePacks(FlashSaleType.FlashSaleUpgradeSkillTree);
        Local.AddFlashSalePacks(FlashSaleType.FlashSaleEnergy);
        var buttons = game.Menu.Tabs.BattlePage.Buttons;
        buttons.Refresh([.. MenuFeatures.Standing, .. MenuEvents.All]);
        buttons[MenuFeatures.StarterPack].Active = true;
        buttons[MenuFeatures.FlashSale].Active = true;
        GameLoop.RunFor(0.5f);
        game.Tap("menu_left/menu_arrow");
        game.Tap("menu_right/menu_arrow");
    }

    private static void ShowFirstLesson(HeadlessGame game)
    {
        game.Boot();
        Local.CompleteHardTutorial(HardTutorialStep.StartBattle);
        Local.ForceSetChapterCompletedHighest(1);
        game.OpenMenu(withLessons: true);
    }

    /// <summary>The Season Pass's announcement followed: the frame around its button and its name.</summary>
    private static void ShowSeasonPassFocus(HeadlessGame game)
    {
        ShowFirstLesson(game);
        GameLoop.RunFor(2);
        game.Tap("tap_anywhere");
        GameLoop.RunFor(1);
    }

    private static void ShowAllWon(HeadlessGame game)
    {
        game.BootLateGame().SkipLessons();
        Local.ForceSetChapterCompletedHighest(DataManager.Config.GetWorldData(Local.WorldIndex)!.LastChapterIndex);
        game.OpenMenu();
    }

    private static void ShowMasteryReset(HeadlessGame game) =>
        Open(
            game,
            ModalId.MASTERY_RESET_MODAL,
            new PopupMasteryResetModalData(DataManager.Config.GetMasteryConfigItems()[0].NodeId)
        );

    private static void ShowLastTitle(HeadlessGame game)
    {
        game.BootLateGame().WithHero("1008");
        Local.SkillTree_SetLevel(DataManager.Config.SkillTree_GetLevelMax());
        game.OpenMenu();
    }

    private static void ShowSavedDive(HeadlessGame game)
    {
        Local.SaveDungeonDiveData(new());
        game.OpenMenu();
    }

    /// <summary>Checkpoints that are claimed, claimable and out of reach, and the flying enemies.</summary>
    private static void ShowParts(HeadlessGame game)
    {
        var rows = DataManager.Config.GetChapterRewardCheckpoint();
        Local.SetClaimCheckpoint(rows[0].CheckPointId);
        Local.ForceSetChapterCompletedHighest(rows[1].ChapterIndex + 1);
        ChestChapterElement[] chests =
        [
            .. new[] { rows[0], rows[1], rows[^1] }.Select(row => new ChestChapterElement().Init(row)),
        ];
        chests[0].SetPreviewActive(true);
        chests[2].SetPreviewActive(true);
        var emblem = Stack(Kit.Icon(Icons.Swords, 200), new BattleScreenWorldAnim(radius: 300)).Size(800);
        Stage.Scene.Add(
            new CanvasLayer()
                .Background(Theme.PageSurface)
                .With(Column(Row(chests).Gap(0).Centered(), emblem).Justify(Align.Center))
        );
    }
}
