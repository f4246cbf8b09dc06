using Wildmarch.Screens.Cheats;

namespace Wildmarch.Screens.MainMenu;

/// <summary>The root of the main menu: it brings the player's day up to date on entry, and then hosts the tabs.</summary>
[Template(ScreenId.MAIN_MENU_SCREEN)]
public sealed partial class MainMenuScreen : Screen<ScreenData>
{
    /// <summary>How long the loading screen waits for the day's reset, which a second answer of the time service starts.</summary>
    private const double CLOCK_PATIENCE_SECONDS = 3;

    private readonly MenuTopBar _topBar = new();
    private readonly TabLessons _lessons;
    private bool _hasInitializeEnded;

    public MainMenuScreen() => _lessons = Add(new TabLessons(Tabs));

    /// <summary>Whether a main menu is on the stage and has run its initialisation to the end.</summary>
    public static bool IsInitSuccess => Stage.Scene is MainMenuScene { Screen: { IsReady: true, IsDestroyed: false } };

    public MenuTabs Tabs { get; } = new();

    private static LocalDataManager Local => DataManager.Local;

    private bool IsReady { get; set; }

    private MenuButtons Buttons => Tabs.BattlePage.Buttons;

    internal override IEnumerable<(string Window, object? Data)> LeadsTo =>
        (Tabs.CurrentScreenView as View)?.LeadsTo ?? [];

    protected override Widget Build() =>
        Stack(
            Tabs,
            _topBar,
            new CheatObject(),
            new MaxAfkCheckOnScreenNotification(),
            new LockedTimeCheckOnScreenNotification()
        );

    protected override void OnCreated()
    {
        GameManager.Instance.RemoveBonusSpeed();
        Time.Scale = 1;
        DataManager.Transitioned.OnFastBattle = false;
        SubscribeToMessages();
        SceneManager.RegisterWaitedTaskBeforeNewSceneAppeared(token => Wait.Until(() => _hasInitializeEnded, token));
    }

    protected override async Task InitializeAsync(ScreenData data)
    {
        // What the set-up makes due opens once it is done, in the launch's order whichever was asked first.
        using var popups = LaunchQueue.Instance.Hold();
        try
        {
            await Tabs.PreparePages();
            _topBar.InitEnergy().Forget();
            Regeneration.RenewGoldTickets().Forget();
            FeatureUpkeep.FollowPlayerLevel(Local.GetResource(ResourceType.PlayerExp));
            MenuPopups.CheckShowRateUs();
            await SetUpFeatures();
            _lessons.InitTutorial();
            SeasonRollover.InitEvent();
            QuestManager.Instance.HandleDataLoaded();
            TimeManager.Instance.HandleDataLoaded();
            Tabs.PageChanged += OnPageChanged;
            Tabs.InitTabBar();
            IsReady = true;
        }
        finally
        {
            _hasInitializeEnded = true;
        }
    }

    protected override void CleanUp() => QuestManager.Instance.Dispose();

    private async Task SetUpFeatures()
    {
        var hasConnection = await NetworkChecker.RunCheckConnectionAsync(DestroyToken);
        // The day is brought up to date before the windows that it makes due are asked for: a launch on a later day
        // would otherwise find yesterday's check-in claimed, and only the reset after it would make today's due.
        TimeManager.Instance.HandleDataLoaded();
        var giveUp = Time.RealNow + CLOCK_PATIENCE_SECONDS;
        if (hasConnection && !TimeManager.Instance.IsRunning)
            await Wait.Until(() => TimeManager.Instance.IsRunning || Time.RealNow > giveUp, DestroyToken);
        // One interrupted run at a time; the other is offered on a later visit.
        if (!SavedCampaignOffer.Show())
            SavedDiveOffer.Show();
        await Wait.NextFrame(DestroyToken);
        // Asked for behind the loading screen, they open once it has lifted.
        ClockSetBackNotice.TellIfFound();
        LateServiceNotices.TellAll();
        MenuPopups.ShowListFlashSaleModals();
        MenuPopups.ShowDailyCheckInModal(hasConnection);
        Buttons.Refresh(MenuFeatures.Standing);
        FeatureUpkeep.ResumeHeroQuests();
        FeatureUpkeep.MendGemstones();
    }

    private void OnPageChanged(ButtonTabType tab)
    {
        if (tab != ButtonTabType.Battle)
            return;
        _topBar.InitEnergy().Forget();
        _lessons.InitTutorial();
        if (!IsReady)
            return;
        Buttons.Refresh(MenuFeatures.FlashSale);
        MenuPopups.ShowListFlashSaleModals();
    }
}
