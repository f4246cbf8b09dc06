/*
 * Ties an equipment slot to a piece through the piece's unique id alone, with a negative id for an
 * empty slot; CreateDefaultSlots builds the starting set.
 */
namespace Wildmarch.Players;

/// <summary>One equipment slot, which names its piece by unique id.</summary>
public sealed class SlotEquipmentData
{
    public const long EMPTY = -1;

    public SlotEquipmentData() { }

    public SlotEquipmentData(EquipmentType slotEquipmentType, long uId, int slotId)
    {
        SlotEquipmentType = slotEquipmentType;
        UId = uId;
        SlotId = slotId;
    }

    [Saved("0", "equipment_type")]
    public EquipmentType SlotEquipmentType { get; set; }

    [Saved("1", "equipment")]
    public long UId { get; set; }

    [Saved("2", "equipment_slot_id")]
    public int SlotId { get; set; }

    /// <summary>
    /// A slot from the empty constructor has id 0 and so does not count as empty.
    /// </summary>
    public bool IsEmpty => UId < 0;

    /// <summary>
    /// Rings and necks have two slots each, so only SlotId tells such a pair apart. Each call
    /// builds new slots.
    /// </summary>
    public static List<SlotEquipmentData> CreateDefaultSlots() =>
        [
            new(EquipmentType.Weapon, EMPTY, 1),
            new(EquipmentType.Armor, EMPTY, 2),
            new(EquipmentType.Ring, EMPTY, 3),
            new(EquipmentType.Ring, EMPTY, 4),
            new(EquipmentType.Neck, EMPTY, 5),
            new(EquipmentType.Neck, EMPTY, 6),
        ];
}
