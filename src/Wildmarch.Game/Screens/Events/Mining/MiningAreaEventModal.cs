namespace Wildmarch.Screens.Events;

public sealed class MiningAreaEventModalData : ModalData;

/// <summary>
/// The mining event: a shaft six tiles wide with eight rows on screen, and beside it the column of depth rewards. A
/// lit tile is dug with a tap; a bomb or a drill is dragged from its button onto the shaft. Each dig is decided, paid,
/// granted and saved by <see cref="MiningShaft"/> before the window shows it, so closing in the middle of a scroll
/// loses nothing and pays nothing twice. The view stands still while the player digs, the rows still dark below the
/// bottom one in view, and moves down a page at a time (<see cref="MiningShaft.TopInView"/>): a tap lands on the tile
/// it was aimed at, and the rock fills the view from the first dig.
/// </summary>
[Template(ModalId.MiningAreaEventModal)]
public sealed class MiningAreaEventModal : Modal<ModalData>
{
    // A scroll shows the rows of the view before it and after it: one dig goes down two pages at the most.
    private const int MAX_ROWS = MiningShaft.ROWS + 2 * MiningShaft.PAGE;
    private const float SHAFT_WIDTH = MiningShaft.COLUMNS * MiningTileView.STEP;
    private const float SHAFT_HEIGHT = MiningShaft.ROWS * MiningTileView.STEP;
    private const float TOOL_SIZE = 170;

    private readonly MiningTileView[] _tiles = new MiningTileView[MAX_ROWS * MiningShaft.COLUMNS];
    private readonly Widget?[] _onScreen = new Widget?[MiningShaft.ROWS * MiningShaft.COLUMNS];
    private readonly Widget _layer = new();
    private readonly MiningHitEffects _effects = new();
    private readonly Image _sky = new(MiningLook.Sky);
    private readonly Widget _blocker = new Widget().Fill().Blocking().Hidden();
    private readonly TimeRemainElement _time = new();
    private readonly Label _depth = Kit.Text("", Theme.LargeText);
    private readonly Label _hint = Kit.Hint("mining_hint");
    private readonly ToolButton _bomb;
    private readonly ToolButton _drill;
    private readonly HashSet<ShaftCell> _highlighted = [];
    private readonly HashSet<ShaftCell> _area = [];
    private MiningDepthColumn _column = null!;
    private MiningShaft _shaft = null!;
    private ShaftScroll? _scroll;
    private bool _targetValid;
    private int _shownDepth = -1;

    /// <summary>The shaft's row, from the surface, at the top of the view once any scroll has ended.</summary>
    private int _top;

    public MiningAreaEventModal()
    {
        for (var i = 0; i < _tiles.Length; i++)
            _tiles[i] = new MiningTileView(TapTile);
        _bomb = new ToolButton(MiningTool.Bomb, this);
        _drill = new ToolButton(MiningTool.Drill, this);
    }

    private static AbstractEventLoopTimeConfig Season => EventManager.Instance.EventMiningAreaRemoteConfig;

    /// <summary>The view is moving down to show a dig already booked.</summary>
    public bool IsScrolling => _scroll is { Rows: > 0 };

    protected override Widget Build()
    {
        _layer.Size(SHAFT_WIDTH, SHAFT_HEIGHT).Pin(Anchor.TopLeft).With([_sky, .. _tiles, _effects]);
        _column = new MiningDepthColumn(SHAFT_HEIGHT, ClaimDepthRewards);
        var shaft = Stack(_layer)
            .Size(SHAFT_WIDTH, SHAFT_HEIGHT)
            .Background(MiningLook.Earth)
            .Clip(Theme.Radius)
            .Named("mining_shaft");
        static Action Open(string modal) => () => ScreenNavigator.Open(modal);
        var tools = Row(
                EventDoors
                    .Quests("mining_quests", Open(ModalId.MiningAreaEventQuestModal))
                    .WithRedDot(NotificationType.CanClaimMiningAreaEventQuest),
                EventDoors
                    .Packs("mining_packs", Open(ModalId.MiningAreaEventShopIapModal))
                    .WithRedDot(NotificationType.CanClaimMiningAreaEventPackage),
                _bomb,
                _drill,
                EventDoors
                    .Pass("mining_pass", Open(ModalId.MINING_AREA_EVENT_BATTLE_PASS_MODAL))
                    .WithRedDot(NotificationType.CanClaimMiningAreaEventPass),
                EventDoors
                    .Exchange("mining_exchange", Open(ModalId.MiningAreaEventShopExchangeModal))
                    .WithRedDot(
                        NotificationType.CanExchangeGoldMiningAreaEvent,
                        NotificationType.CanExchangeSilverMiningAreaEvent
                    )
            )
            .Gap(4)
            .Centered();
        // The shaft stands in the middle of the room the rest leaves, so that the hint ends at the foot of the page.
        return Stack(
            Kit.Page(
                    "mining_area_event_title",
                    Row(
                            _time.InPill(),
                            EventBalance.Labelled(
                                Kit.Pill(Kit.Icon("mining/depth", 56), _depth).Named("mining_depth"),
                                Kit.Text(Tr("mining_depth"), Theme.SmallText)
                            ),
                            EventBalance.Labelled(
                                new ResourceElement(ResourceType.MiningPickaxe, openShop: true),
                                ResourceType.MiningPickaxe
                            )
                        )
                        .Gap(16)
                        .Centered(),
                    Spacer(),
                    Row(shaft, _column).Gap(12).Centered(),
                    Spacer(),
                    tools,
                    _hint
                )
                .WithInfo(HelpOnClick)
                .WithBackdrop(MiningLook.Backdrop),
            _blocker
        );
    }

    protected override void Initialize(ModalData data)
    {
        _blocker.Active = false;
        _shaft = MiningShaft.Open();
        _scroll = null;
        _layer.Position = Vector2.Zero;
        _top = MiningShaft.TopInView(MiningShaft.Depth);
        ShowShaft([], _top);
        _column.Rebuild(MiningShaft.ShownDepth);
        ShowDepth(MiningShaft.ShownDepth);
        RefreshTools();
        _time.SetTimeRemain(Season.EndTimeToSecond(), TimeFormatType.AutoDetect, SeasonEnded);
        Subscribe<ResourceUpdatedMessage>(message =>
        {
            if (message.ResourceType is ResourceType.MiningBomb or ResourceType.MiningDrill)
                RefreshTools();
        });
        OnDataUpdated(_column.Refresh, DataUpdatedType.PlayerEventMiningArea);
    }

    protected override void CleanUp()
    {
        // The dig behind a scroll is saved already: only the picture stops.
        _scroll = null;
        _effects.ReturnAll();
    }

    protected override void OnUpdate()
    {
        if (_scroll is not { } scroll)
            return;
        scroll.Advance(Clock.DeltaTime);
        _layer.Position = new(0, -scroll.Scrolled * MiningTileView.STEP);
        ShowDepth((int)MathF.Round(scroll.ShownDepth));
        if (!scroll.Done)
            return;
        _scroll = null;
        _layer.Position = Vector2.Zero;
        // The rows are laid again as many rows up as the view went down, and the effects over them with them.
        _effects.Shift(-scroll.Rows * MiningTileView.STEP);
        ShowShaft([], _top);
        _blocker.Active = false;
    }

    /// <summary>The tools' counts, and the hint of what the player can do now: drag a tool held, or dig.</summary>
    private void RefreshTools()
    {
        _bomb.Refresh();
        _drill.Refresh();
        var holdsTool = MiningShaft.Held(MiningTool.Bomb) >= 1 || MiningShaft.Held(MiningTool.Drill) >= 1;
        _hint.Text = Tr(holdsTool ? "mining_hint" : "mining_hint_dig");
    }

    private void ShowDepth(int shown)
    {
        if (shown == _shownDepth)
            return;
        _shownDepth = shown;
        // In metres, and written so, where "41M" read as the letter of millions that short amounts take.
        _depth.Text = Tr("mining_depth_metres", shown);
    }

    /// <summary>
    /// Lays the shaft's rows from one row, counted from the surface, down to the bottom of the view: the rows in play,
    /// under them the rows still dark, and above them, for a scroll to carry away, those that left the top.
    /// </summary>
    private void ShowShaft(IReadOnlyList<MiningAreaEventElementData[]> departed, int from)
    {
        var inPlay = MiningShaft.Depth - (MiningShaft.ROWS - 2);
        Array.Clear(_onScreen);
        var index = 0;
        for (var row = from; row < _top + MiningShaft.ROWS; row++)
        {
            var place = row - inPlay;
            var ahead = place >= MiningShaft.ROWS;
            var cells =
                place < 0 ? departed[departed.Count + place]
                : ahead ? MiningShaft.Ahead(row)
                : _shaft.Rows[place];
            for (var column = 0; column < MiningShaft.COLUMNS; column++)
            {
                var tile = _tiles[index++];
                var cell = new ShaftCell(place, column);
                var live = place >= 0 && !ahead;
                tile.Place(
                    cell,
                    row - from,
                    place < 0 ? $"mining_leaving_{row}_{column}" : $"mining_tile_{row}_{column}"
                );
                // A row still below the rows in play is dark: a tap on it says so, as on any dark tile.
                tile.Show(
                    cells[column],
                    ahead || live && _shaft.CanTap(cell),
                    live ? _shaft.GrassRootCount(cell) : 0,
                    air: row < 0,
                    dark: ahead
                );
                tile.Highlight(false, false);
                if (live)
                    _onScreen[place * MiningShaft.COLUMNS + column] = tile;
            }
        }
        for (; index < _tiles.Length; index++)
            _tiles[index].Active = false;
        // The open air above the surface, a band of sky over the grass, which scrolls away with the rows.
        var airRows = Math.Clamp(-from, 0, _top + MiningShaft.ROWS - from);
        _sky.Active = airRows > 0;
        _sky.Size(SHAFT_WIDTH, airRows * MiningTileView.STEP).Pin(Anchor.TopLeft);
    }

    /// <summary>The tile in view of a cell in play; none for a row above the view.</summary>
    private MiningTileView? TileAt(ShaftCell cell) =>
        (MiningTileView?)_onScreen[cell.Row * MiningShaft.COLUMNS + cell.Column];

    private void TapTile(MiningTileView tile)
    {
        if (IsScrolling)
            return;
        var cell = tile.Cell;
        if (cell.Row >= MiningShaft.ROWS)
        {
            // Below the rows in play, as the rules answer for any dark tile.
            var chest = tile.Record?.MiningObjectType == MiningObjectType.Chest;
            Refuse(chest || MiningShaft.HoldsPickaxe ? "can_not_dig_dark_tile" : "mining_no_pickaxe");
            return;
        }
        var dig = _shaft.Tap(cell);
        switch (dig.Refusal)
        {
            case MiningRefusal.NoPickaxe:
                Refuse("mining_no_pickaxe");
                return;
            case MiningRefusal.Dark:
                Refuse("can_not_dig_dark_tile");
                return;
            case MiningRefusal.None:
                var kind = dig.Hits[0].Kind;
                AudioController.Play(
                    kind switch
                    {
                        MiningHitKind.Cracked => MiningLook.SoundCrack,
                        MiningHitKind.ChestOpening => MiningLook.SoundChest,
                        MiningHitKind.Root => MiningLook.SoundRoot,
                        _ => MiningLook.SoundDig,
                    }
                );
                Played(dig);
                return;
        }
    }

    private void Refuse(string key)
    {
        AudioController.Play(MiningLook.SoundRefuse);
        ShowToast(Tr(key));
    }

    /// <summary>Shows a dig that is booked: the bursts where it hit, then the scroll down if the shaft went deeper.</summary>
    private void Played(MiningDig dig)
    {
        foreach (var (cell, kind) in dig.Hits)
        {
            if (TileAt(cell) is not { } tile)
                continue;
            tile.Jolt();
            _effects.Show(tile.Centre, kind);
        }
        if (dig.Rewards.Count > 0)
            AudioController.Play(MiningLook.SoundPickUp);
        RefreshTools();
        var from = _top;
        _top = MiningShaft.TopInView(MiningShaft.Depth);
        // The rows laid from where the view stood: each tile keeps its place until the view moves, if it does.
        ShowShaft(dig.Departed, from);
        if (dig.RowsAdded == 0)
            return;
        AudioController.Play(MiningLook.SoundDescend);
        _scroll = new ShaftScroll(_top - from, dig.DepthBefore + 1, MiningShaft.ShownDepth);
        _blocker.Active = IsScrolling;
        _column.Descend(dig.DepthBefore + 1, MiningShaft.ShownDepth);
    }

    private bool ClaimDepthRewards()
    {
        if (IsScrolling || MiningDepthRewards.ClaimAll() == 0)
            return false;
        AudioController.Play(AudioConstants.UI_CLAIM);
        _column.Rebuild(MiningShaft.ShownDepth);
        return true;
    }

    private void HelpOnClick() =>
        ScreenNavigator.Open(
            ModalId.MiningAreaEventInstructionModal,
            new MiningAreaEventInstructionModalData(Tr("mining_area_event_title"), Tr("mining_guide_description"))
        );

    private void SeasonEnded()
    {
        ShowToast(Tr("event_ended"));
        Close(true);
    }

    // A tool is dragged from its button: the tiles it would hit are framed as it goes, green over a place it may go.
    private void DragTool(Widget dragger)
    {
        _area.Clear();
        var target = _onScreen.GetClosestOverlappingElement(dragger);
        _targetValid = false;
        if (target >= 0 && !IsScrolling)
        {
            var cell = ((MiningTileView)_onScreen[target]!).Cell;
            foreach (var hit in MiningShaft.Area(dragger == _bomb.Dragger ? MiningTool.Bomb : MiningTool.Drill, cell))
                _area.Add(hit);
            _targetValid = _shaft.IsTarget(cell);
        }
        foreach (var cell in _highlighted)
        {
            if (!_area.Contains(cell))
                TileAt(cell)?.Highlight(false, false);
        }
        foreach (var cell in _area)
            TileAt(cell)?.Highlight(true, _targetValid);
        _highlighted.Clear();
        _highlighted.UnionWith(_area);
    }

    private void UseTool(MiningTool tool, ShaftCell cell)
    {
        var dig = _shaft.Use(tool, cell);
        switch (dig.Refusal)
        {
            case MiningRefusal.None:
                AudioController.Play(tool == MiningTool.Bomb ? MiningLook.SoundBomb : MiningLook.SoundDrill);
                Played(dig);
                return;
            case MiningRefusal.NoTool:
                Refuse("not_enough_resource_description");
                return;
            case MiningRefusal.Nothing:
                Refuse("mining_tool_nothing");
                return;
            default:
                Refuse("mining_tool_bad_place");
                return;
        }
    }

    /// <summary>A tool's button with its count; while one is held, its icon lies over it to be dragged.</summary>
    private sealed class ToolButton : Widget
    {
        private readonly MiningTool _tool;
        private readonly MiningAreaEventModal _owner;
        private readonly Label _count = Kit.Text("", Theme.NormalText);
        private readonly PerfectButton _button;
        private ShaftCell? _dropOn;

        public ToolButton(MiningTool tool, MiningAreaEventModal owner)
        {
            (_tool, _owner) = (tool, owner);
            var icon = SpriteAssetsLoader.GetResourceIcon(MiningShaft.ToolResource(tool));
            var name = tool == MiningTool.Bomb ? "mining_bomb" : "mining_drill";
            Dragger = new UIElementCustomDragger().Fill();
            Dragger.Named(name).With(Kit.Icon(icon, TOOL_SIZE - 30).Centered().PassThrough());
            Dragger.Dragged += _ => _owner.DragTool(Dragger);
            Dragger.DragEnded += _ => Drop();
            // Without the tool it looks unable to act, as every button that can't act now does; a tap says why.
            _button = Kit.Tappable(Stack(Kit.Icon(icon, TOOL_SIZE - 30).Centered()), Lacking)
                .Named($"{name}_button")
                .Fill();
            _button.CanAct = false;
            this.Size(TOOL_SIZE).With(_button, Dragger, _count.Pin(Anchor.Bottom, 0, 10).PassThrough());
        }

        public UIElementCustomDragger Dragger { get; }

        public void Refresh()
        {
            var held = MiningShaft.Held(_tool);
            _count.Text = Amounts.Short(held);
            Dragger.Active = held >= 1;
            _button.Active = !Dragger.Active;
            Background = (Dragger.Active ? Theme.Orange : Theme.Grey).RaisedSmall;
            Dragger.Position = Vector2.Zero;
        }

        private void Lacking()
        {
            if (MiningShaft.Held(_tool) < 1)
                _owner.Refuse("not_enough_resource_description");
        }

        private void Drop()
        {
            var target = _owner._onScreen.GetClosestOverlappingElement(Dragger);
            _dropOn = target >= 0 ? ((MiningTileView)_owner._onScreen[target]!).Cell : null;
            _owner.DragTool(Dragger);
            var valid = _owner._targetValid;
            foreach (var cell in _owner._highlighted)
                _owner.TileAt(cell)?.Highlight(false, false);
            _owner._highlighted.Clear();
            Dragger.Position = Vector2.Zero;
            if (_dropOn is not { } cell2 || _owner.IsScrolling)
                return;
            if (!valid)
            {
                _owner.Refuse("mining_tool_bad_place");
                return;
            }
            _owner.UseTool(_tool, cell2);
        }
    }
}
