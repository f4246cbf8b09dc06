namespace Wildmarch.Screens.Inventory;

/// <summary>
/// The keys, tickets, chests and materials the player holds, five to a row. A chest opens its own window; any other
/// item tells what it is. The grid is grouped again when chests have been opened.
/// </summary>
[Template(ModalId.INVENTORY_MODAL)]
public sealed class InventoryModal : Modal<ModalData>
{
    private const float ROW_HEIGHT = 170;

    private readonly Column _rows = Column().Gap(Theme.Gap);
    private readonly PolishingGroup _entrance = PolishingGroup.ForCells();

    protected override Widget Build() =>
        Kit.Window("inventory_title", Scroll(_rows).MaxHeight(ROW_HEIGHT * (InventoryGrid.MIN_ROWS + 0.5f)))
            .With(_entrance);

    protected override void Initialize(ModalData data)
    {
        Subscribe<OpenChestInventoryMessage>(_ => InitElement());
        InitElement();
    }

    private static Widget EmptySlot() =>
        Stack(new Widget().Size(Theme.CellSize).Background(Theme.Card with { Fill = Theme.Paper.Base }))
            .Named("inventory_empty");

    private void InitElement()
    {
        _rows.SetChildren(
            InventoryGrid
                .Current()
                .Select(row =>
                    Grid(
                            InventoryGrid.PER_ROW,
                            Enumerable
                                .Range(0, InventoryGrid.PER_ROW)
                                .Select(i => i < row.Length ? new InventoryElement(row[i]) : EmptySlot())
                        )
                        .Height(ROW_HEIGHT)
                )
        );
        _entrance.OnEnableManual(
            _rows.Children.OfType<Widget>().SelectMany(row => row.Children.OfType<InventoryElement>())
        );
    }
}
