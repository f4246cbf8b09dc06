namespace Wildmarch.Screens;

/// <summary>A colour with its highlight and its shade, and the surfaces that are made of the three.</summary>
public sealed class Palette
{
    public Palette(uint light, uint main, uint shade)
    {
        (Light, Base, Shade) = (Color.Hex(light), Color.Hex(main), Color.Hex(shade));
        Flat = new(Base, Theme.Radius) { Outline = Theme.Outline, OutlineWidth = Theme.OutlineWidth };
        Raised = Flat with { Shade = Shade, Bevel = new(3, 3, 3, 17), Gloss = Light.WithAlpha(0.75f) };
        RaisedSmall = Raised with { Radius = 22, Bevel = new(3, 3, 3, 12) };
        Framed = Flat with { Radius = 26, Shade = Shade, Bevel = new(8, 8, 8, 14) };
        BarFill = new(Base, Box.Round) { Gloss = Color.White.WithAlpha(0.45f) };
    }

    public Color Light { get; }

    public Color Base { get; }

    public Color Shade { get; }

    public Box Flat { get; }

    /// <summary>The face of a button.</summary>
    public Box Raised { get; }

    public Box RaisedSmall { get; }

    /// <summary>The face of an item cell or a coloured card.</summary>
    public Box Framed { get; }

    public Box BarFill { get; }
}
