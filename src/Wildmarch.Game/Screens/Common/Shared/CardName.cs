namespace Wildmarch.Screens.Common;

/// <summary>
/// A card's name, in the band that every card gives it: room for two lines, so that the longest names and a name with
/// its level after it wrap as clearly as a short one stands on one, with air between the lines and around them.
/// </summary>
public static class CardName
{
    /// <summary>
    /// Outlined letters reach into the room between two lines, which the kit's paragraphs, printed without an outline,
    /// keep whole; a name's lines stand that much further apart.
    /// </summary>
    private const float LINE_SPACING = 1.35f;

    private const int LINES = 2;

    /// <summary>Above and below the two lines, within the band.</summary>
    private const float MARGIN = 8;

    /// <summary>A wrapped name of this size, as tall as its two lines and their margins whatever it says.</summary>
    public static Label Of(float size)
    {
        var name = Kit.Text(size: size).Wrapped();
        name.Style = name.Style with { LineSpacing = LINE_SPACING };
        return name.Height(LINES * size * LINE_SPACING + 2 * MARGIN);
    }
}
