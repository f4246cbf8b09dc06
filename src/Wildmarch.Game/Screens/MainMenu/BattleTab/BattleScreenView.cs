namespace Wildmarch.Screens.MainMenu;

/// <summary>The Battle tab: the chapter ahead and its Fight button, between the buttons of features and events.</summary>
[Template(ScreenId.BATTLE_PAGE)]
public sealed class BattleScreenView : ScreenView<ScreenViewData>
{
    private const float ACTIONS_HEIGHT = 190;
    private const float ACTIONS_SIDE = 44;
    private const float ACTIONS_BOTTOM = 96;
    private const float BUTTONS_TOP = 30;
    private const float EDGE_MARGIN = 14;

    /// <summary>What a button's words reach beyond it stays clear of the screen's edge.</summary>
    private const float BUTTONS_SIDE = MenuFeatureButton.REACH + EDGE_MARGIN;

    /// <summary>
    /// The strip above the Fight button where the menu's battle is fought: no button stands in it, and the hero and
    /// the enemies keep to it.
    /// </summary>
    public const float BATTLE_BAND_HEIGHT = 320;

    // The canvas is always this tall, whatever the window.
    private const float CANVAS_HEIGHT = 1920;
    private const float PAGE_HEIGHT = CANVAS_HEIGHT - MenuTopBar.HEIGHT - MenuTabs.BAR_HEIGHT;

    /// <summary>Where the band of the battle begins, on the canvas.</summary>
    public const float BATTLE_BAND_TOP =
        MenuTopBar.HEIGHT + PAGE_HEIGHT - ACTIONS_BOTTOM - ACTIONS_HEIGHT - BATTLE_BAND_HEIGHT;

    private readonly ChapterPanel _chapterPanel = new();
    private readonly ResourceElementRequire _energyCost = new(Theme.LargeText);
    private readonly CampaignEntry _campaign = new();
    private readonly Label _allWon = Kit.Text(size: Theme.NormalText).Named("campaign_all_won").Hidden();
    private int _currentChapterIndex;

    public BattleScreenView()
    {
        FightButton = Kit.PrimaryButton("fight", OnClickFight)
            .Large()
            .WithDetail(_energyCost)
            .WithDetail(_allWon)
            .Kind(ButtonType.fight);
        EventButton = SideButton("menu_challenge", Icons.Trophy, Theme.Blue, ModeEntry.Dots)
            .OnClick(ModeEntry.OpenChallengeHub);
        Lessons = Add(new BattleTabLessons(this));
    }

    public BattleTabLessons Lessons { get; }

    public MenuButtons Buttons { get; } = new(BATTLE_BAND_TOP - MenuTopBar.HEIGHT - BUTTONS_TOP);

    /// <summary>
    /// Where the menu's toasts stand over this page, on the canvas: from below the collapse arrows of the lowest row of
    /// buttons to the top of the band, over which the tallest fighter's head stands.
    /// </summary>
    public static Rect ToastStrip =>
        new(0, BATTLE_BAND_TOP - TOASTS_ABOVE_BAND, Renderer.CanvasSize.X, TOASTS_ABOVE_BAND + TOASTS_INTO_BAND);

    private const float TOASTS_ABOVE_BAND = 100;
    private const float TOASTS_INTO_BAND = 40;

    /// <summary>The band of the menu's battle on the canvas, as wide as the screen.</summary>
    public static Rect BattleBand => new(0, BATTLE_BAND_TOP, Renderer.CanvasSize.X, BATTLE_BAND_HEIGHT);
    public KitButton FightButton { get; }
    public PerfectButton EventButton { get; }

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>The challenge hub, where its button stands, and the windows of the events whose buttons stand on the tab.</summary>
    internal override IEnumerable<(string Window, object? Data)> LeadsTo
    {
        get
        {
            if (EventButton.Active)
                yield return (ModalId.EVENT_CHALLENGE, new Challenges.EventModalData(ModeEntry.HubSheet));
            foreach (var window in Buttons.EventWindows)
                yield return (window, null);
        }
    }

    public override async Task Show(object? arg = null)
    {
        await base.Show(arg);
        Buttons.Refresh(MenuEvents.All);
        OnSelectMapCompleted().Forget();
        Lessons.WaitBackMain().Forget();
        ModeEntry.ReopenAfterBattle();
    }

    public override void OnLocalizeChanged() => OnSelectMapCompleted().Forget();

    protected override Widget Build()
    {
        var chest = SideButton("menu_chapter_chest", Icons.Chest, Theme.Purple, NotificationType.CanClaimChapterChest)
            .OnClick(OnClickChapterChestButton);
        var actions = Stack(chest.Aligned(Anchor.Left), FightButton, EventButton.Aligned(Anchor.Right));
        return Stack(
            _chapterPanel.Aligned(Anchor.Top).Margin(0, 24, 0, 0),
            Buttons.Margin(BUTTONS_SIDE, BUTTONS_TOP, BUTTONS_SIDE, 0),
            actions.Height(ACTIONS_HEIGHT).AlignY(Align.End).Margin(ACTIONS_SIDE, 0, ACTIONS_SIDE, ACTIONS_BOTTOM)
        );
    }

    protected override void Initialize(ScreenViewData data)
    {
        _currentChapterIndex = Local.GetChapterCompletedHighest();
        EventButton.Active = FeatureUnlockChecker.IsChallengeUnlocked() || FeatureUnlockChecker.IsDungeonUnlocked();
        EventButton.Add(SoftTutorialHint.Event().WaitsWhile(IsWindowDue).FromAbove());
        IdleIncome.StartIfDue();
    }

    protected override async Task InitializeAsync(ScreenViewData data) =>
        FightButton.Add(
            SoftTutorialHint.Fight(await GetEnergyCost()).WaitsWhile(IsWindowDue).FromAbove().Offset(130, 0)
        );

    // A window that the menu opens by itself stands over the page once the loading screen has lifted: a hand shown as
    // the screen fades would go again at once.
    private static bool IsWindowDue() => LaunchQueue.Existing?.WillOpen == true;

    private static PerfectButton SideButton(string key, string icon, Palette palette, params NotificationType[] dots) =>
        Kit.Tappable(Column(Kit.Icon(icon, 92), Kit.Text(Tr(key), 34)).Gap(-6))
            .Named(key)
            .Size(212, 160)
            .Background(palette.Raised)
            .WithRedDot(dots);

    private static void OnClickChapterChestButton()
    {
        if (Local.IsCheckpointClaimed(DataManager.Config.GetChapterRewardCheckpoint()[^1].CheckPointId))
            ToastManager.ShowKey("no_reward");
        else
            ScreenNavigator.Open(ModalId.CHAPTER_CHEST_MODAL);
    }

    private Task OnClickFight() => _campaign.Fight(_currentChapterIndex, DestroyToken);

    // Past the last chapter the banner names the last one, won, and Fight looks idle and says why: it starts nothing.
    private async Task OnSelectMapCompleted()
    {
        var shown = CampaignEntry.LastChapter(_currentChapterIndex);
        var chapter = await DataManager.Config.GetChapter(shown, DestroyToken);
        _chapterPanel.LoadChapter(shown, unknown: chapter is null);
        var allWon = CampaignEntry.IsPastTheLast(_currentChapterIndex);
        FightButton.SetDisable(allWon, setClickable: false);
        _allWon.Text = Tr("campaign_all_won");
        _allWon.Active = allWon;
        _energyCost.LoadResource(await GetEnergyCost());
        _energyCost.Active = !allWon;
    }

    private async Task<ResourceData> GetEnergyCost() =>
        new(ResourceType.Energy, 0, await DataManager.Config.GetEnergyRequiredInChapter(_currentChapterIndex));
}
