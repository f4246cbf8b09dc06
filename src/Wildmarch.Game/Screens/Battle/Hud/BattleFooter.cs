using SkiaSharp;

namespace Wildmarch.Screens.Battle;

/// <summary>The panel along the bottom of a battle screen. The battlefield ends at its upper edge.</summary>
public sealed class BattleFooter : Column
{
    private const float RADIUS = 44;
    private const float LIP_HEIGHT = 22;
    private const float OVERHANG = 12;

    private static readonly Box Surface = new(Theme.Chrome.Shade, RADIUS)
    {
        Shade = Theme.Chrome.Base,
        Bevel = new(0, LIP_HEIGHT, 0, 0),
        Outline = Theme.Outline,
        OutlineWidth = 7,
    };

    public BattleFooter(params IEnumerable<Widget?> rows) => this.With(rows).Gap(18).Padding(40, 36, 40, 36).Blocking();

    protected override bool DrawsAnywhere => true;

    // Drawn past the sides and the bottom, so that only its upper corners show.
    protected override void Draw(SKCanvas canvas, SKRect bounds) =>
        Surface.Draw(canvas, new(-OVERHANG, 0, bounds.Right + OVERHANG, bounds.Bottom + RADIUS));
}
