namespace Wildmarch.Screens.MainMenu;

/// <summary>
/// A column of buttons that folds up to its first few. Folded, its arrow wears their red dot. Open, a column that
/// scrolls shows a little of its last row, faded so that it reads as more to come rather than as a button cut in two;
/// one that wraps takes further columns inwards, so that every button shows.
/// </summary>
public sealed class MenuButtonController : Column
{
    private const int ITEM_MIN_OPEN_CLOSE = 3;
    private const int ITEM_CLOSE_MAX = 2;
    private const int ITEM_OPEN_MAX = 6;
    private const float SPACING = 4;
    private const float PADDING = 20;

    /// <summary>How much of the last row a full menu hides, to show that it scrolls.</summary>
    private const float HIDDEN_SHARE = 0.4f;

    /// <summary>A button that the edge of a scrolling menu cuts shows this much of itself.</summary>
    private const float CUT_OPACITY = 0.4f;

    /// <summary>How much lower a further column starts, below the chapter's banner.</summary>
    private const float LATER_COLUMN_TOP = 330;

    private const float COLUMN_GAP = 36;

    /// <summary>
    /// A further column stands over the battle behind the menu, and holds two buttons so as to end above it, unless
    /// the buttons would then take more columns than stand clear of the left menu.
    /// </summary>
    private const int LATER_COLUMN_ITEMS = 2;

    private const int MOST_COLUMNS = 4;

    private readonly MenuFeatureButton[] _menuItems;
    private readonly MenuButtonColumns? _columns;
    private readonly ScrollView _scrollMenu;
    private readonly Image _arrowIcon = new(Icons.Previous);
    private readonly RedDot _arrowNotify = Kit.RedDot();
    private readonly PerfectButton _arrow;

    /// <param name="wrapsLeft">Open, the buttons that do not fit take further columns to the left.</param>
    public MenuButtonController(IEnumerable<MenuFeatureButton> items, bool wrapsLeft = false)
    {
        _menuItems = [.. items];
        Widget content = wrapsLeft
            ? _columns = new MenuButtonColumns(fromRight: true, SPACING, COLUMN_GAP, LATER_COLUMN_TOP).With(_menuItems)
            : Column(_menuItems).Gap(SPACING);
        _scrollMenu = Scroll(content.Padding(0, PADDING, 0, 0));
        _scrollMenu.ShowsThumb = false;
        _scrollMenu.Scrolled += FadeCutItems;
        var face = Stack(Stack(_arrowIcon).Size(44), _arrowNotify).Size(112, 64).Background(Theme.Chrome.RaisedSmall);
        _arrow = Kit.Tappable(face, OnBtArrowClick).Named("menu_arrow").Height(90).Width(MenuFeatureButton.WIDTH);
        _arrow.AlignX = wrapsLeft ? Align.End : Align.Start;
        this.Width(MenuFeatureButton.WIDTH).Gap(0).With(_scrollMenu, _arrow);
        foreach (var item in _menuItems)
        {
            item.VisibilityChanged += ReloadMenu;
            item.Notify.OnNotifyStatusChange += ReloadCloseNotify;
        }
        ReloadMenu();
    }

    public bool IsOpen { get; private set; } = true;
    public bool HasNotify => _arrowNotify.Active;

    public void ReloadMenu()
    {
        var count = _menuItems.Count(item => item.Active);
        var rows = Math.Min(count, IsOpen ? ITEM_OPEN_MAX : ITEM_CLOSE_MAX);
        var wraps = _columns is not null && IsOpen;
        var cut = IsOpen && !wraps && count > ITEM_OPEN_MAX ? HIDDEN_SHARE : 0;
        // The arrow stays on a folded menu that has shrunk, or its last buttons could never be reached.
        _arrow.Active = count > (IsOpen ? ITEM_MIN_OPEN_CLOSE : ITEM_CLOSE_MAX);
        _arrowIcon.Rotation = IsOpen ? 90 : -90;
        var room = PADDING + MenuFeatureButton.HEIGHT * (rows - cut) + SPACING * (rows - 1);
        if (_columns is not null)
        {
            _columns.OneColumn = !IsOpen;
            _columns.Room = MenuFeatureButton.HEIGHT * ITEM_OPEN_MAX + SPACING * (ITEM_OPEN_MAX - 1);
            _columns.LaterRoom =
                LATER_COLUMN_TOP + MenuFeatureButton.HEIGHT * LATER_COLUMN_ITEMS + SPACING * (LATER_COLUMN_ITEMS - 1);
            _columns.MostColumns = MOST_COLUMNS;
            var laidOut = _columns.Measure(new(float.PositiveInfinity, float.PositiveInfinity));
            if (wraps)
                room = laidOut.Y;
            Width = Math.Max(MenuFeatureButton.WIDTH, wraps ? laidOut.X : MenuFeatureButton.WIDTH);
        }
        _scrollMenu.Height = room;
        // A tall button, such as a pass's, can push the last one under the arrow even when few are shown.
        _scrollMenu.AllowsScrolling = IsOpen && !wraps;
        _scrollMenu.ScrollToTop();
        // Once the frame's changes are laid out: a menu being filled reloads once for each of its buttons.
        RestUntil(double.NegativeInfinity, FrameStep.LateUpdate);
        ReloadCloseNotify();
    }

    protected override void OnLateUpdate()
    {
        FadeCutItems();
        RestUntil(double.PositiveInfinity, FrameStep.LateUpdate);
    }

    /// <summary>Unfolds the menu and scrolls to one of its buttons.</summary>
    public void Reveal(Widget item)
    {
        IsOpen = true;
        ReloadMenu();
        if (item.Active)
            _scrollMenu.ScrollTo(item);
    }

    /// <summary>Fades the buttons that reach past the top or the bottom of the scrolling view.</summary>
    private void FadeCutItems()
    {
        var view = _scrollMenu.CanvasRect;
        foreach (var item in _menuItems)
        {
            if (!item.Active)
                continue;
            var rect = item.CanvasRect;
            var isCut = rect.Y < view.Y - 1 || rect.MaxY > view.MaxY + 1;
            item.Opacity = isCut ? CUT_OPACITY : 1;
        }
    }

    private void ReloadCloseNotify() => _arrowNotify.Active = !IsOpen && _menuItems.Any(item => item.HasNotify);

    private void OnBtArrowClick()
    {
        IsOpen = !IsOpen;
        ReloadMenu();
    }
}
