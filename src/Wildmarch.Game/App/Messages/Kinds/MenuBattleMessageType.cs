namespace Wildmarch.App;

/// <summary>What the main menu's background battle is asked to do.</summary>
public enum MenuBattleMessageType
{
    None = 0,
    UpdateVisualBattle = 1,
}
