namespace Wildmarch.Battle.Stats;

/// <summary>The two kinds of roll that a fight makes. Neither touches the saved random streams.</summary>
public static class Chance
{
    /// <summary>A uniform number from 0 to 1, both included.</summary>
    public static float Draw() => Rng.Value;

    /// <summary>True with the given probability; never for a probability of 0 or less.</summary>
    public static bool Roll(float chance) => chance > 0 && chance >= Draw();

    /// <summary>How many of so many rolls succeed.</summary>
    public static int Successes(int rolls, float chance) =>
        Enumerable.Range(0, Math.Max(0, rolls)).Count(_ => Roll(chance));
}
