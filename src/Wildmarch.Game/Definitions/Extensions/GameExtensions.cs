namespace Wildmarch.Definitions;

/// <summary>Weighted draws, names for tracking, directions and other small operations that many features share.</summary>
public static partial class GameExtensions
{
    /// <summary>Fills the placeholders. A faulty format is logged and handed back as it is.</summary>
    public static string Format(this string format, params object?[] args)
    {
        try
        {
            return string.Format(format, args);
        }
        catch (FormatException error)
        {
            Log.Error($"Format: {format} Error: {error.Message}");
            return format;
        }
    }

    public static string DecToHex(int value) => value.ToString("X2");

    public static string FloatNormalizedToHext(float value) => DecToHex(Maths.RoundToInt(value * byte.MaxValue));

    /// <summary>"#RRGGBB" with each channel rounded.</summary>
    public static string GetStringFromColor(this Color color) =>
        "#" + FloatNormalizedToHext(color.R) + FloatNormalizedToHext(color.G) + FloatNormalizedToHext(color.B);

    public static string ToTrackingFormat(this string text) => text.ToSnakeCase();

    public static string ToTrackingFormat(this Enum value) => value.ToSnakeCase();

    public static string ToLowercaseFormat(this Enum value) => value.ToString().ToLowerInvariant();

    public static string ToUppercaseFormat(this Enum value) => value.ToString().ToUpperInvariant();

    /// <summary>The name of an advertising placement: RewardVideo becomes Reward_Video.</summary>
    public static string ToPlacementFormat(this string text) => text.SplitWords(lowerCapitals: false);

    /// <summary>A new list with one plain amount for each distinct resource. Levels and rarities are dropped.</summary>
    public static List<ResourceData> MergeResources(this IEnumerable<ResourceData> resources) =>
        resources.Collapse().ConvertAll(sum => new ResourceData(sum.ResourceType, sum.ResourceId, sum.ResourceNumber));

    /// <summary>Whether either end lies within the bounds.</summary>
    public static bool IsRangeInRange(float left, float right, float minValue, float maxValue) =>
        (left >= minValue && left <= maxValue) || (right >= minValue && right <= maxValue);
}
