namespace Wildmarch.Players;

/// <summary>One plot of the farm.</summary>
public sealed class UserPlantHarvestSlotData
{
    [Saved("0", "index")]
    public int SlotIndex { get; set; }

    [Saved("1", "cropsId")]
    public int CurrentCropsId { get; set; }

    [Saved("2", "state")]
    public PlantHarvestSlotState State { get; set; }

    /// <summary>In seconds of the game clock; 0 while nothing grows.</summary>
    [Saved("3", "s_time")]
    public long StartPlantTime { get; set; }

    public bool WaitPlanting => State == PlantHarvestSlotState.Planting;
}
