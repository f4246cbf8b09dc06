namespace Wildmarch.Battle.Stats;

/// <summary>The two kinds of roll that a fight makes. Neither touches the saved random streams.</summary>
public static class Chance
{
    /// <summary>A uniform number from 0 to 1, both included.</summary>
    public static float Draw() => Rng.Value;

    /// <summary>True with the given probability; never for a probability of 0 or less.</summary>
    public static bool Roll(float chance) => chance > 0 && chance >= Draw();

    /// <summary>How many of so many rolls succeed. A skill that answers hits asks at each run, so it allocates nothing.</summary>
    public static int Successes(int rolls, float chance)
    {
        var successes = 0;
        for (var roll = 0; roll < rolls; roll++)
        {
            if (Roll(chance))
                successes++;
        }
        return successes;
    }
}
