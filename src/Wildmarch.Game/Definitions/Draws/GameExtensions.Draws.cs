namespace Wildmarch.Definitions;

public static partial class GameExtensions
{
    /// <summary>An index chosen by weight with one draw, or -1 when no weight is positive.</summary>
    public static int ChooseRandomItem(this IReadOnlyList<float> itemRatios, RandomType randomType = RandomType.None)
    {
        float draw = randomType.NextValue();
        float sum = SumInOrder(itemRatios);
        float total = 0;
        int lastPossible = -1;
        for (int i = 0; i < itemRatios.Count; i++)
        {
            total += itemRatios[i] / sum;
            if (draw < total)
                return i;
            if (itemRatios[i] > 0)
                lastPossible = i;
        }
        // The draw was 1, or rounding left the total just short of it.
        return lastPossible;
    }

    public static int[] ChooseRandomItems(
        this IReadOnlyList<float> itemRatios,
        RandomType randomType,
        int numberRandom
    ) => [.. Enumerable.Range(0, numberRandom).Select(_ => itemRatios.ChooseRandomItem(randomType))];

    /// <summary>The running shares of the weights; the last is 1, up to rounding.</summary>
    public static float[] ConvertRatesToCumulativeRates(this IReadOnlyList<float> itemRatios)
    {
        float sum = SumInOrder(itemRatios);
        float total = 0;
        return [.. itemRatios.Select(ratio => total += ratio / sum)];
    }

    /// <summary>Indices drawn from running shares. A draw equal to an entry selects that entry.</summary>
    public static int[] ChooseRandomItemsByCumulativeRates(
        this float[] cumulative,
        RandomType randomType = RandomType.None,
        int randomTime = 1
    ) => [.. Enumerable.Range(0, randomTime).Select(_ => IndexOfDraw(cumulative, randomType.NextValue()))];

    internal static int IndexOfDraw(float[] runningTotals, float draw)
    {
        int found = Array.BinarySearch(runningTotals, draw);
        return Math.Min(found >= 0 ? found : ~found, runningTotals.Length - 1);
    }

    // Enumerable.Sum adds in double precision, which would shift the draws of saved streams.
    private static float SumInOrder(IEnumerable<float> weights) => weights.Aggregate(0f, (sum, weight) => sum + weight);
}
