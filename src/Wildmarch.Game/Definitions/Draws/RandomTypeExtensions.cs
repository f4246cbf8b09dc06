namespace Wildmarch.Definitions;

/// <summary>Draws for a purpose: from the player's saved stream for it, or from <see cref="Rng"/> for None.</summary>
public static class RandomTypeExtensions
{
    public static float NextValue(this RandomType type) => DataManager.Local.RandomFloat01(type);

    public static float NextRange(this RandomType type, float min, float max) =>
        DataManager.Local.Random(type, min, max);

    public static int NextRange(this RandomType type, int min, int maxExclusive) =>
        DataManager.Local.Random(type, min, maxExclusive);
}
