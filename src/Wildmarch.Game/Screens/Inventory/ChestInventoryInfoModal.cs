namespace Wildmarch.Screens.Inventory;

/// <param name="kind">Which kind of inventory chest; the brand chests use these windows as well.</param>
public sealed class ChestInventoryInfoModalData(ChestKind kind, int idChest, Action? onClosed = null)
    : ModalData(onClosed)
{
    public ChestKind Kind { get; } = kind;
    public int IdChest { get; } = idChest;
}

/// <summary>A chest of the inventory, what it is, and how many of it to open.</summary>
[Template(ModalId.CHEST_INVENTORY_INFO_MODAL)]
[Template(ModalId.CHEST_BRAND_INVENTORY_INFO_MODAL)]
public sealed class ChestInventoryInfoModal : Modal<ChestInventoryInfoModalData>
{
    private readonly ReturnResourcesObj _chest = new(Theme.CellSize * 1.4f);
    private readonly Label _desObjText = Kit.Paragraph();
    private readonly Label _ownedText = Kit.Caption();

    private readonly CountPicker _count = new();

    private ChestKind Kind => Data.Kind;

    private int IdChest => Data.IdChest;

    protected override Widget Build() =>
        new WindowFrame(
            LocalizationUtils.GetResourcesLocalized(Data.Kind.Type, Data.IdChest),
            _chest.Centered(),
            _desObjText,
            _ownedText.Centered(),
            _count.Centered(),
            Kit.PrimaryButton(Data.Kind.IsDrawn ? "chest_brand_inventory_next" : "chest_inventory_choose", GetClaim)
                // Once the last chest is opened there is nothing left to choose for.
                .ActsWhen(() => ChestInventoryOpening.Owned(Kind, IdChest) > 0)
        );

    protected override void Initialize(ChestInventoryInfoModalData data)
    {
        _desObjText.Text = LocalizationUtils.GetResourceDescriptionLocalized(Kind.Type, IdChest);
        _count.Changed += ShowCount;
        Subscribe<ResourceUpdatedMessage>(message =>
        {
            if (message.ResourceType == Kind.Type && message.ResourceId == IdChest)
                ShowOwned();
        });
        ShowOwned();
    }

    private void ShowOwned()
    {
        var owned = ChestInventoryOpening.Owned(Kind, IdChest);
        _ownedText.Text = owned > 0 ? Tr("remaining_number", owned) : Tr("chest_inventory_none_left");
        // With none left the stepper and the chest's count read 0, as the words do.
        _count.SetRange(Math.Min(1, owned), owned);
        ShowCount(_count.Value);
    }

    private void ShowCount(long count) => _chest.Init(new ResourceData(Kind.Type, IdChest, count), () => true, true);

    private void GetClaim()
    {
        if (ChestInventoryOpening.Owned(Kind, IdChest) < _count.Value)
        {
            Shortfall.Toast(Kind.Type, IdChest);
            return;
        }
        ScreenNavigator.Open(Kind.UseWindow, new ChestInventoryUseModalData(Kind, IdChest, _count.Value));
    }
}
