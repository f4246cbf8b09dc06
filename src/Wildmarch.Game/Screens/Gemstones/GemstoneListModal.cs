/*
 * Shows the player's stones in a grid, with a details card and a column of slots that follow one
 * chosen cell. A tap on a cell runs OnClickElement, which marks it, fills card and slots, and
 * publishes a GemstoneSelectMessage; a tap on a filled slot publishes the same message, and
 * OnSelected carries that choice back to the grid. Setting, taking out, locking, sorting and
 * merging end in Reload when they succeed, which fills the grid again and chooses by position. The
 * choice is kept as a cell in _current, and Selected reads the stone that cell carries.
 */
namespace Wildmarch.Screens.Gemstones;

/// <summary>
/// Every stone the player owns, sorted by rarity or by class; the chosen one's details and the slots of its class,
/// where it is set or taken out, locked against merging, and the merge of all spare stones.
/// </summary>
[Template(ModalId.GemstoneListModal)]
public sealed class GemstoneListModal : Modal<GemstoneListModalData>
{
    /// <summary>
    /// Sort wraps at this count, so it steps only between the enum values 0 and 1.
    /// </summary>
    private const int SORT_TYPES = 2;
    /// <summary>
    /// The slot widgets are made once and refilled for each chosen stone; LoadSlots never fills
    /// more than these.
    /// </summary>
    private const int SLOTS_SHOWN = 5;

    /// <summary>
    /// Both the cells and the scroll take this size, so a change reaches the two together.
    /// </summary>
    private const float CELL = 172;

    // The rows stand far enough apart that the badges over a row's top corners stay within its gap: the row below the
    // last whole one shows none of them under the grid's edge.
    private readonly Grid _grid = Grid(5).Gap(14, 30);
    private readonly WholeRowsScroll _scroll;
    private readonly CellGemstone _gemstoneIcon = new(170);
    private readonly Label _gemstoneName = Kit.Body(size: Theme.LargeText).Left();
    private readonly Label _rarity = Kit.Badge("");
    private readonly Label _className = Kit.Caption().Left();
    private readonly Label _gemstoneContent = Kit.Paragraph().Left();
    private readonly KitButton _equipButton;
    private readonly PerfectButton _lockMergeButton;
    private readonly Image _lockMark;
    private readonly KitButton _sortButton;
    private readonly KitButton _mergeButton;
    private readonly List<GemstoneSlotElement> _slots =
    [
        .. Enumerable.Range(0, SLOTS_SHOWN).Select(_ => new GemstoneSlotElement(isWide: true)),
    ];
    private GemstoneSortType _sortType = GemstoneSortType.RARITY;
    /// <summary>
    /// A cell and not a stone: once LoadItems has refilled the grid it may carry another stone,
    /// until a choice is made again.
    /// </summary>
    private CellGemstone? _current;

    public GemstoneListModal()
    {
        _scroll = new WholeRowsScroll(_grid.Padding(10, 16), CELL);
        // One button for both, so that a double click on it never sets a stone and takes it out again.
        _equipButton = Kit.ConfirmButton("gemstone_equip").OnPurchase(EquipOrUnequip);
        // With every open socket of the class taken, Set looks unable; its tap still says why.
        _equipButton.CanActWhen = () =>
            Selected is not { } stone
            || Local.IsGemstoneEquipped(stone)
            || Local.GetGemstoneSlotReadyEquip(stone.ClassType) is not null;
        _lockMergeButton = Kit.IconButton(Icons.Lock, ToggleLock, MergeLock.Free).Named("gemstone_lock");
        _lockMark = _lockMergeButton.FindAll<Image>().First();
        _sortButton = Kit.NeutralButton("gemstone_sort", Sort);
        _mergeButton = Kit.PrimaryButton("gemstone_merge", Merge);
    }

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>
    /// Inactive cells are left out, so a position counted here matches the stones on show. The
    /// query walks the grid anew at each use.
    /// </summary>
    private IEnumerable<CellGemstone> Cells => _grid.Children.OfType<CellGemstone>().Where(cell => cell.Active);

    protected override Widget Build()
    {
        var details = Kit.Card(
                Row(
                        _gemstoneIcon,
                        Column(Row(_gemstoneName.Grow(), _rarity).Gap(12), _className, _gemstoneContent).Gap(8).Grow()
                    )
                    .Gap(24)
                    .AlignItems(Align.Start),
                Row(_lockMergeButton, Spacer(), _equipButton).Gap(20)
            )
            .Gap(16);
        var page = Kit.Page(
                "gemstone_list",
                details,
                Kit.Sheet(Column(_slots).Gap(6)).Padding(12, 12, 12, 20),
                Kit.Well(_scroll).Padding(0)
            )
            .WithInfo(() => BigTextInfoCommonModal.Show("gemstone", "gemstone_instruction"))
            .WithFooter(Row(_sortButton, _mergeButton).Gap(30).Justify(Align.End));
        page.Body.Padding(20).Gap(14);
        return page;
    }

    protected override void Initialize(GemstoneListModalData data)
    {
        // An empty collection closes the modal before anything is filled or subscribed;
        // GemstoneModal.OpenList already answers that case with a toast.
        if (Local.UserGemstoneData.Count == 0)
        {
            Close(playAnimation: false);
            return;
        }
        // Dropped before the fill, so that Selected stays null if FirstToShow finds no stone.
        _current = null;
        LoadItems();
        // The first choice is made before the subscriptions below, and needs the cells that
        // LoadItems has just filled.
        SelectItem(GemstoneBench.FirstToShow(data.CurrentGemstone, data.ClassType));
        Subscribe<GemstoneSelectMessage>(message => OnSelected(message.UId));
        Subscribe<GemstoneSlotMessage>(_ => LoadSlots());
    }

    private UserGemstoneData? Selected => _current?.CacheLocal;

    private void LoadItems()
    {
        // With nothing to merge, Merge looks unable; a lock taken off may make something mergeable again.
        _mergeButton.CanAct = Local.GetGemstoneCanMerges().Count > 0;
        _sortButton.Text = Tr($"gemstone_sort_{$"{_sortType}".ToLowerInvariant()}");
        // Sorted in a copy, which leaves the order in Local alone. List.Sort is not stable, so
        // stones that compare as equal may land in either order.
        var sorted = Local.UserGemstoneData.ToList();
        sorted.Sort((a, b) => a.CompareTo(b, _sortType));
        _grid.ShowItems(
            sorted,
            () => new CellGemstone(CELL),
            (cell, stone) =>
            {
                cell.Clear();
                cell.Init(stone, OnClickElement);
                cell.Named($"gemstone_{stone.UId}");
                // Each cell comes out unmarked, so whoever calls LoadItems has to choose a stone
                // afterwards, as Initialize and Reload do.
                cell.SetSelected(false);
                cell.SetEquipped(Local.IsGemstoneEquipped(stone));
                cell.CheckNotification();
            }
        );
    }

    private void SelectItem(UserGemstoneData? stone)
    {
        // Matched by UId among the cells on show; a null stone, or one without a cell, leaves the
        // choice as it is.
        if (stone is not null && Cells.FirstOrDefault(cell => cell.CacheLocal?.UId == stone.UId) is { } cell)
            OnClickElement(cell);
    }

    private void OnClickElement(CellGemstone cell)
    {
        foreach (var each in Cells)
            each.SetSelected(false);
        // Set before LoadSlots runs, since that method reads the stone through Selected.
        _current = cell;
        cell.SetSelected(true);
        if (cell.CacheLocal is { } stone)
        {
            LoadInfo(stone);
            LoadSlots();
            Messenger.Publish(new GemstoneSelectMessage(stone.UId));
        }
        _scroll.ScrollToRowOf(cell, duration: 0.25f);
    }

    /// <summary>
    /// Answers the slots' taps as well as the message OnClickElement publishes. It publishes
    /// nothing itself, so a choice does not go round in a circle.
    /// </summary>
    private void OnSelected(ulong uid)
    {
        foreach (var each in Cells)
        {
            bool match = each.CacheLocal?.UId == uid;
            each.SetSelected(match);
            if (match)
                _current = each;
        }
        if (Selected is { } stone)
        {
            LoadInfo(stone);
            LoadSlots();
        }
    }

    private void LoadInfo(UserGemstoneData stone)
    {
        var stat = DataManager.Config.GetGemstoneStatConfigItem(stone.GemstoneStatId);
        var rarity = $"{stone.Rarity}".ToLowerInvariant();
        _gemstoneIcon.Init(stone);
        _gemstoneName.Text = Tr($"gemstone_{rarity}_name");
        _rarity.Text = Tr($"rarity_{rarity}");
        _rarity.Background(Theme.Of(stone.Rarity).Flat with { Radius = 16, OutlineWidth = 5 });
        _className.Text = Tr($"class_{$"{stat.ClassType}".ToLowerInvariant()}");
        _gemstoneContent.Text = stat.GetStatDescription(stone.Rarity);
        // EquipOrUnequip asks the same question on a tap, so the words and the colour agree with
        // what the button will do.
        bool equipped = Local.IsGemstoneEquipped(stone);
        _equipButton.Text = Tr(equipped ? "gemstone_unequip" : "gemstone_equip");
        _equipButton.Palette = equipped ? Theme.Red : Theme.Green;
        MergeLock.Show(stone, _lockMark, palette => _lockMergeButton.Background(palette.RaisedSmall));
    }

    private void LoadSlots()
    {
        if (Selected is not { } stone)
            return;
        var rows = GemstoneBench.SlotsOf(stone.ClassType).ToList();
        // The smaller count bounds the loop: six rows would fill slots 0 to 4, three rows slots 0
        // to 2.
        for (var i = 0; i < Math.Min(rows.Count, _slots.Count); i++)
        {
            // The slots were built with id 0 and no class, and Init keeps a slot inactive while
            // its id is below 1, so each fill passes both.
            _slots[i].Init(Local.GetGemstoneSlotData(rows[i].Id), isOnGemstoneList: true, rows[i].Id, stone.ClassType);
            _slots[i].CheckNotification();
        }
    }

    private void Reload()
    {
        // Taken before LoadItems refills the cells; -1 stands for no choice.
        int position = _current is null ? -1 : Cells.ToList().IndexOf(_current);
        LoadItems();
        var cells = Cells.ToList();
        // With position 4 and three cells left after a merge, 4 >= 3 falls back to FirstToShow.
        // After a sort, position 4 stays chosen though another stone may stand there.
        if (position < 0 || position >= cells.Count)
            SelectItem(GemstoneBench.FirstToShow(Data.CurrentGemstone, Data.ClassType));
        else
            OnClickElement(cells[position]);
    }

    private void Sort()
    {
        // From 0 comes (0 + 1) % 2 = 1, and from 1 comes (1 + 1) % 2 = 0.
        _sortType = (GemstoneSortType)(((int)_sortType + 1) % SORT_TYPES);
        Reload();
    }

    private void EquipOrUnequip()
    {
        if (Selected is not { } stone)
            return;
        if (Local.IsGemstoneEquipped(stone))
        {
            Unequip(stone);
            return;
        }
        // Only Equipped changes what is shown and reloads; the other two results answer with a
        // toast.
        switch (GemstoneBench.Equip(stone, out int slotId))
        {
            case GemstoneEquipResult.NoFreeSlot:
                ToastManager.ShowKey("equip_gemstone_failed");
                break;
            case GemstoneEquipResult.SameStatEquipped:
                ToastManager.ShowKey("gemstone_same_equipped");
                // Equip hands back the slot to point at; it bounces only if it is among the active
                // ones shown here.
                _slots.Find(slot => slot.Active && slot.SlotId == slotId)?.PlayScale();
                break;
            case GemstoneEquipResult.Equipped:
                Reload();
                break;
        }
    }

    private void Unequip(UserGemstoneData stone)
    {
        if (GemstoneBench.Unequip(stone))
            Reload();
        else
            ToastManager.ShowKey("gemstone_not_equipped");
    }

    private void ToggleLock()
    {
        if (Selected is not { } stone)
            return;
        GemstoneBench.ToggleLock(stone);
        // A whole Reload and not LoadInfo alone, because LoadItems works out whether Merge can
        // act.
        Reload();
    }

    private void Merge()
    {
        // Asked anew at the tap. The stones go along as the merge window's list, and Reload as its
        // success callback, which runs only when the merge has made something.
        var mergeable = Local.GetGemstoneCanMerges();
        if (mergeable.Count == 0)
            ToastManager.ShowKey("gemstone_merge_failed");
        else
            ScreenNavigator.Open(ModalId.GemstoneMergeModal, new GemstoneMergeModalData(Reload, mergeable));
    }
}
