namespace Wildmarch.Screens.MainMenu;

/// <summary>The five pages and the bar that switches between them.</summary>
public sealed class MenuTabs : Widget
{
    public const float BAR_HEIGHT = 190;

    /// <summary>Where a chosen tab's caption starts, as a share of the bar's height.</summary>
    public const float CAPTION_TOP = 0.64f;

    private readonly ButtonTab[] _buttonTabs = [.. MenuTab.All.Select(tab => new ButtonTab(tab))];
    private readonly Dictionary<ButtonTabType, ScreenView<ScreenViewData>> _screenViews = [];

    /// <summary>Hides the world from every page but the Battle page.</summary>
    private readonly Widget _backdrop = new Widget().Background(Theme.PageSurface).Fill().Hidden();

    /// <summary>
    /// Over the other pages the menu's toasts stand on ground that the page leaves free, clear of its controls and
    /// balances, of the bar's icons and of the chosen tab as it rises; where it stands is moved with the page.
    /// </summary>
    private readonly ToastGround _pageToasts = new ToastGround().AlignY(Align.Start);

    /// <summary>
    /// That ground on each page, from its top on the canvas. The Shop and the Chests pages, whose content scrolls or packs
    /// itself, leave a strip free just above the bar for it. The Gear and Training pages, which their content fills to the
    /// bar, have it over the art between their controls: the hero's stand between the gear slots, and the tree's crown
    /// between the side buttons; there it is only as tall as a line at reading size, so that long words, drawn that
    /// small, keep clear of the controls beside it.
    /// </summary>
    private static readonly Dictionary<ButtonTabType, (float Top, float Height)> s_toastGrounds = new()
    {
        [ButtonTabType.Shop] = (STRIP_TOP, TOAST_ROOM),
        [ButtonTabType.Chests] = (STRIP_TOP, TOAST_ROOM),
        [ButtonTabType.Equipment] = (HERO_STAND_MIDDLE - ROOM_AT_READING_SIZE / 2, ROOM_AT_READING_SIZE),
        [ButtonTabType.SkillTree] = (TREE_CROWN_MIDDLE - ROOM_AT_READING_SIZE / 2, ROOM_AT_READING_SIZE),
    };

    /// <summary>The room that the pages with a strip for the menu's toasts leave free above the bar.</summary>
    public const float TOAST_STRIP = ButtonTab.RISE + TOASTS_CLEAR_OF_TAB + TOAST_ROOM;

    private const float STRIP_TOP = CANVAS_HEIGHT - BAR_HEIGHT - TOAST_STRIP;

    // A one-line toast at its full size, and a little air between it and the risen tab.
    private const float TOAST_ROOM = 100;
    private const float TOASTS_CLEAR_OF_TAB = 10;

    // A one-line toast drawn as small as reading allows.
    private const float ROOM_AT_READING_SIZE = 66;
    private const float HERO_STAND_MIDDLE = 560;
    private const float TREE_CROWN_MIDDLE = 570;

    /// <summary>
    /// Over the Battle page they stand in the open strip between its lowest buttons and the heads of the fighters, so
    /// that neither a button nor the bar is hidden under them.
    /// </summary>
    private readonly ToastGround _battleToasts = new ToastGround()
        .Anchored(0, BattleScreenView.ToastStrip.Y / CANVAS_HEIGHT, 1, BattleScreenView.ToastStrip.MaxY / CANVAS_HEIGHT)
        .Hidden();

    // The canvas is always this tall, whatever the window.
    private const float CANVAS_HEIGHT = 1920;

    public MenuTabs()
    {
        // The Battle page comes first: it is the one that the others may ask for.
        foreach (var tab in MenuTab.All.OrderBy(tab => tab.Type))
        {
            var page = _screenViews[tab.Type] = Catalogue.Create<ScreenView<ScreenViewData>>(tab.Page);
            page.ButtonTabTypeLinked = tab.Type;
        }
        var edge = new Widget().Height(Theme.OutlineWidth).Background(Theme.Outline).Anchored(0, 0, 1, 0);
        var bar = Stack(edge, Row(_buttonTabs).Gap(0).AlignItems(Align.Stretch))
            .Height(BAR_HEIGHT)
            .AlignY(Align.End)
            .Background(Theme.Chrome.Shade)
            .Blocking();
        this.With(
            _backdrop,
            Stack(_screenViews.Values.Where(page => !HasToastStrip(page.ButtonTabTypeLinked)))
                .Margin(0, MenuTopBar.HEIGHT, 0, BAR_HEIGHT),
            Stack(_screenViews.Values.Where(page => HasToastStrip(page.ButtonTabTypeLinked)))
                .Margin(0, MenuTopBar.HEIGHT, 0, BAR_HEIGHT + TOAST_STRIP),
            bar,
            _battleToasts,
            _pageToasts
        );
    }

    /// <summary>A page has been shown, for the first time or again.</summary>
    public event Action<ButtonTabType>? PageChanged;

    public IScreenView? CurrentScreenView { get; private set; }
    public BattleScreenView BattlePage => (BattleScreenView)_screenViews[ButtonTabType.Battle];

    public ButtonTab this[ButtonTabType type] => _buttonTabs.First(button => button.ButtonTabType == type);

    public async Task PreparePages()
    {
        foreach (var page in _screenViews.Values)
            await page.Prepare(new ScreenViewData());
    }

    /// <summary>Brings the buttons to life, and shows the Battle page.</summary>
    public void InitTabBar()
    {
        foreach (var button in _buttonTabs)
            button.Init(type => OnClickButtonTab(type));
        OnClickButtonTab(ButtonTabType.Battle);
    }

    /// <param name="forceShow">Shows the page anew even if it is the current one.</param>
    /// <param name="arg">What the page is asked to show, such as a section of the shop.</param>
    public void OnClickButtonTab(ButtonTabType type, bool forceShow = false, object? arg = null)
    {
        if (type == ButtonTabType.Shop && !FeatureUnlockChecker.IsShopUnlocked())
        {
            MenuTab.ExplainLock(type);
            return;
        }
        foreach (var button in _buttonTabs)
            button.SetActiveButton(button.ButtonTabType == type);
        if (forceShow || CurrentScreenView?.ButtonTabTypeLinked != type)
            ShowScreenView(type, arg).Forget();
    }

    private static bool HasToastStrip(ButtonTabType type) =>
        s_toastGrounds.TryGetValue(type, out var ground) && ground.Top == STRIP_TOP;

    public void OnLocalizeChanged()
    {
        foreach (var page in _screenViews.Values)
            page.OnLocalizeChanged();
    }

    private async Task ShowScreenView(ButtonTabType type, object? arg)
    {
        using var block = Input.Block();
        CurrentScreenView?.Hide();
        CurrentScreenView = _screenViews[type];
        _backdrop.Active = type != ButtonTabType.Battle;
        // The ground that goes gives the toasts up before the one that comes takes them.
        bool isBattle = type == ButtonTabType.Battle;
        if (!isBattle)
        {
            var (top, height) = s_toastGrounds[type];
            _pageToasts.Margin = new(0, top, 0, 0);
            _pageToasts.Height = height;
        }
        (isBattle ? _pageToasts : _battleToasts).Active = false;
        (isBattle ? _battleToasts : _pageToasts).Active = true;
        await CurrentScreenView.Show(arg);
        PageChanged?.Invoke(type);
    }
}
