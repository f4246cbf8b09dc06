namespace Wildmarch.Definitions;

/// <summary>How hard a hooked fish fights.</summary>
public enum FishingEventAggression
{
    Calm = 0,
    Alert = 1,
    Critical = 2,
}
