namespace Wildmarch.Screens.Gemstones;

/// <summary>
/// A gemstone slot: the stone in it and what it gives, or the word that it is empty; a locked one shows its lock, or
/// its price once it can be bought. In the hub a tap opens the list on it; in the list it chooses the stone it holds.
/// </summary>
public sealed class GemstoneSlotElement : Widget
{
    private const float CELL_WIDTH = 196;

    /// <summary>
    /// Room for three lines below the well, as a locked socket's words take, and no more: the four classes of a late
    /// player then stand whole above the hub's buttons, a spell's longer sentence and all.
    /// </summary>
    private const float CELL_HEIGHT = 260;
    private const float WELL_SIZE = 124;
    private const float CLASS_ICON_SIZE = 88;

    /// <summary>
    /// In the list the sockets of one class stand in a column, each a line wide: the stone beside its sentence, which
    /// then reads at the body size in two lines where a tall cell of the row needed seven at the least size.
    /// </summary>
    private const float WIDE_WELL_SIZE = 88;
    private const float WIDE_CLASS_ICON_SIZE = 64;
    private const float WIDE_GAP = 20;

    /// <summary>A locked slot's well: a dark red, a little seen through.</summary>
    private static readonly Box LockedWell = Theme.Well with { Fill = new Color(0.3411765f, 0, 0, 0.8f) };

    /// <summary>
    /// A slot that waits for another to open first is drawn quieter than the one that can be bought now, so that a
    /// row of them leads the eye to the next.
    /// </summary>
    private const float WAITING_OPACITY = 0.5f;

    private readonly Column _bg;
    private readonly CellGemstone _gemstone;
    private readonly Image _emptyClass;

    /// <summary>
    /// What the stone gives, whole: in a tall cell at the interface's least size, where a sentence longer than the
    /// four lines below the well, as a spell stone's, makes the socket taller, and the sockets beside it with it; in a
    /// wide one at the body size.
    /// </summary>
    private readonly Label _contentText;
    private readonly Widget _selected = Kit.Selection();
    private readonly RedDot _noti = Kit.RedDot();
    private readonly Widget _lockPanel = Kit.Cover(Icons.Lock);
    private readonly Row _buyPanel;
    private readonly ResourceElementRequire _price = new(30) { ShowCurrent = false };
    private readonly PerfectButton _selfButton;
    private Action? _onTap;

    /// <param name="isWide">The stone beside its sentence, across the width it is given, in place of above it.</param>
    public GemstoneSlotElement(
        int slotId = 0,
        GemstoneClassType classType = GemstoneClassType.None,
        bool isWide = false
    )
    {
        SlotId = slotId;
        ClassType = classType;
        float wellSize = isWide ? WIDE_WELL_SIZE : WELL_SIZE;
        _gemstone = new CellGemstone(wellSize - 12);
        _emptyClass = new Image().Size(isWide ? WIDE_CLASS_ICON_SIZE : CLASS_ICON_SIZE);
        _contentText = SocketText(isWide ? Theme.NormalText : Theme.SmallText);
        _buyPanel = Kit.Pill(_price).Height(60).Hidden();
        // A wide socket has its price at the end of its line: its smaller well has no room for it.
        if (!isWide)
            _buyPanel.Pin(Anchor.Bottom, 0, -10);
        // The sentence beside it may not squeeze the stone.
        var well = Stack(_emptyClass.Centered(), _gemstone.Centered(), _lockPanel, isWide ? null : _buyPanel)
            .Size(wellSize)
            .MinSize(wellSize, wellSize);
        _bg = isWide
            ? Kit.Well(Row(well, _contentText.Left().Grow(), _buyPanel).Gap(WIDE_GAP).AlignItems(Align.Center))
                .Padding(10, 6)
            : Kit.Well(well.Centered(), _contentText.Grow())
                .Gap(6)
                .Padding(4, 12)
                .Width(CELL_WIDTH)
                .MinHeight(CELL_HEIGHT);
        _selfButton = Kit.Tappable(_bg, () => _onTap?.Invoke()).Named($"gemstone_slot_{slotId}");
        // A socket on sale looks unable to open while its price is lacking, as every button that can't act now does;
        // a tap still opens the purchase, which says what is short.
        _selfButton.CanActWhen = () => !_buyPanel.Active || GemstoneBench.CanAfford(SlotId);
        Add(Stack(_selfButton, _selected, _noti.Pin(Anchor.TopRight, -6, 6)));
        this.Listen<GemstoneSelectMessage>(message =>
            _selected.Active = CurrentLocalData?.CurrentUserGemstoneData?.UId == message.UId
        );
    }

    public int SlotId { get; private set; }
    public GemstoneClassType ClassType { get; private set; }
    public UserGemstoneSlotData? CurrentLocalData { get; private set; }
    public GemstoneSlotConfigItem Config { get; private set; } = GemstoneSlotConfigItem.Default;
    public bool IsOnGemstoneList { get; private set; }
    public Label ContentText => _contentText;

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>A positive id and a class other than None take the place of the cell's own.</summary>
    public void Init(
        UserGemstoneSlotData? localData,
        bool isOnGemstoneList,
        int slotId = 0,
        GemstoneClassType classType = GemstoneClassType.None
    )
    {
        if (slotId > 0)
        {
            SlotId = slotId;
            _selfButton.Named($"gemstone_slot_{slotId}");
        }
        if (classType != GemstoneClassType.None)
            ClassType = classType;
        Config = GemstoneBench.Row(SlotId);
        _onTap = null;
        IsOnGemstoneList = isOnGemstoneList;
        Active = localData is not null && Config.Id >= 1 && SlotId >= 1;
        if (!Active)
            return;
        CurrentLocalData = localData;
        _selfButton.Reacts = true;
        ShowCommon(localData!);
        if (localData!.IsActive)
            ShowUnlocked(localData);
        else
            ShowLocked();
    }

    public void ReInit() => Init(CurrentLocalData, IsOnGemstoneList);

    public void CheckNotification()
    {
        _noti.Active =
            CurrentLocalData is { } slot
            && (
                slot.IsActive
                    ? Local.CanEquipGemstoneOnSlot(SlotId)
                    : GemstoneBench.CanBuy(SlotId) && GemstoneBench.CanAfford(SlotId)
            );
    }

    /// <summary>Draws the eye to the slot.</summary>
    public void PlayScale()
    {
        _bg.KillTweens();
        _bg.Scale = Vector2.One;
        _bg.PunchScale(new Vector2(0.2f), 0.5f, vibrato: 1);
    }

    private void ShowCommon(UserGemstoneSlotData slot)
    {
        _contentText.Opacity = _lockPanel.Opacity = 1;
        _emptyClass.Sprite = SpriteAssetsLoader.GetGemstoneClassIcon(ClassType);
        var stone = slot.CurrentUserGemstoneData;
        var stat = stone is null ? null : DataManager.Config.GetGemstoneStatConfigItem(stone.GemstoneStatId);
        _contentText.Text =
            stone is null ? (slot.IsActive ? Tr("gemstone_slot_empty") : Tr("gemstone_slot_locked"))
            : stat is { StatDatas.Length: > 0 } ? stat.GetStatDescription(stone.Rarity)
            : "";
    }

    private static Label SocketText(float size)
    {
        var text = Kit.Text(size: size).Wrapped();
        text.Style = text.Style with { MinSize = size };
        return text;
    }

    private void ShowUnlocked(UserGemstoneSlotData slot)
    {
        _bg.Background = Theme.Well;
        _selected.Active = false;
        _lockPanel.Active = _buyPanel.Active = false;
        var stone = slot.CurrentUserGemstoneData;
        _gemstone.Active = stone is not null;
        _emptyClass.Active = stone is null;
        _emptyClass.Opacity = 0.45f;
        if (stone is not null)
            _gemstone.Init(stone);
        _onTap = OnUnlockedTap;
    }

    private void ShowLocked()
    {
        _bg.Background = LockedWell;
        _gemstone.Active = false;
        _emptyClass.Active = true;
        _emptyClass.Opacity = 0.25f;
        if (GemstoneBench.CanBuy(SlotId))
        {
            _onTap = Purchase;
            _lockPanel.Active = false;
            _buyPanel.Active = Config.BuyRequired.Length > 0;
            if (_buyPanel.Active)
                _price.LoadResource(Config.BuyRequired[0]);
            _contentText.Text = Tr("gemstone_slot_buyable");
        }
        else
        {
            _onTap = () => ToastManager.ShowKey("unlock_gemstone_slot_required");
            // It can't act yet, and so doesn't swell under a resting pointer past its row: a tap still says why.
            _selfButton.Reacts = false;
            _buyPanel.Active = false;
            _lockPanel.Active = true;
            if (Config.UnlockRequiredType == GemstoneSlotUnlockRequiredType.UnlockSlotId)
                _contentText.Text = Tr("unlock_gemstone_slot_required");
            // The lock is quieter than the price of the next socket; the words stay whole, to be read.
            _lockPanel.Opacity = WAITING_OPACITY;
        }
    }

    private void Purchase()
    {
        if (!GemstoneBench.CanBuy(SlotId))
            return;
        ScreenNavigator.Open(
            ModalId.UnlockModal,
            new UnlockModalData(Tr("unlock_gemstone_slot"), Config.BuyRequired, BuyAndShow)
        );

        bool BuyAndShow()
        {
            var result = GemstoneBench.BuySlot(SlotId);
            if (result == GemstoneSlotPurchase.Unlocked)
                Init(Local.GetGemstoneSlotData(SlotId), IsOnGemstoneList);
            return result != GemstoneSlotPurchase.Lacking;
        }
    }

    private void OnUnlockedTap()
    {
        var stone = CurrentLocalData?.CurrentUserGemstoneData;
        if (IsOnGemstoneList)
        {
            if (stone is not null)
                Messenger.Publish(new GemstoneSelectMessage(stone.UId));
            return;
        }
        GemstoneModal.OpenList(stone, ClassType);
    }
}
