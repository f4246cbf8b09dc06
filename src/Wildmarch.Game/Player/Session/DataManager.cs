namespace Wildmarch.Players;

/// <summary>
/// The facade of the player's data, the tables, and what one scene hands to the next. Windows reach the player's data
/// only through it; a rule class may name the record it changes through <see cref="PlayerService"/> (docs/player.md).
/// </summary>
public static class DataManager
{
    static DataManager() => GameLoop.OnReset(() => Transitioned = new TransitionedData());

    public static LocalDataManager Local => LocalDataManager.Instance;

    public static ConfigDataManager Config => ConfigDataManager.Instance;

    public static TransitionedData Transitioned { get; private set; } = new();
}
