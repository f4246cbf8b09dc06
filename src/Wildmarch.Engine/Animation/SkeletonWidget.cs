using SkiaSharp;

namespace Wildmarch.Engine.Animation;

/// <summary>
/// A moving figure inside a window. It stands at the bottom centre, as large as fits, and plays by its clock.
/// </summary>
public class SkeletonWidget : Widget, ISkeletonView
{
    public SkeletonWidget(Figure figure) => Skeleton = new Skeleton(figure);

    /// <summary>Shows a figure looping a clip; null leaves it at rest.</summary>
    public SkeletonWidget(string figureName, string? clip = "idle")
        : this(Figures.Get(figureName))
    {
        if (clip is not null)
            Skeleton.Play(clip, loop: true);
    }

    public Skeleton Skeleton { get; }
    public Color Color { get; set; } = Color.White;
    public bool FacesLeft { get; set; }

    /// <summary>Canvas units to one world unit, for figures that must keep their sizes beside one another.</summary>
    public float? Zoom { get; set; }

    protected override bool DrawsAnywhere => true;

    /// <summary>Changes to another figure, looping a clip.</summary>
    public void Show(string figureName, string clip = "idle")
    {
        Skeleton.SetFigure(Figures.Get(figureName));
        Skeleton.Play(clip, loop: true);
    }

    protected internal override void OnUpdate() => Skeleton.Advance(Clock.DeltaTime);

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        var art = Skeleton.Figure.ArtBounds;
        var scale =
            Zoom * Skeleton.Figure.WorldScale ?? MathF.Min(bounds.Width / art.Width, bounds.Height / art.Height);
        var anchor = Zoom is null ? new Vector2(art.Center.X, art.MaxY) : Vector2.Zero;
        canvas.Save();
        canvas.Translate(bounds.MidX, bounds.Bottom);
        canvas.Scale(FacesLeft ? -scale : scale, scale);
        canvas.Translate(-anchor.X, -anchor.Y);
        SkeletonPainter.Draw(canvas, Skeleton, Color);
        canvas.Restore();
    }
}
