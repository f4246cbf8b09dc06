/*
 * Makes bounded draws predictable: share 0.5 of Next(0, 5) gives 2.
 */
namespace Wildmarch.Tests;

internal sealed class FixedDraw(double share) : Random
{
    public override int Next(int min, int maxExclusive) => min + (int)(share * (maxExclusive - 1 - min));
}
