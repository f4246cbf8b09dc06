/*
 * Shows one of three collectible sheets at a time and keeps the tab, the sheet buttons and the
 * highlight in step. InitializeAsync takes the opening tab and sheet from the data; later changes
 * arrive through OpenTab or OnClickSwitchButton, and both go on to OpenSheet, which loads the
 * sheet and slides the highlight. Either one first starts a short lock that makes further switches
 * return early. The open tab is static state that the owned sheet reads to pick its rarities, so
 * it must be set before a sheet is loaded.
 */
namespace Wildmarch.Screens.Collectibles;

/// <summary>
/// The home of the collectibles: the owned, the sets and the upgradeable, switched by three buttons under a sliding
/// highlight. Only the tab of normal collectibles opens in this release; the special tab says it is coming.
/// </summary>
[Template(ModalId.COLLECTIBLES_MODAL)]
public sealed class CollectiblesModal : Modal<CollectiblesModalData>
{
    private const float SWITCH_LOCK_SECONDS = 0.5f;

    /// <summary>
    /// One index selects the label here, the factory in _sheets and the button in _switcher, so the
    /// order must match in both lists and in the sheet index constants.
    /// </summary>
    private static readonly string[] SheetKeys =
    [
        "collectibles_owned",
        "collectibles_sets",
        "collectibles_upgradeable",
    ];

    private readonly SheetContainer _sheets = new(
        () => new CollectiblesOwnedSheet(),
        () => new CollectiblesSetSheet(),
        () => new CollectiblesUpgradeableSheet()
    );
    private readonly ButtonGroupCollectibleSwitcher _switcher = new(SheetKeys);
    private readonly Widget[] _goDisableTab = [Blocker(), Blocker()];
    private TabBar _tabs = null!;
    private int _currentIndex;
    private bool _opening;

    /// <summary>
    /// The open tab is static and outlives a window, so a game reset has to clear it; the static
    /// constructor registers that only once, however many windows are built.
    /// </summary>
    static CollectiblesModal() => GameLoop.OnReset(() => CurrentTabIndex = 0);

    /// <summary>The open tab, which the sheets read each time they are shown.</summary>
    public static int CurrentTabIndex { get; private set; }

    public bool IsSwitchLocked => _opening;

    protected override Widget Build()
    {
        _tabs = Kit.Tabs(_ => { }, "collectibles_tab_normal", "collectibles_tab_special");
        _tabs[Constant.COLLECTIBLES_TAB_NORMAL_INDEX]
            .WithRedDot(NotificationType.CanActiveCollectibleNormal, NotificationType.CanUpgradeCollectibleNormal);
        _tabs[Constant.COLLECTIBLES_TAB_SPECIAL_INDEX]
            .WithRedDot(NotificationType.CanActiveCollectibleSpecial, NotificationType.CanUpgradeCollectibleSpecial);
        _switcher
            .Elements[Constant.COLLECTIBLES_OWNED_SHEET_INDEX]
            .WithRedDot(NotificationType.CanActiveCollectibleNormal);
        _switcher
            .Elements[Constant.COLLECTIBLES_UPGRADEABLE_SHEET_INDEX]
            .WithRedDot(NotificationType.CanUpgradeCollectibleNormal);
        return Kit.Page("collectibles", Stack(_switcher, _goDisableTab[0]), _sheets.Grow())
            .WithInfo(OnClickCollectiblesDescriptionButton)
            .WithFooter(Stack(_tabs, _goDisableTab[1]));
    }

    /// <summary>Lies over the tabs or the sheet buttons while a switch is locked.</summary>
    private static Widget Blocker() => new Widget().Fill().Blocking().Named("collectibles_blocker").Hidden();

    /// <summary>
    /// The flag stops the handlers in code and the blockers cover the controls on screen, so the
    /// two are changed only together.
    /// </summary>
    private void Block(bool isBlocked)
    {
        _opening = isBlocked;
        foreach (var blocker in _goDisableTab)
            blocker.Active = isBlocked;
    }

    protected override async Task InitializeAsync(CollectiblesModalData data)
    {
        CurrentTabIndex = data.TabIndex;
        Block(false);
        InitTabSwitches(data.TabIndex);
        // An index out of range opens the nearest sheet: with three keys, 7 becomes 2 and -1
        // becomes 0.
        _currentIndex = Math.Clamp(data.SheetIndex, 0, SheetKeys.Length - 1);
        _switcher.Init(_currentIndex, OnClickSwitchButton);
        await _sheets.LoadSheetByIndex(_currentIndex, CurrentTabIndex);
    }

    /// <summary>The sheet it opens on, its collectibles filled in.</summary>
    internal override void FillAhead() =>
        _sheets.ComposeAhead(Math.Clamp(Data.SheetIndex, 0, SheetKeys.Length - 1)).FillAhead();

    private void InitTabSwitches(int tabIndex)
    {
        var normal = _tabs[Constant.COLLECTIBLES_TAB_NORMAL_INDEX];
        normal.AddListener(isOn =>
        {
            if (isOn)
                OpenTab(Constant.COLLECTIBLES_TAB_NORMAL_INDEX);
        });
        // Tabs after the first answer a press with a toast, so the normal tab is the only one
        // given a listener that opens sheets.
        foreach (var tab in _tabs.Tabs.Skip(1))
            tab.Lock(() => ToastManager.ShowKey("coming_soon"));
        // Marks the tab as chosen without running the listener above, since InitializeAsync loads
        // the first sheet itself.
        normal.SetWithoutNotify(true);
        FollowTab(tabIndex);
    }

    /// <summary>The sheet buttons, with the dots of the normal collectibles, belong to the normal tab.</summary>
    private void FollowTab(int tabIndex)
    {
        _switcher.Active = tabIndex == Constant.COLLECTIBLES_TAB_NORMAL_INDEX;
    }

    private void OpenTab(int index)
    {
        if (_opening)
            return;
        // Runs up to its first await before returning, so the lock is already on when the lines
        // below change the tab. A tab change then starts again from the owned sheet.
        DelayOpening().Forget();
        CurrentTabIndex = index;
        FollowTab(index);
        _sheets.HideSheetCurrent();
        _currentIndex = Constant.COLLECTIBLES_OWNED_SHEET_INDEX;
        OpenSheet(_currentIndex);
    }

    private void OpenSheet(int index)
    {
        // The load is not awaited, so the highlight starts to slide without waiting for the sheet.
        _sheets.LoadSheetByIndex(index, CurrentTabIndex, playAnimation: true).Forget();
        _switcher.Highlight(index);
    }

    private void OnClickSwitchButton(int index)
    {
        if (_opening)
            return;
        // The lock comes before the comparison, so pressing the open sheet's button also locks for
        // half a second, though nothing is reloaded.
        DelayOpening().Forget();
        if (index == _currentIndex)
            return;
        _currentIndex = index;
        OpenSheet(index);
    }

    /// <summary>A switch locks the tabs and the sheet buttons for half a second, on real time.</summary>
    private async Task DelayOpening()
    {
        Block(true);
        try
        {
            await Wait.Seconds(SWITCH_LOCK_SECONDS, DestroyToken);
        }
        finally
        {
            // Runs even when the wait is cancelled or fails, so the lock cannot stay on.
            Block(false);
        }
    }

    private static void OnClickCollectiblesDescriptionButton() =>
        BigTextInfoCommonModal.Show("collectibles", "collectible_desc_info");
}

/// <summary>The three sheet buttons over a highlight that slides to the chosen one.</summary>
public sealed class ButtonGroupCollectibleSwitcher : Widget
{
    private const float SLIDE_SECONDS = 0.2f;
    private const float BUTTON_WIDTH = 320;
    private const float HEIGHT = 104;

    private readonly Widget _bgMove = new Widget()
        .Size(BUTTON_WIDTH, HEIGHT)
        .Background(Theme.Yellow.RaisedSmall)
        .Pin(Anchor.Left, 0, 0);

    public ButtonGroupCollectibleSwitcher(IReadOnlyList<string> keys)
    {
        Elements = [.. keys.Select((key, index) => new CollectibleButtonSwitchElement(key, index, BUTTON_WIDTH))];
        // The buttons stand without a gap because the highlight's position is the index times
        // BUTTON_WIDTH: button 2 starts at 640 of 960. A gap here would put the two out of line.
        this.Size(BUTTON_WIDTH * keys.Count, HEIGHT)
            .Centered()
            .Background(Theme.Well)
            .With(_bgMove, Row(Elements).Gap(0));
    }

    public IReadOnlyList<CollectibleButtonSwitchElement> Elements { get; }

    public void Init(int openIndex, Action<int> onGoToCallback)
    {
        foreach (var element in Elements)
            element.Init(onGoToCallback);
        this.KillTweens();
        // Placed directly, so the window opens with the highlight already there; the slide that
        // Highlight starts then covers no distance.
        _bgMove.Position = new(openIndex * BUTTON_WIDTH, 0);
        Highlight(openIndex);
    }

    /// <summary>
    /// Clears every button before marking the chosen one, so at most one is bright. An index
    /// without a button leaves none bright and the highlight where it was.
    /// </summary>
    public void Highlight(int index)
    {
        foreach (var element in Elements)
            element.SetText(false);
        if (Elements.FirstOrDefault(element => element.Index == index) is not { } chosen)
            return;
        // Ends a slide still under way, so that two moves do not pull the highlight at once.
        _bgMove.KillTweens();
        _bgMove.MoveTo(new(chosen.Index * BUTTON_WIDTH, 0), SLIDE_SECONDS);
        chosen.SetText(true);
    }

    public float HighlightX => _bgMove.Position.X;
}

/// <summary>A sheet button: bright text while chosen.</summary>
public sealed class CollectibleButtonSwitchElement : PerfectButton
{
    private readonly Label _label;
    private Action<int>? _onGoToCallback;

    public CollectibleButtonSwitchElement(string key, int index, float width)
    {
        Index = index;
        _label = Kit.Text(Tr(key));
        this.Named(key).Size(width, 104).With(_label);
        // Subscribed once here, while Init only replaces the callback, so repeated Init calls do
        // not make one click fire twice.
        Clicked += OnGoTo;
    }

    public int Index { get; }

    public bool IsHighlighting { get; private set; }

    public void Init(Action<int> onGoToCallback) => _onGoToCallback = onGoToCallback;

    public void SetText(bool isChoose)
    {
        IsHighlighting = isChoose;
        _label.Color = isChoose ? Color.White : Theme.Chrome.Light;
        _label.Style = _label.Style with { Size = isChoose ? Theme.LargeText : Theme.NormalText };
    }

    private void OnGoTo() => _onGoToCallback?.Invoke(Index);
}
