namespace Wildmarch.Screens.Battle;

/// <summary>How long the battle has lasted, or what its map counts instead.</summary>
public sealed class BattleClock : Widget
{
    private readonly Label _text = Kit.Text(0.ToStringTimer(), 30);
    private int _shownSeconds;

    [Inject]
    private readonly MapManager _map = null!;

    public BattleClock() => Add(Kit.Pill(_text).Padding(16, 0).MinHeight(48));

    protected override void OnUpdate()
    {
        var seconds = (int)_map.BattleTime;
        if (seconds >= 1 && seconds != _shownSeconds)
            _text.Text = (_shownSeconds = seconds).ToStringTimer();
    }
}
