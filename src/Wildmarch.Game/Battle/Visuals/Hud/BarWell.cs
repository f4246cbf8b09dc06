/*
 * Paints two nested pills centred on the node, the outline first, so the well drawn over it leaves
 * only a rim showing.
 */
using SkiaSharp;

namespace Wildmarch.Battle.Visuals;

/// <summary>The dark, outlined slot that a bar fills.</summary>
internal sealed class BarWell(Vector2 size, float rim) : Visual
{
    private static readonly Color Outline = Color.Hex(0x2a1f3d);
    private static readonly Color Well = Color.Hex(0x474080);

    public override Rect? LocalBounds => Rect.FromCenter(Vector2.Zero, size).Inflated(rim);

    protected override void Draw(SKCanvas canvas)
    {
        // Half the height makes the ends full half circles; the outline's radius grows by the rim
        // too, which keeps it evenly thick around them.
        var radius = size.Y / 2;
        canvas.DrawRoundRect(LocalBounds!.Value, radius + rim, radius + rim, Paints.Fill(Outline));
        canvas.DrawRoundRect(Rect.FromCenter(Vector2.Zero, size), radius, radius, Paints.Fill(Well));
    }
}
