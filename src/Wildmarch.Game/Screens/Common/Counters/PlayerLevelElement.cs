/*
 * Reads the level once on creation and again at each PlayerLevelChanged event, so its owner need
 * not refresh it.
 */
namespace Wildmarch.Screens.Common;

/// <summary>The player's level as a number.</summary>
public sealed class PlayerLevelElement(TextStyle? style = null) : Label("", style ?? Theme.Outlined)
{
    public void SetValueText() => Text = $"{DataManager.Local.PlayerLevel}";

    protected override void OnCreated()
    {
        this.OnGameState(SetValueText, GameStateEventType.PlayerLevelChanged);
        SetValueText();
    }
}
