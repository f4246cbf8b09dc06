namespace Wildmarch.Screens.MainMenu;

/// <summary>A column of buttons that folds up to its first few. Folded, its arrow wears their red dot.</summary>
public sealed class MenuButtonController : Column
{
    private const int ITEM_MIN_OPEN_CLOSE = 3;
    private const int ITEM_CLOSE_MAX = 2;
    private const int ITEM_OPEN_MAX = 6;
    private const float SPACING = 4;
    private const float PADDING = 20;

    /// <summary>How much of the last row a full menu hides, to show that it scrolls.</summary>
    private const float HIDDEN_SHARE = 0.4f;

    private readonly MenuFeatureButton[] _menuItems;
    private readonly ScrollView _scrollMenu;
    private readonly Image _arrowIcon = new(Icons.Previous);
    private readonly RedDot _arrowNotify = Kit.RedDot();
    private readonly PerfectButton _arrow;

    public MenuButtonController(IEnumerable<MenuFeatureButton> items)
    {
        _menuItems = [.. items];
        _scrollMenu = Scroll(Column(_menuItems).Gap(SPACING).Padding(0, PADDING, 0, 0));
        _scrollMenu.ShowsThumb = false;
        var face = Stack(Stack(_arrowIcon).Size(44), _arrowNotify).Size(112, 64).Background(Theme.Chrome.RaisedSmall);
        _arrow = Kit.Tappable(face, OnBtArrowClick).Named("menu_arrow").Height(90);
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
        var cut = IsOpen && count > ITEM_OPEN_MAX ? HIDDEN_SHARE : 0;
        // The arrow stays on a folded menu that has shrunk, or its last buttons could never be reached.
        _arrow.Active = count > (IsOpen ? ITEM_MIN_OPEN_CLOSE : ITEM_CLOSE_MAX);
        _arrowIcon.Rotation = IsOpen ? 90 : -90;
        _scrollMenu.Height = PADDING + MenuFeatureButton.HEIGHT * (rows - cut) + SPACING * (rows - 1);
        // A tall button, such as a pass's, can push the last one under the arrow even when few are shown.
        _scrollMenu.AllowsScrolling = IsOpen;
        _scrollMenu.ScrollToTop();
        ReloadCloseNotify();
    }

    /// <summary>Unfolds the menu and scrolls to one of its buttons.</summary>
    public void Reveal(Widget item)
    {
        IsOpen = true;
        ReloadMenu();
        if (item.Active)
            _scrollMenu.ScrollTo(item);
    }

    private void ReloadCloseNotify() => _arrowNotify.Active = !IsOpen && _menuItems.Any(item => item.HasNotify);

    private void OnBtArrowClick()
    {
        IsOpen = !IsOpen;
        ReloadMenu();
    }
}
