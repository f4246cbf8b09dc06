/*
 * Opens a window on a chest's odds. Open wraps the chest id in the modal's data, and Build reads
 * it back to ask ChestOdds for the groups, drawing one RatePanel for each in a scrolling column
 * above a note.
 */
namespace Wildmarch.Screens.Shop;

public sealed class EquipmentRateModalData(int chestId, Action? onClosed = null) : ModalData(onClosed)
{
    public int ChestId { get; } = chestId;
}

/// <summary>The chance of everything that one opening of a shop chest can give.</summary>
[Template(ModalId.EQUIPMENT_RATE)]
public sealed class EquipmentRateModal : Modal<EquipmentRateModalData>
{
    public static void Open(int chestId) =>
        ScreenNavigator.Open(ModalId.EQUIPMENT_RATE, new EquipmentRateModalData(chestId));

    protected override Widget Build() =>
        Kit.Window(
            "equipment_rate_title",
            Scroll(Column(ChestOdds.Of(Data.ChestId).Select(group => new RatePanel(group)))),
            Kit.Caption(Tr("equipment_rate_note")).Wrapped()
        );
}
