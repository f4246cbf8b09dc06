using static Wildmarch.Definitions.GameStateEventType;

namespace Wildmarch.Screens.Battle;

/// <summary>
/// Has the rest of a battle fought at speed and out of sight. It appears with the first turn, and serves once: a skip
/// that a window has ended is not started again by it.
/// </summary>
public sealed class SkipBattleButton : Widget
{
    private const float APPEAR_SECONDS = 0.2f;

    private readonly KitButton _button;
    private bool _isUsed;

    public SkipBattleButton() =>
        _button = Add(Kit.NeutralButton("battle_skip", OnClickSkip).Small().WithIcon(HudIcons.Speed).Hidden());

    protected override void OnCreated() => this.Listen<GameStateChangedMessage>(OnGameStateChanged);

    private void OnClickSkip()
    {
        if (_isUsed)
            return;
        _isUsed = true;
        Announce(StartSkipBattle);
    }

    private static void Announce(GameStateEventType state) => Messenger.Publish(new GameStateChangedMessage(state));

    private void OnGameStateChanged(GameStateChangedMessage message)
    {
        if (message.GameStateEventType is GameQuit or GameLose or BattleCompleted)
            Announce(StopSkipBattle);
        else if (message.GameStateEventType == StartTurnFlow && !_button.Active)
        {
            (_button.Active, Scale) = (true, Vector2.Zero);
            this.ScaleTo(1, APPEAR_SECONDS).SetRealTime();
        }
    }
}
