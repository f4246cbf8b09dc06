/*
 * Shows the piece worn in one slot, over a picture of the empty slot that stays behind it.
 * LoadEquipment looks the piece up by slot id and passes it to the cell, and from then on the
 * click handler and the upgrade mark both read the piece from the cell.
 */
namespace Wildmarch.Screens.Equipment;

/// <summary>One of the places where the hero wears something.</summary>
public sealed class EquipmentSlot : Widget
{
    public const float SIZE = 164;

    private readonly int _slotId;
    private readonly CellEquipment _cell = new(SIZE);

    public EquipmentSlot(SlotEquipmentData slot, Action<EquipmentData> onClicked)
    {
        _slotId = slot.SlotId;
        _cell.Named($"slot_{_slotId}").OnClick(() => onClicked(_cell.EquipmentData!));
        this.Size(SIZE)
            .With(new Image(EquipmentLook.EmptySlot(slot.SlotEquipmentType)).Fill().Margin(-12), _cell.Hidden());
    }

    /// <param name="isUpdate">A piece that is new to the slot snaps in.</param>
    public void LoadEquipment(bool isUpdate)
    {
        var item = DataManager.Local.GetEquipmentDataBySlotId(_slotId);
        if (isUpdate && item is not null && item != _cell.EquipmentData)
        {
            // Finishes a punch still running, so that the new one doesn't start from a half-scaled
            // slot.
            this.KillTweens(complete: true);
            this.PunchScale(new(0.3f), 0.4f, vibrato: 2);
        }
        // Must follow the comparison above, which needs the piece the cell held before.
        _cell.LoadEquipment(item);
        ReloadNotify();
    }

    public void ReloadNotify() => _cell.ShowNotify(_cell.EquipmentData?.HasNotifyUpgrade() == true);
}
