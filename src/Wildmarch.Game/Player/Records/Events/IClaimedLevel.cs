namespace Wildmarch.Players;

/// <summary>A saved record that keeps the last step of a point track claimed; -1 before the first claim.</summary>
public interface IClaimedLevel
{
    int LevelClaimed { get; set; }
}
