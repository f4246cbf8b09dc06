namespace Wildmarch.Definitions;

/// <summary>The side of a battle actor.</summary>
public enum EntityTeam
{
    None = 0,
    TeamA = 1,
    TeamB = 2,
}
