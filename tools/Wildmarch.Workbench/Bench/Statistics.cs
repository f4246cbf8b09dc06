namespace Wildmarch.Workbench.Bench;

public static class Statistics
{
    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    public static double Percentile(this IEnumerable<double> samples, int percent) =>
        samples.AtPercentile(sample => sample, percent);

    /// <summary>The sample itself that stands at the median by this measure, with all else it carries.</summary>
    public static T MedianBy<T>(this IEnumerable<T> samples, Func<T, double> measure) =>
        samples.AtPercentile(measure, 50);

    private static T AtPercentile<T>(this IEnumerable<T> samples, Func<T, double> measure, int percent)
    {
        var sorted = samples.OrderBy(measure).ToList();
        return sorted[Math.Min(sorted.Count - 1, sorted.Count * percent / 100)];
    }
}
