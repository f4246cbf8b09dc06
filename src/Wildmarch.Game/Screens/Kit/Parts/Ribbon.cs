/*
 * Joins a stretched picture and a text label into one heading.
 */
namespace Wildmarch.Screens;

/// <summary>A heading on a red banner.</summary>
public sealed class Ribbon : Widget
{
    public Ribbon(string text = "")
    {
        Caption = Kit.Text(text, 52).Anchored(0.13f, 0.06f, 0.87f, 0.68f);
        // The picture goes in before the caption, so that the text is drawn over it.
        this.Size(700, 156).With(new Image(Icons.Ribbon) { Fit = ImageFit.Stretch }.Fill(), Caption);
    }

    public Label Caption { get; }
}
