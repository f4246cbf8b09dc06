namespace Wildmarch.Players;

/// <summary>One owned piece of equipment. A piece whose id has left the tables is kept, and has no type.</summary>
public sealed class EquipmentData
{
    // TODO: the members that need the tables, the online services or the live-operations records.
    public EquipmentData() { }

    public EquipmentData(EquipmentData other)
    {
        UId = other.UId;
        Id = other.Id;
        EquipmentRarityLevel = other.EquipmentRarityLevel;
        EquipmentLevel = other.EquipmentLevel;
        EquipmentLevelMax = other.EquipmentLevelMax;
        IsEquipped = other.IsEquipped;
    }

    [Saved("0", "uid")]
    public long UId { get; set; }

    [Saved("1", "id")]
    public int Id { get; set; }

    [Saved("2", "rarity")]
    public int EquipmentRarityLevel { get; set; }

    [Saved("3", "level")]
    public int EquipmentLevel { get; set; }

    /// <summary>The present level cap, which a level break raises.</summary>
    [Saved("4", "level_max")]
    public int EquipmentLevelMax { get; set; }

    [Saved("7", "equipped")]
    public bool IsEquipped { get; set; }

    public int EquipmentId => Id;

    /// <summary>The key of the piece's picture.</summary>
    public string EquipmentVisualId => $"{Id}{EquipmentRarityLevel}";
}
