namespace Wildmarch.Engine;

/// <summary>The one source of chance. Integer ranges exclude the top; float ranges include both ends.</summary>
public static class Rng
{
    private const int FLOAT_STEPS = 1 << 24;

    /// <summary>Replaceable, so that a test can script the draws. Every draw is one call of <c>Next</c>.</summary>
    public static Random Source { get; set; } = new();

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => Source.Next(0, FLOAT_STEPS + 1) / (float)FLOAT_STEPS;

    public static Vector2 OnUnitCircle => Maths.Direction(Range(0f, 360f));

    public static Vector2 InsideUnitCircle => OnUnitCircle * MathF.Sqrt(Value);

    public static void Seed(int seed) => Source = new Random(seed);

    /// <summary>An empty range answers <paramref name="min"/>.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Source.Next(min, maxExclusive);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        Source.NextBytes(bytes);
        return new Guid(bytes);
    }
}
