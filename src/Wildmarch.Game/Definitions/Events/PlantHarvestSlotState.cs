namespace Wildmarch.Definitions;

/// <summary>The state of a plot of the harvest event.</summary>
public enum PlantHarvestSlotState
{
    None = 0,
    Planting = 1,
    Completed = 2,
}
