using SkiaSharp;

namespace Wildmarch.Tests.Screens;

public sealed class StarRowTests
{
    // A row of stars counts what is lit out of its whole: an unlit star must read as a free slot, never as one more star,
    // or a card at its first of two levels reads as richer than one at its first of five.
    [Fact]
    public void An_unlit_star_is_a_faint_slot_beside_a_solid_lit_one()
    {
        var (litCovered, litSolid) = Coverage(Icons.Star);
        var (emptyCovered, emptySolid) = Coverage(Icons.StarEmpty);

        Assert.InRange(emptyCovered, litCovered * 0.8, litCovered * 1.2);
        Assert.True(litSolid > litCovered * 0.8, $"The lit star is solid on only {litSolid} of {litCovered} pixels.");
        Assert.True(
            emptySolid < emptyCovered * 0.1,
            $"The unlit star is solid on {emptySolid} of {emptyCovered} pixels."
        );
    }

    /// <summary>The pixels that the picture touches, and those of them that it hides what lies behind.</summary>
    private static (int Covered, int Solid) Coverage(string address)
    {
        using var bitmap = SKBitmap.FromImage(Sprites.Get(address).Raster(1));
        int covered = 0,
            solid = 0;
        foreach (var pixel in bitmap.Pixels)
        {
            covered += pixel.Alpha > 8 ? 1 : 0;
            solid += pixel.Alpha > 200 ? 1 : 0;
        }
        return (covered, solid);
    }
}
