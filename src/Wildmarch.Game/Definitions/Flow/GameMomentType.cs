namespace Wildmarch.Definitions;

/// <summary>Where the current battle stands.</summary>
public enum GameMomentType
{
    None = 0,
    StartGame = 1,
    WonGame = 2,
    LostGame = 3,
    QuitGame = 4,
}
