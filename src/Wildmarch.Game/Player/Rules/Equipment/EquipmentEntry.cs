namespace Wildmarch.Players;

/// <summary>A piece as a list shows it. A merge material stands for all of its slot and rarity.</summary>
public sealed class EquipmentEntry(EquipmentData item)
{
    public EquipmentData Item { get; } = item;

    /// <summary>A slot of its type is empty.</summary>
    public bool CanEquip { get; init; }

    /// <summary>It is rarer than something worn in a slot of its type.</summary>
    public bool IsBetter { get; init; }

    public bool CanMerge { get; set; }

    public bool IsLocked { get; set; }

    public bool IsChecked { get; set; }
}
