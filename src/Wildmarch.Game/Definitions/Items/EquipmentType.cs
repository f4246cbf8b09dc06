namespace Wildmarch.Definitions;

/// <summary>The kind of an equipment piece, and of the slot that takes it.</summary>
public enum EquipmentType
{
    None = 0,
    Weapon = 1,
    Ring = 2,
    Neck = 3,
    Armor = 4,
}
