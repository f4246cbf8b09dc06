namespace Wildmarch.Screens.MainMenu;

/// <summary>
/// Every feature's button, in the two menus beside the stage. The standing features keep their places from chapter to
/// chapter: each menu holds them first, in the order they open, so that a feature that opens takes the next place
/// and moves none of those before it, and the season pass, which opens a chapter after the bag beneath it, has its
/// place kept empty until then. What comes and goes follows them: the offers on the left, the passes of a season and
/// the events on the right. A new player's few buttons stand on both sides as evenly as they come: one on each, then
/// three and two, then four and four with the first offer. The trail pass's card is not among them: the chapter's
/// banner carries it.
/// </summary>
public sealed class MenuButtons : Widget
{
    /// <summary>The left menu's standing features, and then the offers, which come and go.</summary>
    private static readonly MenuFeature[] LeftStanding =
    [
        MenuFeatures.Settings,
        MenuFeatures.Mail,
        MenuFeatures.Subscriptions,
        MenuFeatures.Travel,
    ];

    private static readonly MenuFeature[] LeftOffers =
    [
        MenuFeatures.StarterPack,
        MenuFeatures.FlashSale,
        MenuFeatures.FestivalWeek,
    ];

    /// <summary>
    /// The right menu's standing features, and then the passes of a season and the events. The season pass's taller
    /// button stands first, at the top of the screen, where it puts no button below it out of the rows of the others.
    /// </summary>
    private static readonly MenuFeature[] RightStanding =
    [
        MenuFeatures.SeasonPass,
        MenuFeatures.Inventory,
        MenuFeatures.Quests,
        MenuFeatures.DailyCheckIn,
    ];

    /// <summary>How far below its disc's top a button's dot or count stands, on the disc's corner.</summary>
    private const float DOT_DOWN = 4;

    private readonly Dictionary<MenuFeature, MenuFeatureButton> _buttons = MenuFeatures
        .Standing.Concat(MenuEvents.All)
        .ToDictionary(feature => feature, feature => new MenuFeatureButton(feature));

    private TimeCounter? _seasonWatch;

    /// <param name="room">From the top of the menus to the band of the battle behind them, which no button enters.</param>
    public MenuButtons(float room)
    {
        MenuFeature[] left = [.. LeftStanding, .. LeftOffers];
        var right = RightStanding.Concat(_buttons.Keys.Except(left).Except(RightStanding).Except([TrailPass]));
        MenuLeft = new([.. left.Select(feature => this[feature])], room, LeftStanding.Length) { Name = "menu_left" };
        MenuRight = new([.. right.Select(feature => this[feature])], room, RightStanding.Length, fromRight: true)
        {
            Name = "menu_right",
        };
        foreach (var button in _buttons.Values)
        {
            button.VisibilityChanged += Arrange;
            button.Notify.OnNotifyStatusChange += ReloadDots;
            // The rows stand close: a dot or count above the disc, bobbing, would lie on the countdown of the button above.
            button.MarkDown(DOT_DOWN);
        }
        this.With(
            MenuLeft.Aligned(Anchor.TopLeft),
            MenuRight.Aligned(Anchor.TopRight),
            Trail.Aligned(Anchor.Top).Margin(0, MenuButtonController.FURTHER_COLUMN_TOP, 0, 0)
        );
        Arrange();
    }

    public MenuButtonController MenuLeft { get; }
    public MenuButtonController MenuRight { get; }

    /// <summary>
    /// The trail pass's card, which belongs to the chapter it is earned in: it stands under the chapter's banner, level
    /// with the first row of the menus' further columns (see <see cref="PlaceTrail"/>).
    /// </summary>
    public MenuFeatureButton Trail => this[TrailPass];

    private static MenuFeature TrailPass => MenuFeatures.JackPotPass;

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
            RefreshButton(feature);
        WatchNextStart();
    }

    /// <summary>
    /// A button whose opening is yet to be announced stays hidden, whatever refreshes the hub meanwhile, a level up
    /// among them; its lesson shows it.
    /// </summary>
    private void RefreshButton(MenuFeature feature)
    {
        var button = this[feature];
        button.Refresh();
        if (
            (feature == MenuFeatures.StarterPack && FeatureLessons.StarterPack.IsPending)
            || (feature == MenuFeatures.Travel && FeatureLessons.Travel.IsPending)
        )
            button.Active = false;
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
        foreach (var feature in features.Where(feature => !this[feature].Active))
        {
            RefreshButton(feature);
            if (this[feature].Active)
                this[feature].PlayUnlockedEffect();
        }
    }

    private void Arrange()
    {
        var card = Trail.Active ? Trail.Height ?? 0 : 0;
        MenuLeft.KeepMiddleClear(card);
        MenuRight.KeepMiddleClear(card);
        MenuLeft.ReloadMenu();
        MenuRight.ReloadMenu();
        PlaceTrail();
    }

    /// <summary>
    /// The trail's card stands in the middle where the menus' further columns reach it, or where both menus stand two
    /// columns deep, so that the card ends a row of columns spaced evenly across the screen. Otherwise it stands as
    /// the second column of a menu that holds a single one, beside it and level with its second button, the left's
    /// while both do: alone in the middle, between one menu's second column and the other's single one, it stood apart
    /// from every button, and the open ground of the scene lay to one side of it.
    /// </summary>
    private void PlaceTrail()
    {
        static bool InOne(MenuButtonController menu) => menu is { IsOpen: true, ColumnCount: <= 1 };
        // The third column from a menu's edge stands under the card, in the middle.
        static bool ShortOfMiddle(MenuButtonController menu) => menu is { IsOpen: true, ColumnCount: <= 2 };
        var besideLeft = InOne(MenuLeft) && ShortOfMiddle(MenuRight);
        var besideRight = !besideLeft && InOne(MenuRight) && ShortOfMiddle(MenuLeft);
        Trail.AlignX =
            besideLeft ? Align.Start
            : besideRight ? Align.End
            : Align.Center;
        var beside = MenuFeatureButton.WIDTH + MenuButtonController.COLUMN_GAP;
        Trail.Margin = new(
            besideLeft ? beside : 0,
            MenuButtonController.FURTHER_COLUMN_TOP,
            besideRight ? beside : 0,
            0
        );
    }

    /// <summary>Once the menus' width is known, their middle columns stand under the trail's card.</summary>
    protected override void ArrangeContent()
    {
        MenuLeft.CentreMiddleColumn(InnerSize.X);
        MenuRight.CentreMiddleColumn(InnerSize.X);
        base.ArrangeContent();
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
