namespace Wildmarch.LiveOps;

/// <summary>One step of the mine's depth rewards, as its column shows it.</summary>
/// <param name="Index">The step's place in the table, which goes on past its end; negative for a blank above the first.</param>
/// <param name="Floor">The depth of the step before, from which this one's bar fills.</param>
public sealed record DepthStep(int Index, MiningAreaEventProgressRewardConfigItem? Row, int Floor, bool Claimed)
{
    public int Depth => Row?.RowLevel ?? 0;

    /// <summary>How full the bar is at a shown depth, 0 to 1; a blank is full.</summary>
    public float Fill(float shownDepth) =>
        Row is null ? 1 : Math.Clamp((shownDepth - Floor) / Math.Max(1, Depth - Floor), 0, 1);

    public bool Reached(int shownDepth) => Row is not null && shownDepth >= Depth;
}

/// <summary>
/// The rewards at fixed depths of the mine. A step is reached once the shown depth is its own; one claim takes every
/// reached step that is not yet claimed, scrolled out of sight or not.
/// </summary>
public static class MiningDepthRewards
{
    /// <summary>Steps shown above the one being filled, where there are any.</summary>
    public const int ABOVE = 5;

    /// <summary>Steps the column holds.</summary>
    public const int SHOWN = 10;

    private static ConfigDataManager Config => DataManager.Config;

    private static List<int> Claimed => DataManager.Local.ProgressClaimedMiningArea;

    /// <summary>The first step beyond a shown depth.</summary>
    public static int Current(int shownDepth) =>
        Config.MiningAreaEvent_GetCurrentProgressRewardConfigItemIndex(shownDepth);

    public static DepthStep Step(int index) =>
        new(
            index,
            index < 0 ? null : Config.GetProgressRewardConfigItem(index),
            index < 1 ? 0 : Config.GetProgressRewardConfigItem(index - 1)!.RowLevel,
            index >= 0 && Claimed.Contains(index)
        );

    /// <summary>The column at a shown depth, the deepest step first; two blanks stand above the first step.</summary>
    public static IReadOnlyList<DepthStep> Column(int shownDepth)
    {
        var first = Math.Max(Current(shownDepth) - ABOVE, -2);
        return [.. Enumerable.Range(first, SHOWN).Reverse().Select(Step)];
    }

    /// <summary>A reached step waits to be claimed.</summary>
    public static bool CanClaim(int shownDepth)
    {
        var current = Current(shownDepth);
        for (var index = 0; index < current; index++)
        {
            if (!Claimed.Contains(index))
                return true;
        }
        return false;
    }

    /// <summary>Claims every reached step at the saved depth and grants their rewards; how many steps it took.</summary>
    public static int ClaimAll()
    {
        var before = Claimed.Count;
        DataManager.Local.MiningArea_ClaimAllProgressRewards();
        var taken = Claimed.Count - before;
        if (taken > 0)
            Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.PlayerEventMiningArea));
        return taken;
    }
}

/// <summary>
/// The view's answer to rows that came in, stepped by time: a short wait, then 0.4 s a row of depth, eased in and out,
/// while the depth counter counts up and the view moves down by the rows it scrolls, none while it stands still.
/// </summary>
public sealed class ShaftScroll(int rows, int fromDepth, int toDepth)
{
    public const float WAIT_SECONDS = 0.1f;
    public const float SECONDS_PER_ROW = 0.4f;

    private float _elapsed;

    public int Rows { get; } = rows;

    /// <summary>The depth counts a row every four tenths; a longer move of the view than of the depth goes twice as fast.</summary>
    public float Duration => Math.Max(toDepth - fromDepth, Rows / 2f) * SECONDS_PER_ROW;

    public bool Done => _elapsed >= WAIT_SECONDS + Duration;

    /// <summary>The share of the way done, eased.</summary>
    public float Progress
    {
        get
        {
            if (Duration <= 0)
                return _elapsed >= WAIT_SECONDS ? 1 : 0;
            var t = Math.Clamp((_elapsed - WAIT_SECONDS) / Duration, 0, 1);
            return t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2;
        }
    }

    /// <summary>Rows scrolled so far.</summary>
    public float Scrolled => Rows * Progress;

    /// <summary>The depth the counter reads now.</summary>
    public float ShownDepth => fromDepth + (toDepth - fromDepth) * Progress;

    public void Advance(float seconds) => _elapsed += seconds;

    /// <summary>Ends at once, as a closed window does.</summary>
    public void Finish() => _elapsed = WAIT_SECONDS + Duration;
}

/// <summary>
/// The depth column's answer to a descent, stepped by time: after the shaft's short wait the bars fill one row every
/// 0.35 s, linearly, from the depth shown before to the one reached. A step whose last row starts filling is passed:
/// from the fourth step on, each one passed slides the column up by a step over a second, a new slide starting from
/// wherever the last one had got to.
/// </summary>
public sealed class DepthColumnDescent
{
    public const float SECONDS_PER_ROW = 0.35f;
    public const float SLIDE_SECONDS = 1;

    /// <summary>Steps passed before this index leave the column where it is.</summary>
    public const int SLIDES_FROM = 3;

    private readonly int _from;
    private readonly int _to;
    private readonly float _delay;
    private int _nextRow;
    private float _elapsed;
    private float _slideFrom;
    private float _slideElapsed = SLIDE_SECONDS;

    /// <param name="current">The step being filled at <paramref name="fromDepth"/>.</param>
    public DepthColumnDescent(int fromDepth, int toDepth, int current, float delay = ShaftScroll.WAIT_SECONDS)
    {
        (_from, _to, _delay, Current) = (fromDepth, toDepth, delay, current);
        _nextRow = fromDepth + 1;
        Log.Info($"UpdateProgressReward - {fromDepth} -> {toDepth}");
    }

    /// <summary>
    /// The next descent, begun while this one may still be sliding: the slide goes on as it was, counted from the
    /// column where this one would leave it.
    /// </summary>
    public DepthColumnDescent Then(int fromDepth, int toDepth) =>
        new(fromDepth, toDepth, Current) { _slideFrom = _slideFrom - Slides, _slideElapsed = _slideElapsed };

    /// <summary>The step whose bar fills now.</summary>
    public int Current { get; private set; }

    /// <summary>Slides begun, each a step up.</summary>
    public int Slides { get; private set; }

    /// <summary>How far up the column stands, in steps.</summary>
    public float Slid => float.Lerp(_slideFrom, Slides, Math.Clamp(_slideElapsed / SLIDE_SECONDS, 0, 1));

    /// <summary>The depth the bars are filled to.</summary>
    public float FillDepth => Math.Min(_to, _from + Math.Max(0, _elapsed - _delay) / SECONDS_PER_ROW);

    public bool Done => FillDepth >= _to && _slideElapsed >= SLIDE_SECONDS;

    public void Advance(float seconds)
    {
        _elapsed += seconds;
        _slideElapsed += seconds;
        // A row's fill begins once the one above it has filled.
        while (_nextRow <= _to && _elapsed - _delay >= (_nextRow - _from - 1) * SECONDS_PER_ROW)
            StartRow(_nextRow++);
    }

    private void StartRow(int depth)
    {
        Log.Info($"UpdateProgress - {depth}");
        if (MiningDepthRewards.Step(Current).Depth != depth)
            return;
        if (Current >= SLIDES_FROM)
        {
            _slideFrom = Slid;
            _slideElapsed = _elapsed - _delay - (depth - _from - 1) * SECONDS_PER_ROW;
            Slides++;
        }
        Current++;
    }
}
