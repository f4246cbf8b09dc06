namespace Wildmarch.Engine.Ui;

/// <summary>One of the nine places of a rectangle, in reading order.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class AnchorExtensions
{
    public static Align Horizontal(this Anchor anchor) => Align.Start + (int)anchor % 3;

    public static Align Vertical(this Anchor anchor) => Align.Start + (int)anchor / 3;

    /// <summary>The share of the spare room that lies before something aligned this way.</summary>
    public static float Fraction(this Align align) =>
        align switch
        {
            Align.Start => 0,
            Align.End => 1,
            _ => 0.5f,
        };
}
