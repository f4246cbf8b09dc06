namespace Wildmarch.Battle.Stats;

/// <summary>A bonus that gains a stack each time it fires. By default the condition caps it, if that is 1 or more.</summary>
internal sealed class StackingBuff(Trigger on) : ReactiveBuff
{
    private int _stacks;

    /// <summary>The stacks are lost this many seconds after it last fired, at the cap or not. 0 keeps them.</summary>
    public float Window { get; init; }
    public Trigger Reset { get; init; } = Trigger.Never;

    /// <summary>Whether a stack may join so many.</summary>
    public Func<BuffEvent, int, bool> HasRoom { get; init; } = UpToCondition;
    public bool HasIcon { get; init; } = true;

    /// <summary>When the window closes the bonus stops, but the next firing goes on from the old count.</summary>
    public bool RemembersStacks { get; init; }

    public static bool UpToCondition(BuffEvent e, int stacks) => e.Condition < 1 || e.Condition > stacks;

    /// <summary>A condition of 0 allows no stack at all.</summary>
    public static bool StrictlyUpToCondition(BuffEvent e, int stacks) => e.Condition > stacks;

    public static bool Uncapped(BuffEvent e, int stacks) => true;

    public override BuffStat GetStat() => BuffStat * _stacks;

    public override void Update(CharacterModel owner)
    {
        if (!CountDown())
            return;
        Stop(RemembersStacks ? _stacks : 0);
        owner.BuffSpecialRanOut(this);
    }

    protected override void Answer(BuffEvent e)
    {
        if (Reset.Fires(e))
            Stop(0);
        else if (on.Fires(e))
        {
            if (HasRoom(e, _stacks))
                _stacks++;
            (IsActive, Duration) = (_stacks > 0, Window);
            if (IsActive && HasIcon)
                ShowEffect(_stacks);
        }
    }

    private void Stop(int stacksLeft)
    {
        (IsActive, _stacks) = (false, stacksLeft);
        HideEffect();
    }
}
