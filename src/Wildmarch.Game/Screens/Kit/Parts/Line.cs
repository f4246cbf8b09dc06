using SkiaSharp;

namespace Wildmarch.Screens;

/// <summary>
/// A band from one point of a window to another, such as a link between two nodes of a tree or a beam between two
/// cells. It floats over its parent and takes no room, so add it before the widgets it joins to lie under them. Its ends
/// follow the centres of two widgets, or two points of the parent. The part from the start to <see cref="Lit"/> is in
/// its colours, the rest in the unlit ones.
/// </summary>
public sealed class Line : Widget
{
    private const float GLOW_WIDTH = 2.6f;
    private const float MIN_LENGTH = 0.5f;

    private readonly Widget? _fromWidget;
    private readonly Widget? _toWidget;
    private Vector2 _from;
    private Vector2 _to;

    /// <summary>From the centre of one widget to the centre of another, wherever the two are laid out.</summary>
    public Line(Widget from, Widget to)
        : this(Vector2.Zero, Vector2.Zero) => (_fromWidget, _toWidget) = (from, to);

    /// <summary>Between two points measured from the parent's top left corner.</summary>
    public Line(Vector2 from, Vector2 to)
    {
        (_from, _to) = (from, to);
        this.Fill();
    }

    public float Thickness { get; set; } = 18;

    public Palette Palette { get; set; } = Theme.Yellow;

    public Palette UnlitPalette { get; set; } = Theme.Grey;

    /// <summary>The look's dark outline round the band. A beam of light goes without it.</summary>
    public bool Outlined { get; set; } = true;

    /// <summary>A soft halo of the light colour round the lit part.</summary>
    public bool Glows { get; set; }

    /// <summary>The share of the band, from its start, that is lit: 1 for all of it, 0 for none.</summary>
    public float Lit
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>The ends, in this widget's units (the parent's).</summary>
    public (Vector2 From, Vector2 To) Ends =>
        (
            _fromWidget is null ? _from : ToLocal(_fromWidget.CanvasCenter),
            _toWidget is null ? _to : ToLocal(_toWidget.CanvasCenter)
        );

    protected override bool DrawsAnywhere => true;

    /// <summary>Moves the ends of a line between points.</summary>
    public void SetEnds(Vector2 from, Vector2 to) => (_from, _to) = (from, to);

    /// <summary>Lights the band from its start to its end.</summary>
    public Tween LightUp(float duration = 0.45f) =>
        Tween.To(() => Lit, value => Lit = value, 1, duration).SetEase(Ease.InOutSine).SetTarget(this);

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        var (from, to) = Ends;
        if ((to - from).Length() < MIN_LENGTH)
            return;
        var corner = Vector2.Min(from, to);
        var (start, end) = (from - corner, to - corner);
        if (
            _look is not { } look
            || look.Start != start
            || look.End != end
            || look.Lit != Lit
            || look.Thickness != Thickness
            || look.Palette != Palette
            || look.UnlitPalette != UnlitPalette
            || look.Outlined != Outlined
            || look.Glows != Glows
        )
            _look = look = new Look(start, end, Lit, Thickness, Palette, UnlitPalette, Outlined, Glows);
        var size = Vector2.Max(from, to) - corner;
        PaintedOnce.Draw(look, canvas, SKRect.Create(corner.X, corner.Y, size.X, size.Y));
    }

    private Look? _look;

    /// <summary>
    /// A band between two points of its bounds, as a surface: the links of a tree that stands still copy their pixels
    /// each frame where each drew four strokes.
    /// </summary>
    private sealed record Look(
        Vector2 Start,
        Vector2 End,
        float Lit,
        float Thickness,
        Palette Palette,
        Palette UnlitPalette,
        bool Outlined,
        bool Glows
    ) : IPaintedOnce
    {
        // Half the widest stroke, the glow's or the outline's, and its smoothed edge.
        public float Reach => MathF.Max(Glows ? Thickness * GLOW_WIDTH : 0, Thickness + Theme.OutlineWidth * 2) / 2 + 2;

        public void Paint(SKCanvas canvas, SKRect bounds)
        {
            var corner = new Vector2(bounds.Left, bounds.Top);
            var (from, to) = (corner + Start, corner + End);
            var along = to - from;
            var middle = from + along * Lit;
            if (Glows && Lit > 0)
                canvas.DrawLine(
                    from.X,
                    from.Y,
                    middle.X,
                    middle.Y,
                    Paints.Stroke(Palette.Light.WithAlpha(0.35f), Thickness * GLOW_WIDTH)
                );
            if (Outlined)
                canvas.DrawLine(
                    from.X,
                    from.Y,
                    to.X,
                    to.Y,
                    Paints.Stroke(Theme.Outline, Thickness + Theme.OutlineWidth * 2)
                );
            // The band is drawn as the look draws a bar: shade, then the base colour, then a highlight above the
            // middle.
            var normal = Vector2.Normalize(new Vector2(along.Y, -along.X));
            if (normal.Y > 0)
                normal = -normal;
            if (Lit < 1)
                Band(canvas, middle, to, normal, UnlitPalette);
            if (Lit > 0)
                Band(canvas, from, middle, normal, Palette);
        }

        private void Band(SKCanvas canvas, Vector2 from, Vector2 to, Vector2 up, Palette palette)
        {
            canvas.DrawLine(from.X, from.Y, to.X, to.Y, Paints.Stroke(palette.Shade, Thickness));
            var lift = up * Thickness * 0.12f;
            canvas.DrawLine(
                from.X + lift.X,
                from.Y + lift.Y,
                to.X + lift.X,
                to.Y + lift.Y,
                Paints.Stroke(palette.Base, Thickness * 0.7f)
            );
            var shine = up * Thickness * 0.22f;
            canvas.DrawLine(
                from.X + shine.X,
                from.Y + shine.Y,
                to.X + shine.X,
                to.Y + shine.Y,
                Paints.Stroke(palette.Light.WithAlpha(0.8f), Thickness * 0.18f)
            );
        }
    }
}
