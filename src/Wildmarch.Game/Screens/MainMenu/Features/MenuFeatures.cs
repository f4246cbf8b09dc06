/*
 * Builds the feature buttons of the Battle tab as shared static objects, each naming a window, an
 * icon and the notifications that feed its dots. Gates, end times and click handlers are stored as
 * delegates, so they read the player's data and the clock when they are called, not when the class
 * is initialised. The click handlers below open the window through ScreenNavigator or show a toast
 * instead. The arrays group the same instances for setting up the menu and for level-ups.
 */
using Wildmarch.Screens.Passes;
using static Wildmarch.Definitions.NotificationType;
using static Wildmarch.LiveOps.FeatureUnlockChecker;

namespace Wildmarch.Screens.MainMenu;

/// <summary>The Battle tab's buttons for standing features, passes and offers.</summary>
public static class MenuFeatures
{
    public static readonly MenuFeature Settings = new("menu_settings", ModalId.SETTING, Icons.Settings);

    public static readonly MenuFeature Inventory = new(
        "menu_inventory",
        ModalId.INVENTORY_MODAL,
        "menu/inventory",
        HaveChestInventory
    );

    public static readonly MenuFeature Quests = new(
        "menu_quests",
        ModalId.QUEST_MODAL,
        Icons.Scroll,
        DailyQuest,
        SeasonQuest,
        CanClaimQuest,
        CanClaimRewardQuest
    )
    {
        Gate = IsQuestUnlocked,
    };

    public static readonly MenuFeature Mail = new("menu_mail", ModalId.MAIL_MODAL, Icons.Mail, HasMail)
    {
        Gate = IsMailUnlocked,
    };

    /// <summary>
    /// Server time is looked up at the click, not when the button is built, so a connection that
    /// comes or goes while the menu stands is taken into account.
    /// </summary>
    public static readonly MenuFeature DailyCheckIn = new(
        "menu_check_in",
        ModalId.DAILY_CHECKIN_MODAL,
        Icons.Calendar,
        CanClaimRewardInDailyCheckIn
    )
    {
        Gate = IsDailyCheckInUnlocked,
        OnClick = button => OpenOnlineOnly(button, TimeManager.HasServerTime),
    };

    public static readonly MenuFeature Travel = new(
        "menu_travel",
        ModalId.TRAVEL_MODAL,
        "menu/travel",
        MaxTimeAfk,
        CanClaimTravel
    )
    {
        Gate = IsTravelUnlocked,
        OnClick = OpenAndResumeLessons,
    };

    /// <summary>
    /// The notification type is written with its enum's name because a bare SeasonPass would mean
    /// this field. The dots cover four passes, since the one window holds a sheet for each.
    /// </summary>
    public static readonly MenuFeature SeasonPass = new(
        "menu_pass",
        ModalId.PASS,
        "menu/pass",
        NotificationType.SeasonPass,
        CanClaimSkillTreePass,
        CanClaimTowerChallengePass,
        CanClaimDungeonDivePass
    )
    {
        Prepare = FeatureUpkeep.RenewSeasonPass,
        Gate = IsSeasonPassUnlocked,
        Pass = PassTracks.Season,
        OnClick = _ => OnClickSeasonPass(),
    };

    public static readonly MenuFeature JackPotPass = JackPotPassFeature.Button;

    public static readonly MenuFeature Subscriptions = new(
        "menu_subscriptions",
        ModalId.SUBSCRIPTIONS_MODAL,
        Icons.Crown,
        CanClaimSubscriptions
    )
    {
        Gate = IsSubscriptionsUnlocked,
    };

    /// <summary>
    /// Without a stored end time the end is the current time, which leaves nothing to count down.
    /// </summary>
    public static readonly MenuFeature StarterPack = new(
        "menu_starter_pack",
        ModalId.STARTER_PACK_MODAL,
        Icons.Gift,
        CanClaimStarterPack
    )
    {
        Gate = IsStarterPackUnlocked,
        Resume = MenuPopups.ShowStarterPack,
        EndTime = () => Local.TryGetEndTimeStarterPack(out var end) ? end : TimeManager.Time,
        TimeFormat = TimeFormatType.Ddhhmm,
        GoesOnAfterEnd = true,
        OnClick = OpenAndResumeLessons,
    };

    /// <summary>
    /// The countdown follows the first item of the sorted sale list; an empty list gives 0 seconds,
    /// so the end is now. The window is handed the button's Refresh to run as it closes.
    /// </summary>
    public static readonly MenuFeature FlashSale = new("menu_flash_sale", ModalId.FLASH_SALE_GROUP, Icons.Flame)
    {
        Gate = IsFlashSaleButtonUnlocked,
        EndTime = () =>
            In(
                Local.GetIAPFlashSaleConfigItemsAfterSort() is [var first, ..]
                    ? Local.GetFlashSaleRemainingTime(first.UniquePackId)
                    : 0
            ),
        TimeFormat = TimeFormatType.Mmss_HasText,
        GoesOnAfterEnd = true,
        OnClick = button => ScreenNavigator.Open(ModalId.FLASH_SALE_GROUP, new ModalData(button.Refresh)),
    };

    /// <summary>
    /// The gate is asked again at the click, since the week may run out while the button is in
    /// sight.
    /// </summary>
    public static readonly MenuFeature FestivalWeek = new(
        "menu_festival_week",
        ModalId.FestivalWeekQuestModal,
        "menu/festival",
        CanClaimFestivalWeekQuest,
        CanClaimFreeFestivalWeekPack
    )
    {
        Prepare = FeatureUpkeep.PrepareFestivalWeek,
        Gate = IsFestivalWeekActive,
        EndTime = () => In(Local.GetFestivalRemainingTime()),
        TimeFormat = TimeFormatType.Ddhhmm,
        OnClick = button => OpenOnlineOnly(button, TimeManager.HasServerTime && IsFestivalWeekActive()),
    };

    /// <summary>In the order in which they are set up when the menu is entered.</summary>
    public static readonly MenuFeature[] Standing =
    [
        Settings,
        Inventory,
        SeasonPass,
        Quests,
        DailyCheckIn,
        Travel,
        Subscriptions,
        StarterPack,
        Mail,
        FlashSale,
        FestivalWeek,
        JackPotPass,
    ];

    /// <summary>
    /// Given to RevealUnlocked when the player's level changes. Static fields are initialised in
    /// textual order, so this array, like the one above, must stay below the buttons it lists or it
    /// would hold nulls.
    /// </summary>
    public static readonly MenuFeature[] RevealedOnLevelUp =
    [
        SeasonPass,
        DailyCheckIn,
        Travel,
        Subscriptions,
        StarterPack,
        Mail,
        FlashSale,
    ];

    /// <summary>The gates of the pass window's sheets, by index.</summary>
    private static readonly Func<bool>[] PassSheets =
    [
        IsSeasonPassActive,
        IsSkillTreePassActive,
        IsTowerChallengePassActive,
        IsDungeonDivePassActive,
    ];

    /// <summary>
    /// Read through DataManager at each use, so the stored lambdas don't hold on to one instance.
    /// </summary>
    private static LocalDataManager Local => DataManager.Local;

    private static void OnClickSeasonPass()
    {
        // The index found is also the sheet number given to the window, so the order of PassSheets
        // must match the window's sheets. It is -1 when no pass is active.
        var sheet = Array.FindIndex(PassSheets, isActive => isActive());
        if (sheet >= 0)
            ScreenNavigator.Open(ModalId.PASS, new PassModalData(sheet));
        // Sheet 0 is the season pass itself. With only the third gate open, sheet is 2: the window
        // opens there and the toast says that the season pass is not available. With -1 only the
        // toast shows; with 0 only the window.
        if (sheet != 0)
            ToastManager.ShowKey("season_pass_not_available");
    }

    private static void OpenOnlineOnly(MenuFeatureButton button, bool isOnline)
    {
        if (isOnline)
            ScreenNavigator.Open(button.Feature.Window);
        else
            ToastManager.ShowKey("no_internet");
    }

    /// <summary>
    /// Closing the window publishes TutorialDoneTrigger, which the menu answers by calling
    /// InitTutorial on its lessons.
    /// </summary>
    private static void OpenAndResumeLessons(MenuFeatureButton button) =>
        ScreenNavigator.Open(
            button.Feature.Window,
            new ModalData(() => Messenger.Publish(new GameStateChangedMessage(GameStateEventType.TutorialDoneTrigger)))
        );

    /// <summary>
    /// Turns a remaining time into a moment on the game's clock: 90 gives a minute and a half from
    /// now, 0 gives now.
    /// </summary>
    private static DateTime In(long seconds) => TimeManager.Time.AddSeconds(seconds);
}
