/*
 * Keeps the owned pieces in one list and lets the slots refer to them by unique id, so a worn
 * piece is found by joining the two. GetEquippedItems skips empty slots and drops ids that Find
 * cannot match.
 */
namespace Wildmarch.Players;

/// <summary>The owned pieces of equipment and the six slots.</summary>
public sealed class PlayerEquipment : PlayerBase
{
    private const long NEW_PLAYER_UID = 1;

    [Saved("0", "equipments")]
    public List<EquipmentData> EquipmentItems { get; set; } = [];

    [Saved("1", "slot_equipped")]
    public List<SlotEquipmentData> SlotsEquipmentData { get; set; } = [];

    [Saved("2", "uid")]
    public long LastUidEquipment { get; set; }

    [Saved("3")]
    public List<EquipmentType> ListSlotEquipmentTypeNoti { get; set; } = [];

    /// <summary>
    /// True only while the counter still holds the value that InitNewPlayer gives it.
    /// </summary>
    public bool HasNeverOwnedAnItem => LastUidEquipment == NEW_PLAYER_UID;

    /// <summary>
    /// Returns null when no owned piece has this id.
    /// </summary>
    public EquipmentData? Find(long uId) => EquipmentItems.Find(item => item.UId == uId);

    /// <summary>In slot order.</summary>
    public List<EquipmentData> GetEquippedItems() =>
        [.. SlotsEquipmentData.Where(slot => !slot.IsEmpty).Select(slot => Find(slot.UId)).OfType<EquipmentData>()];

    public override void InitNewPlayer()
    {
        EquipmentItems = [];
        LastUidEquipment = NEW_PLAYER_UID;
        SlotsEquipmentData = SlotEquipmentData.CreateDefaultSlots();
    }
}
