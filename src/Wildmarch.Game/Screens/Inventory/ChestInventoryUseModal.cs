namespace Wildmarch.Screens.Inventory;

public sealed class ChestInventoryUseModalData(ChestKind kind, int idChest, long numberChest, Action? onClosed = null)
    : ModalData(onClosed)
{
    public ChestKind Kind { get; } = kind;
    public int IdChest { get; } = idChest;
    public long NumberChest { get; } = numberChest;
}

/// <summary>
/// Picks the reward of the chests being opened, each choice showing what the count would bring, under a line that says
/// for how many chests, so that "x135" is not read as one chest's worth; or, for a chest that draws its reward, lists
/// what it can hold with each reward's amount. Opening tests the chests held once more, so
/// that a second press after the chests are spent opens nothing.
/// </summary>
[Template(ModalId.CHEST_INVENTORY_USE_MODAL)]
[Template(ModalId.CHEST_BRAND_INVENTORY_USE_MODAL)]
public sealed class ChestInventoryUseModal : Modal<ChestInventoryUseModalData>
{
    private const int COLUMNS = 4;

    private readonly Label _remainText = Kit.Caption();
    private readonly Label _forCount = Kit.Caption();

    private readonly CountPicker _count = new();
    private readonly List<InventoryEquipmentElement> _cellRewards = [];
    private Widget _choices = null!;
    private InventoryEquipmentElement? _current;

    private ChestKind Kind => Data.Kind;

    protected override Widget Build()
    {
        _cellRewards.AddRange(
            ChestInventoryOpening
                .ChoicesOf(Data.Kind, Data.IdChest)
                .Select(reward => new InventoryEquipmentElement(reward))
        );
        if (!Data.Kind.IsDrawn)
            foreach (var element in _cellRewards)
                element.Chosen += ChooseEquipment;
        _choices = Scroll(Grid(COLUMNS, _cellRewards).Gap(16).Balanced().Justify(Align.Center)).MaxHeight(800);
        return Kit.Window(
            Data.Kind.IsDrawn ? "chest_brand_inventory_contents" : "chest_inventory_pick",
            _forCount.Named("chest_inventory_for_count").Centered(),
            _choices,
            _remainText.Centered(),
            _count.Centered(),
            Kit.ConfirmButton("chest_inventory_open")
                .OnPurchase(GetClaim)
                // Until a reward is picked, Open only says to pick one.
                .ActsWhen(() => Kind.IsDrawn || _current is not null)
        );
    }

    protected override void Initialize(ChestInventoryUseModalData data)
    {
        var owned = ChestInventoryOpening.Owned(Kind, data.IdChest);
        _remainText.Text = Tr("remaining_number", owned);
        _count.SetRange(1, Math.Max(1, owned));
        _count.Value = data.NumberChest;
        _count.Changed += ShowCount;
        ShowCount(_count.Value);
    }

    /// <summary>A drawn chest shows each reward's own amount, whatever the count.</summary>
    private void ShowCount(long count)
    {
        _forCount.Active = !Kind.IsDrawn;
        _forCount.Text = Tr(count == 1 ? "chest_inventory_for_one" : "chest_inventory_for_count", count);
        foreach (var element in _cellRewards)
        {
            if (Kind.IsDrawn)
                element.HideCountText();
            else
                element.SetCountText(count);
        }
    }

    /// <summary>A second tap on the choice takes it back.</summary>
    private void ChooseEquipment(InventoryEquipmentElement element)
    {
        _current = _current == element ? null : element;
        foreach (var cell in _cellRewards)
            cell.SetChosen(cell == _current);
    }

    private void GetClaim()
    {
        var (granted, refusalKey) = Kind.IsDrawn
            ? ChestInventoryOpening.Draw(Kind, Data.IdChest, _count.Value)
            : ChestInventoryOpening.Open(Kind, Data.IdChest, _current?.Reward, _count.Value);
        if (granted is null)
        {
            if (refusalKey == ChestInventoryOpening.SHORT)
                Shortfall.Toast(Kind.Type, Data.IdChest);
            else
                ToastManager.ShowKey(refusalKey!);
            return;
        }
        RewardModal.ShowReward(granted, () => Close(playAnimation: false), showToastOnClosed: false);
    }
}
