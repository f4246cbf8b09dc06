namespace Wildmarch.Battle.Stats;

/// <summary>A buff that only carries its numbers, for the damage formula to read as it works out a hit.</summary>
internal sealed class HitTimeBuff : BuffModel
{
    public static BuffModel Make() => new HitTimeBuff();
}
