/*
 * Sets one property of a label per call and returns the same label in its own type, so that calls
 * can be chained on a subclass without a cast.
 */
namespace Wildmarch.Engine.Ui;

/// <summary>Chainable setters for labels.</summary>
public static class LabelModifiers
{
    public static T Left<T>(this T label)
        where T : Label => label.TextAt(Anchor.Left);

    public static T Right<T>(this T label)
        where T : Label => label.TextAt(Anchor.Right);

    public static T TextAt<T>(this T label, Anchor anchor)
        where T : Label
    {
        label.TextAnchor = anchor;
        return label;
    }

    public static T Wrapped<T>(this T label)
        where T : Label
    {
        label.Wraps = true;
        return label;
    }

    public static T FontSize<T>(this T label, float size)
        where T : Label
    {
        // Swaps in a changed copy, so other labels that share the old style keep their size.
        label.Style = label.Style with { Size = size };
        return label;
    }

    public static T Colored<T>(this T label, Color color)
        where T : Label
    {
        label.Color = color;
        return label;
    }
}
