namespace Wildmarch.Battle.Flow;

/// <summary>The battle-wide flags that the flow sets and the rest of the battle reads.</summary>
public static class BaseGameplayFlowUtils
{
    static BaseGameplayFlowUtils() => GameLoop.OnReset(Reset);

    /// <summary>The mode's start sequence has finished.</summary>
    public static bool IsBattleRunning { get; set; }

    /// <summary>A flow processor exists: this is a real battle, not the one behind the menu.</summary>
    public static bool OnGameplayFlow { get; set; }

    /// <summary>The camera is on a boss making its entrance.</summary>
    public static bool IsFocusBossAppear { get; set; }

    /// <summary>The battle's final enemy has died, and its end is being shown.</summary>
    public static bool IsOnVisualFinalEnemyDied { get; set; }

    /// <summary>The battle is over or about to be won: no more waves, stages, experience or offers.</summary>
    public static bool IsDecided => IsOnVisualFinalEnemyDied || GameManager.Instance.IsGameOver;

    public static void Reset() =>
        IsBattleRunning = OnGameplayFlow = IsFocusBossAppear = IsOnVisualFinalEnemyDied = false;
}
