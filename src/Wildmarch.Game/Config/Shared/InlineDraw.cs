namespace Wildmarch.Config;

/// <summary>
/// Weighted draws from the engine's generator. The two differ in who wins a draw that lands exactly on a
/// boundary, and so in whether a leading row of weight 0 can win.
/// </summary>
internal static class InlineDraw
{
    /// <summary>The first row whose running sum exceeds the draw; -1 when the draw is the total.</summary>
    public static int Below(IReadOnlyList<float> weights) => Walk(weights, (draw, sum) => draw < sum);

    /// <summary>The first row whose running sum reaches the draw; -1 when there are no rows.</summary>
    public static int AtMost(IReadOnlyList<float> weights) => Walk(weights, (draw, sum) => draw <= sum);

    private static int Walk(IReadOnlyList<float> weights, Func<float, float, bool> wins)
    {
        // Summed as the walk sums, so that rounding cannot put the draw past the last row.
        var draw = Rng.Range(0f, weights.Aggregate(0f, (total, weight) => total + weight));
        var sum = 0f;
        for (var i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
            if (wins(draw, sum))
            {
                return i;
            }
        }
        return -1;
    }
}
