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

    /// <param name="room">From the top of the menus to the band of the battle behind them, which no button enters.</param>
    public MenuButtons(float room)
    {
        MenuLeft = new(Left.Select(feature => this[feature]), room) { Name = "menu_left" };
        MenuRight = new(_buttons.Values.Where(button => !Left.Contains(button.Feature)), room, fromRight: true)
        {
            Name = "menu_right",
        };
        this.With(MenuLeft.Aligned(Anchor.TopLeft), MenuRight.Aligned(Anchor.TopRight));
    }

    public MenuButtonController MenuLeft { get; }
    public MenuButtonController MenuRight { get; }

    public MenuFeatureButton this[MenuFeature feature] => _buttons[feature];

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

    public void UpdateCounters()
    {
        foreach (var button in _buttons.Values)
            button.UpdateCounter();
    }
}
