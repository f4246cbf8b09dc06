namespace Wildmarch.Battle.Flow;

/// <summary>The battle-wide flags that the flow sets and the rest of the battle reads.</summary>
public static class BaseGameplayFlowUtils
{
    static BaseGameplayFlowUtils() =>
        GameLoop.OnReset(() => IsBattleRunning = OnGameplayFlow = IsFocusBossAppear = false);

    /// <summary>The mode's start sequence has finished.</summary>
    public static bool IsBattleRunning { get; set; }

    /// <summary>A flow processor exists: this is a real battle, not the one behind the menu.</summary>
    public static bool OnGameplayFlow { get; set; }

    /// <summary>The camera is on a boss making its entrance.</summary>
    public static bool IsFocusBossAppear { get; set; }
}
