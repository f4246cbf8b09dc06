/*
 * Each entry brings a game to one state and leaves a window of the daily round on show for its
 * picture. An entry's delegate boots the game first, then changes the player's data through the
 * shared DataManager.Local, and opens the window once that data is in place. The setup methods
 * return the game they were given, so they nest inside the call to Open. Where a picture needs a
 * press, GameLoop.RunFor gives the window time to come up before the tap and to answer after it.
 */
using Wildmarch.Screens.Inventory;
using Wildmarch.Screens.Travel;

namespace Wildmarch.Workbench.Gallery.DailyRound;

/// <summary>The windows of the daily round, each for a player who has just reached it and for a late-game one.</summary>
public sealed class DailyRoundGallery : IGallery
{
    private const int HOURS_AWAY = 3;

    /// <summary>
    /// Listing the entries boots nothing: the work sits in the delegates. Those passed to Both
    /// receive a game already booted and hours away; those given straight to a GalleryEntry must
    /// boot it themselves.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
        [
            .. Both("travel", game => Open(game, ModalId.TRAVEL_MODAL)),
            new(
                "travel-charter-late",
                game => Open(WithPurse(AwayForHours(game.BootLateGame())), ModalId.TRAVEL_MODAL)
            ),
            new(
                "travel-event-points-late",
                game =>
                {
                    // The boot comes before the season is entered, and both before the window
                    // opens, so that the window is built with the season already running.
                    var late = AwayForHours(game.BootLateGame());
                    late.EnterSeason("event_jackpot");
                    Open(late, ModalId.TRAVEL_MODAL);
                }
            ),
            .. Both("travel-idle-alone", game => Open(game, ModalId.AFK_REWARD_MODAL)),
            .. Both("travel-reward", ShowJourney),
            .. Both("travel-trip-reward", ShowTrip),
            .. Both("travel-jackpot", ShowJackpot),
            .. Both(
                "chapter-select",
                game =>
                    Open(
                        game,
                        ModalId.CHAPTER_SELECT_MODAL,
                        new ChapterSelectModalData(Local.GetChapterCompletedHighest())
                    )
            ),
            .. Both("camping-reward", ShowCamping),
            new(
                "camping-reward-skips-videos-late",
                game =>
                {
                    var late = AwayForHours(game.BootLateGame());
                    // Set between the boot and the window, so that the camping window opens for a
                    // player who already skips videos.
                    BattleScreenGallery.SkipVideos();
                    ShowCamping(late);
                }
            ),
            .. Both("check-in", game => Open(game, ModalId.DAILY_CHECKIN_MODAL)),
            .. Both("check-in-claimed", ClaimCheckInDay),
            .. Both("check-in-week-claimed", ClaimLastCheckInDay),
            .. Both("mail", game => Open(FillMailBox(game), ModalId.MAIL_MODAL)),
            new("mail-empty-new", game => Open(ReachDailyRound(game.Boot()), ModalId.MAIL_MODAL)),
            .. Both("mail-info", ShowMail),
            new("mail-prizes-late", game => Open(PostPrizes(game.BootLateGame()), ModalId.MAIL_MODAL)),
            new("mail-claimed-all-late", ClaimAllMail),
            new("mail-info-charter-new", game => ShowMailWithPurse(ReachDailyRound(game.Boot()))),
            new("mail-info-long-title-new", game => ShowLongTitledMail(ReachDailyRound(game.Boot()))),
            .. Both("inventory", game => Open(GiveChests(game), ModalId.INVENTORY_MODAL)),
            .. Both("inventory-chest", game => ShowChest(GiveChests(game), pick: false)),
            .. Both("inventory-chest-pick", game => ShowChest(GiveChests(game), pick: true)),
            new("inventory-chest-none-left-new", game => OpenLastChests(ReachDailyRound(game.Boot()))),
        ];

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>
    /// Makes two entries from one show action: "mail" becomes "mail-new", raised to the travel
    /// chapter, and "mail-late", which keeps the late game's own progress. Both are hours away
    /// before the action runs.
    /// </summary>
    private static GalleryEntry[] Both(string name, Action<HeadlessGame> show) =>
        [
            new($"{name}-new", game => show(ReachDailyRound(game.Boot()))),
            new($"{name}-late", game => show(AwayForHours(game.BootLateGame()))),
        ];

    /// <summary>Just past the chapter that opens travel, and some hours away.</summary>
    private static HeadlessGame ReachDailyRound(HeadlessGame game)
    {
        // The larger of the two, so a player already past the travel chapter is not set back.
        Local.ForceSetChapterCompletedHighest(Math.Max(Local.GetChapterCompletedHighest(), UnlockChapters.Travel));
        return AwayForHours(game);
    }

    /// <summary>
    /// Backdates the idle clock instead of running the game for hours. It starts the clock now,
    /// moves the start back by 3 * 3600 = 10800 seconds, and puts the last calculation at that same
    /// start, so that none of the span counts as already reckoned.
    /// </summary>
    private static HeadlessGame AwayForHours(HeadlessGame game)
    {
        Local.SetTimeStartAfkNow();
        Local.PlayerAfk.TimeStart -= HOURS_AWAY * 3600;
        Local.PlayerAfk.LastTimeCalculate = Local.PlayerAfk.TimeStart;
        return game;
    }

    /// <summary>The charter, whose purse raises the gold that idle income and travel pay.</summary>
    private static HeadlessGame WithPurse(HeadlessGame game)
    {
        Local.AddSubscriptionPack(76);
        return game;
    }

    /// <summary>
    /// The rewards are written out here and handed to the window, so the picture does not hang on
    /// what a real journey would pay.
    /// </summary>
    private static void ShowJourney(HeadlessGame game)
    {
        List<ResourceData> rewards =
        [
            new(ResourceType.Gold, 0, 12500),
            new(ResourceType.Gem, 0, 120),
            new(ResourceType.EpicKey, 0, 2),
            new(ResourceType.Energy, 0, 30),
        ];
        Open(game, ModalId.TRAVEL_REWARD_MODAL, new TravelRewardModalData(4, 7, rewards));
    }

    /// <summary>What one trip paid, as the window shows it when the trip ends.</summary>
    private static void ShowTrip(HeadlessGame game)
    {
        // Energy is set before the window opens, so the trip does not depend on what the booted
        // player holds. The second of running lets the window come up before its start button is
        // tapped.
        Local.SetResource(ResourceType.Energy, 0, 100);
        Open(game, ModalId.TRAVEL_MODAL);
        GameLoop.RunFor(1);
        game.Tap("travel_start");
        GameLoop.RunFor(2);
    }

    private static void ShowJackpot(HeadlessGame game)
    {
        Open(game, ModalId.TRAVEL_MODAL);
        GameLoop.RunFor(1);
        // Last takes the travel window opened latest and throws if there is none, so the loop must
        // have run since Open.
        var travel = ScreenNavigator.Instance.Modals.OfType<TravelModal>().Last();
        // Started and not awaited: the animation moves on only as the loop below runs, and the
        // picture catches it one second in.
        travel.ShowWinAsync(BattleLuckType.Jackpot).Forget();
        GameLoop.RunFor(1);
    }

    private static void ShowCamping(HeadlessGame game)
    {
        ResourceData[] earned =
        [
            new(ResourceType.Gold, 0, 8400),
            new(ResourceType.Design, 0, 12),
            new(ResourceType.Gem, 0, 40),
        ];
        EquipmentData[] gear = [new(1110, 1, 2)];
        var data = new RewardCampModalData(
            new CampingBonus(earned, [ResourceType.Gold, ResourceType.Design], 1.5f),
            gear,
            3725
        );
        Open(game, ModalId.REWARD_CAMP, data);
    }

    /// <summary>
    /// Claims the next day by tapping its cell. Cells count from 1, so with 2 days claimed the tap
    /// goes to check_in_day_3. The window left on top after the claim is then popped, to show the
    /// check-in window itself.
    /// </summary>
    private static void ClaimCheckInDay(HeadlessGame game)
    {
        Open(game, ModalId.DAILY_CHECKIN_MODAL);
        GameLoop.RunFor(1);
        game.Tap($"check_in_day_{CheckInCycle.ClaimedCount + 1}");
        GameLoop.RunFor(1);
        ScreenNavigator.Instance.PopTopmostModal();
    }

    /// <summary>The row's last day, the wide one of several rewards, claimed today with every day before it.</summary>
    private static void ClaimLastCheckInDay(HeadlessGame game)
    {
        // One short of the full row, so that the claim below falls on the last cell: in a row of
        // 7, 6 are set as claimed and day 7 is tapped.
        PlayerService.Instance.Player.DailyCheckIn.FreeClaimedCountDailyCheckin = CheckInCycle.RowLength - 1;
        ClaimCheckInDay(game);
    }

    /// <summary>Rewards of several kinds, one mail of news, and one claimed.</summary>
    private static HeadlessGame FillMailBox(HeadlessGame game)
    {
        Local.GetMailBeginner();
        Local.AddNewMail(
            "beginner_mail_title",
            "beginner_mail_desc",
            7,
            [new(ResourceType.Gold, 0, 25000), new(ResourceType.EpicKey, 0, 3)]
        );
        // An empty reward list makes this the mail of news.
        Local.AddNewMail("beginner_mail_title", "beginner_mail_desc", 7, []);
        // Time passes here so that the last mail is newer than those before it.
        game.Advance(TimeSpan.FromHours(5));
        Local.AddNewMail("beginner_mail_title", "beginner_mail_desc", 7, [new(ResourceType.Gem, 0, 300)]);
        // The index from the end means the gem mail just added; another mail added between the two
        // lines would be claimed in its place.
        Local.ClaimMail(Local.Mails[^1]);
        return game;
    }

    /// <summary>
    /// The prizes of ended seasons as their rollovers post them: each of the three treasure hunts, a contest and the
    /// arena, under the titles and texts their events give them.
    /// </summary>
    private static HeadlessGame PostPrizes(HeadlessGame game)
    {
        var hunt = EventManager.Instance.EventRankingTreasureRemoteConfig;
        var hunts = DataManager.Config.GetEventRankingTreasurePointConfig();
        // Pairs of season and final rank. The rank picks the rewards from the hunt's table and is
        // also passed as text for the mail's wording. Each rank here must have a row in that
        // table, or reading its Rewards throws.
        foreach (var (season, rank) in new[] { (0L, 3L), (1L, 12L), (2L, 1L) })
            Local.AddNewMail(
                hunt.GetTitleMailReward(season),
                hunt.GetDescriptionMailReward(season),
                30,
                [.. hunts.GetTopReward(rank)!.Rewards],
                [$"{rank}"]
            );
        var contest = EventLimitedTimeUnlockDefinition.ClockOf(EventLimitedTimeType.PetBuild);
        Local.AddNewMail(
            contest.GetTitleMailReward(),
            contest.GetDescriptionMailReward(),
            30,
            [new(ResourceType.Gem, 0, 200)],
            ["4"]
        );
        Local.AddNewMail("mail_title_pvp_arena", "mail_desc_pvp_arena", 30, [new(ResourceType.Gem, 0, 300)], ["2"]);
        return game;
    }

    /// <summary>Claim all over the prizes: each mail claimed, each reward told in its turn.</summary>
    private static void ClaimAllMail(HeadlessGame game)
    {
        // Boots the game itself, as its entry passes it in unbooted.
        Open(PostPrizes(game.BootLateGame()), ModalId.MAIL_MODAL);
        GameLoop.RunFor(1.5f);
        game.Tap("mail_claim_all");
        GameLoop.RunFor(2);
    }

    private static void ShowMail(HeadlessGame game)
    {
        FillMailBox(game);
        // Takes the first mail in the box, where ShowLongTitledMail takes the last, the one it has
        // just added.
        Open(game, ModalId.MAIL_INFO_MODAL, new Screens.Mail.MailInfoModalData(Local.Mails[0]));
    }

    /// <summary>A season's end letter whose title is too long for one line of the band at its full size.</summary>
    private static void ShowLongTitledMail(HeadlessGame game)
    {
        Local.AddNewMail(
            "slot_machine_track_mail_title",
            "slot_machine_track_mail_desc",
            30,
            [new(ResourceType.Dust, 0, 750), new(ResourceType.Gem, 0, 300)]
        );
        Open(game, ModalId.MAIL_INFO_MODAL, new Screens.Mail.MailInfoModalData(Local.Mails[^1]));
    }

    /// <summary>The mail of gold and keys, for a player whose charter raises the gold it pays.</summary>
    private static void ShowMailWithPurse(HeadlessGame game)
    {
        FillMailBox(WithPurse(game));
        // The first mail that holds any gold. Find gives null when there is none, so this relies
        // on FillMailBox having posted its 25000 gold.
        var gold = Local.Mails.Find(mail => mail.Rewards.Exists(reward => reward.ResourceType == ResourceType.Gold))!;
        Open(game, ModalId.MAIL_INFO_MODAL, new Screens.Mail.MailInfoModalData(gold));
    }

    /// <summary>
    /// ShowChest and OpenLastChests count on these amounts: 25 of chest 0, enough to open five at
    /// once, and just 2 of chest 3, few enough to use up.
    /// </summary>
    private static HeadlessGame GiveChests(HeadlessGame game)
    {
        Local.AddResource(new ResourceData(ResourceType.ChestInventory, 0, 25), ResourceEarnSourceType.Tutorial);
        Local.AddResource(new ResourceData(ResourceType.ChestInventory, 3, 2), ResourceEarnSourceType.Tutorial);
        return game;
    }

    private static void ShowChest(HeadlessGame game, bool pick)
    {
        // The pick is shown with chest 0, the plain window with chest 3.
        var chest = pick ? 0 : 3;
        Open(game, ModalId.CHEST_INVENTORY_INFO_MODAL, new ChestInventoryInfoModalData(ChestKind.Choice, chest));
        if (!pick)
            return;
        GameLoop.RunFor(1);
        // Opened through the navigator and not through Open, which would call OpenMenu again
        // before laying this window over the first.
        ScreenNavigator.Open(
            ModalId.CHEST_INVENTORY_USE_MODAL,
            new ChestInventoryUseModalData(ChestKind.Choice, chest, 5)
        );
        GameLoop.RunFor(1);
        // The tag is built from the chest's first configured reward, so the tap follows the config
        // if that reward changes.
        game.Tap(
            DataManager.Config.GetChestInventory(chest).ResourceData[0] is var first
                ? $"choice_{first.ResourceType}_{first.ResourceId}"
                : ""
        );
    }

    // The last two chests of a kind opened and their reward claimed: the chest's window is left with none to open.
    private static void OpenLastChests(HeadlessGame game)
    {
        // Must stay the chest that ShowChest opens when pick is false, as the choice tapped below
        // is read from its config.
        const int CHEST = 3;
        ShowChest(GiveChests(game), pick: false);
        GameLoop.RunFor(1);
        // Raises the count to all that are held, so that opening them leaves none.
        game.Tap("max");
        game.Tap("chest_inventory_choose");
        GameLoop.RunFor(1);
        var first = DataManager.Config.GetChestInventory(CHEST).ResourceData[0];
        game.Tap($"choice_{first.ResourceType}_{first.ResourceId}");
        game.Tap("chest_inventory_open");
        // The claim button comes only after the opening, so it is waited for and not tapped at
        // once.
        game.WaitFor("claim");
        game.Tap("claim");
    }

    /// <summary>
    /// The menu is opened first, so each window lies over it. Anything the window should show must
    /// be set before this call.
    /// </summary>
    private static void Open(HeadlessGame game, string window, ModalData? data = null)
    {
        game.OpenMenu();
        ScreenNavigator.Open(window, data);
    }
}
