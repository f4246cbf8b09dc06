namespace Wildmarch.LiveOps;

/// <summary>
/// A pass's experience bar: how far the measure has come between the threshold below it and the one above.
/// </summary>
/// <param name="Level">The level the bar names. On the last stretch it is already the last level.</param>
/// <param name="IsTop">No threshold lies above the measure: the bar is full and reads "max".</param>
/// <param name="IsLastLevel">The level named is the last row's, so the next-level label reads "max".</param>
public readonly record struct PassBar(long Shown, long Span, int Level, int Target, bool IsTop, bool IsLastLevel)
{
    public float Fill =>
        IsTop ? 1
        : Span < 1 ? 0
        : Math.Clamp((float)Shown / Span, 0, 1);

    /// <param name="startsAtZero">The first two levels both count from no experience.</param>
    public static PassBar Of(PassSeasonData season, long progress, bool startsAtZero)
    {
        var steps = season.ExpRequireds;
        var rows = season.Rewards.Length;
        if (steps.Length == 0 || rows == 0)
            return default;
        var index = Array.FindIndex(steps, step => progress < step.Exp);
        var isTop = index < 0;
        if (isTop)
            index = Math.Min(rows, steps.Length) - 1;
        var level = index == rows - 1 ? steps[index].Level : steps[index].Level - 1;
        var below = index - 1;
        long from = below < 0 || (startsAtZero && below == 0) ? 0 : steps[below].Exp;
        var span = Math.Max(1, steps[index].Exp - from);
        // At the top the bar stays full however far the measure goes on.
        var shown = isTop ? span : Math.Max(0, progress - from);
        return new PassBar(shown, span, level, steps[index].Exp, isTop, level == season.Rewards[^1].LevelRequired);
    }
}
