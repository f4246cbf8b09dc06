namespace Wildmarch.Screens.MainMenu;

/// <summary>
/// A column of buttons that folds up to its first few, once it has more than stand in one column. Folded, its arrow
/// wears their red dot. Open, the buttons that do not fit its room take further columns inwards, so that every button
/// shows whole, with its caption, above the battle behind the menu.
/// </summary>
public sealed class MenuButtonController : Widget
{
    /// <summary>
    /// A menu of no more buttons than this stands whole in one column beside the stage and has nothing to fold: its
    /// arrow would push the last of them out of the column, alone into one of its own.
    /// </summary>
    private const int ITEM_MIN_OPEN_CLOSE = 5;
    private const int ITEM_CLOSE_MAX = 2;
    private const float SPACING = 4;
    private const float PADDING = 20;
    private const float ARROW_HEIGHT = 86;

    /// <summary>
    /// How much further below its buttons a folded menu's arrow stands than an open one's: folded, it wears their red
    /// dot, which reaches above its face, and higher still at the top of its bob, and would touch the countdown of
    /// the button above.
    /// </summary>
    private const float DOT_CLEARANCE = 14;

    /// <summary>How much lower a further column starts, below the chapter's banner and the best time under it.</summary>
    private const float LATER_COLUMN_TOP = 200;

    /// <summary>Between two columns of a menu.</summary>
    public const float COLUMN_GAP = 36;

    /// <summary>Where a further column's first button stands, from the menu's top.</summary>
    public const float FURTHER_COLUMN_TOP = PADDING + LATER_COLUMN_TOP;

    private readonly MenuFeatureButton[] _menuItems;
    private readonly MenuButtonColumns _columns;
    private readonly ScrollView _scrollMenu;
    private readonly Image _arrowIcon = new(Icons.Previous);
    private readonly RedDot _arrowNotify = Kit.RedDot();
    private readonly PerfectButton _arrow;
    private readonly float _roomBesideArrow;
    private readonly float _room;

    /// <param name="room">From the menu's top to the battle's band, which no button enters.</param>
    /// <param name="keepingPlaces">The first buttons, which stand in the same places in every chapter.</param>
    /// <param name="fromRight">The menu stands at the right, and its further columns go to the left.</param>
    public MenuButtonController(
        IEnumerable<MenuFeatureButton> items,
        float room,
        int keepingPlaces = 0,
        bool fromRight = false
    )
    {
        _menuItems = [.. items];
        var keeping = _menuItems.Take(keepingPlaces).ToHashSet();
        (_room, _roomBesideArrow) = (room - PADDING, room - PADDING - SPACING - ARROW_HEIGHT);
        _columns = new MenuButtonColumns(fromRight, SPACING, COLUMN_GAP, LATER_COLUMN_TOP)
        {
            Room = _roomBesideArrow,
            LaterRoom = _room,
            Kept = ITEM_CLOSE_MAX,
            KeepsPlace = button => keeping.Contains(button),
        }.With(_menuItems);
        _scrollMenu = Scroll(_columns.Padding(0, PADDING, 0, 0));
        _scrollMenu.ShowsThumb = false;
        _scrollMenu.AllowsScrolling = false;
        _scrollMenu.AlignY = Align.Start;
        var face = Stack(Stack(_arrowIcon).Size(44), _arrowNotify).Size(112, 64).Background(Theme.Chrome.RaisedSmall);
        _arrow = Kit.Tappable(face, OnBtArrowClick)
            .Named("menu_arrow")
            .Height(ARROW_HEIGHT)
            .Width(MenuFeatureButton.WIDTH);
        _arrow.AlignX = fromRight ? Align.End : Align.Start;
        _arrow.AlignY = Align.Start;
        this.Width(MenuFeatureButton.WIDTH).With(_scrollMenu, _arrow);
        ReloadMenu();
    }

    /// <summary>The menu was folded or unfolded by its arrow.</summary>
    public event Action? Folded;

    public bool IsOpen { get; private set; } = true;
    public bool HasNotify => _arrowNotify.Active;

    /// <summary>The columns the open menu takes now.</summary>
    public int ColumnCount => _columns.ColumnCount;

    public void ReloadMenu()
    {
        var count = _menuItems.Count(item => item.Active);
        // The arrow stays on a folded menu that has shrunk, or its last buttons could never be reached.
        _arrow.Active = count > (IsOpen ? ITEM_MIN_OPEN_CLOSE : ITEM_CLOSE_MAX);
        _arrowIcon.Rotation = IsOpen ? 90 : -90;
        _columns.OneColumn = !IsOpen;
        // Without its arrow, the first column reaches as far down as the others.
        _columns.Room = _arrow.Active ? _roomBesideArrow : _room;
        _columns.ShallowRoom = _roomBesideArrow;
        var laidOut = _columns.Measure(new(float.PositiveInfinity, float.PositiveInfinity));
        var rows = Math.Min(count, ITEM_CLOSE_MAX);
        _scrollMenu.Height = IsOpen
            ? laidOut.Y + PADDING
            : PADDING
                + _menuItems.Where(item => item.Active).Take(rows).Sum(item => item.Height ?? 0)
                + SPACING * (rows - 1);
        // Under the first column, and no higher than the foot of the further ones beside it: a pass's tall button,
        // last in the column beside the arrow, would otherwise hang below it, its bar over the battle's ground.
        var arrowTop =
            SPACING + (IsOpen ? PADDING + _columns.FirstColumnHeight : _scrollMenu.Height.Value + DOT_CLEARANCE);
        if (IsOpen)
            arrowTop = Math.Max(arrowTop, PADDING + _columns.FurtherColumnsHeight - ARROW_HEIGHT);
        _arrow.Margin = new(0, arrowTop, 0, 0);
        Width = IsOpen ? Math.Max(MenuFeatureButton.WIDTH, laidOut.X) : MenuFeatureButton.WIDTH;
        _scrollMenu.ScrollToTop();
        ReloadCloseNotify();
    }

    /// <summary>
    /// Keeps the middle of the screen under the chapter's banner clear for so tall a card, or gives it back with 0:
    /// the third column from the edge, which reaches the middle, starts in the first row below it.
    /// </summary>
    public void KeepMiddleClear(float height)
    {
        const int MIDDLE_COLUMN = 2;
        var row = MenuFeatureButton.HEIGHT + SPACING;
        _columns.LowColumn = height > 0 ? MIDDLE_COLUMN : int.MaxValue;
        _columns.LowTop = LATER_COLUMN_TOP + MathF.Ceiling((height + SPACING) / row) * row;
    }

    /// <summary>
    /// Stands the third column from the edge, which starts under the trail's card, in the middle of menus so wide, so
    /// that what stands there stands under the card.
    /// </summary>
    public void CentreMiddleColumn(float menusWidth)
    {
        const int EDGE_COLUMNS = 2;
        var middle = (menusWidth - MenuFeatureButton.WIDTH) / 2;
        _columns.LowShift = Math.Max(0, middle - EDGE_COLUMNS * (MenuFeatureButton.WIDTH + COLUMN_GAP));
    }

    /// <summary>Unfolds the menu, which shows every button open.</summary>
    public void Reveal(Widget item)
    {
        IsOpen = true;
        ReloadMenu();
    }

    public void ReloadCloseNotify() => _arrowNotify.Active = !IsOpen && _menuItems.Any(item => item.HasNotify);

    private void OnBtArrowClick()
    {
        IsOpen = !IsOpen;
        ReloadMenu();
        Folded?.Invoke();
    }
}
