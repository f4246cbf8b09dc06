namespace Wildmarch.Definitions;

/// <summary>Draws for a purpose: from the player's saved stream for it, or from <see cref="Rng"/> for None.</summary>
public static class RandomTypeExtensions
{
    // TODO: draw from DataManager.Local.RandomFloat01 and Random for every type but None.
    public static float NextValue(this RandomType type) => Rng.Value;

    public static float NextRange(this RandomType type, float min, float max) => Rng.Range(min, max);

    public static int NextRange(this RandomType type, int min, int maxExclusive) => Rng.Range(min, maxExclusive);
}
