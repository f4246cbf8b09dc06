namespace Wildmarch.Battle.Stats;

/// <summary>A bonus that one moment switches on, and that another moment, a time or a number of turns ends.</summary>
internal sealed class SwitchedBuff(Trigger on) : ReactiveBuff
{
    private int _turns;
    private bool _hasFired;

    public Trigger Off { get; init; } = Trigger.Never;

    /// <summary>How long it lasts, given the condition. Firing again starts the time over.</summary>
    public Func<float, float>? Seconds { get; init; }

    /// <summary>The moment that counts as a turn, and whether so many turns end it, given the condition.</summary>
    public (Moment Tick, Func<int, float, bool> IsOver)? Turns { get; init; }

    /// <summary>The number on its icon; without one it shows no icon.</summary>
    public int? Icon { get; init; }
    public bool StartsOn { get; init; }
    public bool Once { get; init; }
    public Action<BuffEvent>? OnFired { get; init; }

    protected override void OnBound()
    {
        if (StartsOn)
            SwitchOn();
    }

    public override void Update(CharacterModel owner)
    {
        if (!CountDown())
            return;
        SwitchOff();
        owner.BuffSpecialRanOut(this);
    }

    protected override void Answer(BuffEvent e)
    {
        if (!(Once && _hasFired) && on.Fires(e))
        {
            OnFired?.Invoke(e);
            SwitchOn();
        }
        else if (IsActive && (Off.Fires(e) || IsLastTurn(e.Moment)))
            SwitchOff();
    }

    private bool IsLastTurn(Moment moment) =>
        Turns is var (tick, isOver) && moment == tick && isOver(++_turns, Condition);

    private void SwitchOn()
    {
        (IsActive, _hasFired, _turns) = (true, true, 0);
        Duration = Seconds?.Invoke(Condition) ?? Duration;
        if (Icon is { } number)
            ShowEffect(number);
    }

    private void SwitchOff()
    {
        IsActive = false;
        HideEffect();
    }
}
