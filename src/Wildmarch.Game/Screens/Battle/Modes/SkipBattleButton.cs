using static Wildmarch.Definitions.GameStateEventType;

namespace Wildmarch.Screens.Battle;

/// <summary>Has the rest of a battle fought at speed and out of sight. It appears with the first turn.</summary>
public sealed class SkipBattleButton : Widget
{
    private const float AppearSeconds = 0.2f;

    private readonly KitButton _button;

    public SkipBattleButton() =>
        _button = Add(
            Kit.NeutralButton("battle_skip", () => Announce(StartSkipBattle)).Small().WithIcon(HudIcons.Speed).Hidden()
        );

    protected override void OnCreated() => this.Listen<GameStateChangedMessage>(OnGameStateChanged);

    private static void Announce(GameStateEventType state) => Messenger.Publish(new GameStateChangedMessage(state));

    private void OnGameStateChanged(GameStateChangedMessage message)
    {
        if (message.GameStateEventType is GameQuit or GameLose or BattleCompleted)
            Announce(StopSkipBattle);
        else if (message.GameStateEventType == StartTurnFlow && !_button.Active)
        {
            (_button.Active, Scale) = (true, Vector2.Zero);
            this.ScaleTo(1, AppearSeconds).SetRealTime();
        }
    }
}
