namespace Wildmarch.Definitions;

/// <summary>The tiers of the arena.</summary>
public enum PvpRankType
{
    None = 0,
    Bronze = 1,
    Silver = 2,
    Gold = 3,
    Platinum = 4,
    Diamond = 5,
    Master = 6,
}
