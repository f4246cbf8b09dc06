namespace Wildmarch.Screens.Common;

/// <summary>Layers of a picture behind a rounded outline. Whatever is added later lies above the outline.</summary>
public class FramedPicture : Widget
{
    private const float RADIUS = 36;

    private static readonly Box Frame = new(Color.Clear, RADIUS) { Outline = Theme.Outline, OutlineWidth = 8 };

    public FramedPicture(params IEnumerable<Widget?> layers) =>
        this.With(Picture = Stack(layers).Fill().Clip(RADIUS), new Widget().Background(Frame).Fill());

    public Widget Picture { get; }
}
