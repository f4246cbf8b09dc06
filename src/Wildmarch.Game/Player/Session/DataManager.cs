namespace Wildmarch.Players;

/// <summary>The one way in to the player's data, the tables, and what one scene hands to the next.</summary>
public static class DataManager
{
    static DataManager() => GameLoop.OnReset(() => Transitioned = new TransitionedData());

    public static LocalDataManager Local => LocalDataManager.Instance;

    public static ConfigDataManager Config => ConfigDataManager.Instance;

    public static TransitionedData Transitioned { get; private set; } = new();
}
