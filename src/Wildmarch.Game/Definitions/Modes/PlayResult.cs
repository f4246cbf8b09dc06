namespace Wildmarch.Definitions;

/// <summary>The outcome reported when a hero dies.</summary>
public enum PlayResult
{
    None = 0,
    LoseGame = 1,
    WinGame = 2,
}
