namespace Wildmarch.Screens.MainMenu;

/// <summary>Every feature's button, in the two menus beside the stage: standing features left, offers and events right.</summary>
public sealed class MenuButtons : Widget
{
    private static readonly MenuFeature[] Left =
    [
        MenuFeatures.Settings,
        MenuFeatures.Quests,
        MenuFeatures.Travel,
        MenuFeatures.DailyCheckIn,
        MenuFeatures.Mail,
        MenuFeatures.SeasonPass,
        MenuFeatures.Subscriptions,
        MenuFeatures.Inventory,
    ];

    private readonly Dictionary<MenuFeature, MenuFeatureButton> _buttons = MenuFeatures
        .Standing.Concat(MenuEvents.All)
        .ToDictionary(feature => feature, feature => new MenuFeatureButton(feature));

    private TimeCounter? _seasonWatch;

    private readonly MenuFeatureButton[] _left;
    private readonly MenuFeatureButton[] _right;
    private bool _isArranging;

    /// <param name="room">From the top of the menus to the band of the battle behind them, which no button enters.</param>
    public MenuButtons(float room)
    {
        _left = [.. Left.Select(feature => this[feature])];
        _right = [.. _buttons.Values.Where(button => !Left.Contains(button.Feature))];
        MenuLeft = new(_left, room) { Name = "menu_left" };
        MenuRight = new(_right, room, fromRight: true) { Name = "menu_right" };
        foreach (var button in _buttons.Values)
        {
            button.VisibilityChanged += Arrange;
            button.Notify.OnNotifyStatusChange += ReloadDots;
        }
        MenuLeft.Folded += Arrange;
        MenuRight.Folded += Arrange;
        this.With(MenuLeft.Aligned(Anchor.TopLeft), MenuRight.Aligned(Anchor.TopRight));
        Arrange();
    }

    public MenuButtonController MenuLeft { get; }
    public MenuButtonController MenuRight { get; }

    public MenuFeatureButton this[MenuFeature feature] => _buttons[feature];

    /// <summary>The windows that the events' buttons shown open, in the order the buttons are refreshed.</summary>
    public IEnumerable<string> EventWindows
    {
        get
        {
            foreach (var feature in MenuEvents.All)
                if (this[feature].Active)
                    yield return feature.Window;
        }
    }

    public void Refresh(params MenuFeature[] features)
    {
        foreach (var feature in features)
            this[feature].Refresh();
        WatchNextStart();
    }

    /// <summary>
    /// Waits for the first season of a hidden event to begin, and then moves the seasons on as entering the menu does
    /// and shows the buttons anew, so that an event that opens while the menu stands shows at once.
    /// </summary>
    private void WatchNextStart()
    {
        var now = TimeManager.Time;
        var next = DateTime.MaxValue;
        foreach (var feature in MenuEvents.All)
            if (feature.StartTime?.Invoke() is { } start && start > now && start < next && !this[feature].Active)
                next = start;
        if (next == DateTime.MaxValue)
        {
            _seasonWatch?.Cancel();
            return;
        }
        _seasonWatch ??= new TimeCounter(DestroyToken);
        _seasonWatch.Tick((long)(next - Constant.JAN1St1970).TotalSeconds, OnSeasonBegun);
    }

    private void OnSeasonBegun()
    {
        SeasonRollover.InitEvent();
        Refresh(MenuEvents.All);
    }

    /// <summary>Shows, with a flourish, those hidden buttons whose gates have opened.</summary>
    public void RevealUnlocked(IEnumerable<MenuFeature> features)
    {
        foreach (var button in features.Select(feature => this[feature]).Where(button => !button.Active))
        {
            button.Refresh();
            if (button.Active)
                button.PlayUnlockedEffect();
        }
    }

    /// <summary>
    /// A few buttons stand on both sides of the stage, as many on each as may be: the last of the left menu's go
    /// under the right one's while its column has room for them, and a further column opens on the left only once it
    /// has not. A folded menu keeps its own.
    /// </summary>
    private void Arrange()
    {
        if (_isArranging)
            return;
        _isArranging = true;
        var left = _left.Where(button => button.Active).ToList();
        var right = _right.Where(button => button.Active).ToList();
        var over = left.Count - MenuLeft.FirstColumnTakes(left);
        List<MenuFeatureButton> moving = [];
        if (MenuLeft.IsOpen && MenuRight.IsOpen)
            foreach (var count in new[] { Math.Max(over, (left.Count - right.Count) / 2), over })
            {
                moving = [.. left.TakeLast(count)];
                if (MenuRight.FirstColumnTakes([.. right, .. moving]) == right.Count + count)
                    break;
                moving = [];
            }
        MenuLeft.Hold([.. _left.Except(moving)]);
        MenuRight.Hold([.. _right, .. moving]);
        MenuLeft.ReloadMenu();
        MenuRight.ReloadMenu();
        _isArranging = false;
    }

    private void ReloadDots()
    {
        MenuLeft.ReloadCloseNotify();
        MenuRight.ReloadCloseNotify();
    }

    public void UpdateCounters()
    {
        foreach (var button in _buttons.Values)
            button.UpdateCounter();
    }
}
