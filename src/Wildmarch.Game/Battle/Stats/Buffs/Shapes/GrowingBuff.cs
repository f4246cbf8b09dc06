namespace Wildmarch.Battle.Stats;

/// <summary>A bonus that gains a stack every so many seconds, without end. It works only when a glow gives it.</summary>
internal sealed class GrowingBuff : BuffModelShowEffect
{
    private int _stacks;

    public override BuffStat GetStat() => BuffStat * _stacks;

    public override void Update(CharacterModel owner)
    {
        if (CountDown())
            Grow(Duration + Condition);
    }

    protected override void OnBound()
    {
        IsActive = SourceType == StatSourceType.Glow;
        if (IsActive)
            Grow(Condition);
    }

    private void Grow(float secondsToNext)
    {
        Duration = secondsToNext;
        ShowEffect(++_stacks);
    }
}
