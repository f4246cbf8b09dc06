using System.Xml.Linq;
using SkiaSharp;

namespace Wildmarch.Engine.Animation;

/// <summary>
/// A picture of flat grey or white shapes alone, kept as the outlines it fills, each with its shade and opacity. Drawn
/// in a colour, it fills them in that colour times their shade, where the picture would be stretched through a tint,
/// and most often turned: the same shapes, their edges smoothed at the size shown, for a quarter of the cost of each
/// pixel covered. Shapes that overlap are cut where they lie under an opaque one, which is all that the picture shows
/// there; a picture with a shape that shows through another is no stencil.
/// </summary>
internal sealed class Stencil
{
    // Tints are rounded so for pictures (see Paints), and a stencil's colour with them, so that both look the same.
    private const float TINT_STEPS = 31f;

    // Shapes that only touch share a sliver, which covers the centre of no cell a quarter of a unit wide.
    private const float CELLS_PER_UNIT = 4f;

    private const int MAX_SHAPES = 4;

    private static readonly HashSet<string> SizeAttributes = ["width", "height", "viewBox"];
    private static readonly HashSet<string> ShapeAttributes =
    [
        .. "d cx cy r rx ry x y width height opacity".Split(' '),
        .. SvgStyle.Attributes.Where(attribute => !attribute.StartsWith("stroke-dash", StringComparison.Ordinal)),
    ];

    private static readonly Dictionary<Sprite, Stencil?> Known = [];

    // The game's thread's; a thread that fills a frame's particles has its own (see ParticleBatch).
    private static readonly Pen GameThreadPen = new();

    private readonly Shape[] _shapes;
    private readonly Vector2 _size;

    // Where the shapes reach, in the picture's units.
    private readonly SKRect _bounds;

    private Stencil(Shape[] shapes, Vector2 size)
    {
        (_shapes, _size) = (shapes, size);
        _bounds = shapes.Aggregate(SKRect.Empty, (bounds, shape) => SKRect.Union(bounds, shape.Outline.Bounds));
    }

    /// <summary>The stencil of a picture of the art folder, or null for one that holds more than flat grey shapes.</summary>
    public static Stencil? Of(Sprite sprite)
    {
        if (!Known.TryGetValue(sprite, out var stencil))
        {
            var file = $"art/{sprite.Name}.svg";
            Known[sprite] = stencil = ContentFiles.Exists(file)
                ? Read(XElement.Parse(ContentFiles.ReadText(file)))
                : null;
        }
        return stencil;
    }

    public static Stencil? Read(XElement svg)
    {
        if (svg.Attributes().Any(attribute => !attribute.IsNamespaceDeclaration && !IsOfRoot(attribute)))
            return null;
        var box = svg.Text("viewBox") is { } text
            ? SvgValues.Numbers(text)
            : [0, 0, svg.Number("width"), svg.Number("height")];
        if (box is not [var left, var top, > 0 and var width, > 0 and var height])
            return null;
        var size = new Vector2(svg.Number("width", width), svg.Number("height", height));
        List<Shape> shapes = [];
        try
        {
            using var outlines = new SvgShapes(svg);
            if (!TryAddAll(shapes, svg, new SvgStyle().With(svg), outlines))
                return Forget(shapes);
        }
        catch (Exception error) when (error is NotSupportedException or FormatException)
        {
            return Forget(shapes);
        }
        // The raster of a picture of many shapes copies them all at one cost.
        if (shapes.Count is 0 or > MAX_SHAPES)
            return Forget(shapes);

        // As the picture is painted: its box fitted into its size, and centred.
        var scale = MathF.Min(size.X / width, size.Y / height);
        var placement = SKMatrix.Concat(
            SKMatrix.CreateTranslation(size.X / 2, size.Y / 2),
            SKMatrix.Concat(
                SKMatrix.CreateScale(scale, scale),
                SKMatrix.CreateTranslation(-left - width / 2, -top - height / 2)
            )
        );
        foreach (var shape in shapes)
            shape.Outline.Transform(placement);
        return new Stencil([.. shapes], size);
    }

    /// <summary>
    /// Fills the shapes over a rectangle that the picture's size is stretched to, y down, setting the canvas's matrix;
    /// nothing is drawn that would land outside the pixels that may change.
    /// </summary>
    /// <param name="colour">What the picture's white becomes, and its opacity.</param>
    /// <param name="matrix">Takes the rectangle's units to the canvas's pixels.</param>
    /// <param name="seen">The canvas's pixels that may change.</param>
    public void Draw(SKCanvas canvas, SKMatrix matrix, SKRect target, Color colour, bool additive, SKRect seen)
    {
        if (Place(matrix, target, colour, seen, out _) is { } placed)
            Fill(canvas, placed, colour, additive, GameThreadPen);
    }

    /// <summary>
    /// The matrix that takes the shapes' own units to the canvas's pixels, and the pixels that they may change
    /// (<paramref name="reach"/>); null where they change none of those seen.
    /// </summary>
    internal SKMatrix? Place(SKMatrix matrix, SKRect target, Color colour, SKRect seen, out SKRect reach)
    {
        reach = default;
        var alpha = MathF.Round(Maths.Clamp01(colour.A) * byte.MaxValue);
        if (target.Width == 0f || target.Height == 0f || alpha == 0f)
            return null;
        var (scaleX, scaleY) = (target.Width / _size.X, target.Height / _size.Y);
        if (IsAffine(matrix))
        {
            matrix = Then(matrix, 1f, 0f, target.Left, 0f, 1f, target.Top);
            matrix = Then(matrix, scaleX, 0f, 0f, 0f, scaleY, 0f);
            reach = Reach(matrix, _bounds);
        }
        else
        {
            matrix = matrix
                .PreConcat(SKMatrix.CreateTranslation(target.Left, target.Top))
                .PreConcat(SKMatrix.CreateScale(scaleX, scaleY));
            reach = matrix.MapRect(_bounds);
        }
        // A pixel wider, as the corners' rounding may fall otherwise than the library's.
        reach.Inflate(1f, 1f);
        return reach.IntersectsWith(seen) ? matrix : null;
    }

    /// <summary>Fills the shapes where <see cref="Place"/> put them, in a colour, with the calling thread's pen.</summary>
    internal void Fill(SKCanvas canvas, in SKMatrix placed, Color colour, bool additive, Pen pen)
    {
        var alpha = MathF.Round(Maths.Clamp01(colour.A) * byte.MaxValue);
        var tint = Vector3.Round(new Vector3(colour.R, colour.G, colour.B) * TINT_STEPS) / TINT_STEPS;
        pen.Blend(additive ? SKBlendMode.Plus : SKBlendMode.SrcOver);
        canvas.SetMatrix(placed);
        foreach (var (outline, shade, opacity) in _shapes)
        {
            var rgb = Vector3.Round(Vector3.Round(tint * byte.MaxValue) * shade / byte.MaxValue);
            pen.Colour(new SKColor((byte)rgb.X, (byte)rgb.Y, (byte)rgb.Z, (byte)MathF.Round(alpha * opacity)));
            canvas.DrawPath(outline, pen.Paint);
        }
    }

    /// <summary>
    /// A paint for the shapes, of one thread, set only where it changes: each setting is a call into the drawing
    /// library, and most particles draw as the one before.
    /// </summary>
    internal sealed class Pen
    {
        public readonly SKPaint Paint = new() { IsAntialias = true };
        private SKBlendMode _blend;
        private SKColor _colour;

        public Pen() => (_blend, _colour) = (Paint.BlendMode, Paint.Color);

        public void Blend(SKBlendMode blend)
        {
            if (blend != _blend)
                Paint.BlendMode = _blend = blend;
        }

        public void Colour(SKColor colour)
        {
            if (colour != _colour)
                Paint.Color = _colour = colour;
        }
    }

    /// <summary>Whether a matrix only moves, turns, scales and skews, as every canvas of the game's does.</summary>
    internal static bool IsAffine(in SKMatrix matrix) => matrix is { Persp0: 0f, Persp1: 0f, Persp2: 1f };

    /// <summary>
    /// An affine matrix followed by another, given by its parts, as the drawing library concatenates them: each sum of
    /// two products worked out in doubles and rounded once, the translation added after. It answers the very floats
    /// that the library's call would, without the call.
    /// </summary>
    internal static SKMatrix Then(
        in SKMatrix a,
        float scaleX,
        float skewX,
        float transX,
        float skewY,
        float scaleY,
        float transY
    ) =>
        new(
            Products(a.ScaleX, scaleX, a.SkewX, skewY),
            Products(a.ScaleX, skewX, a.SkewX, scaleY),
            Products(a.ScaleX, transX, a.SkewX, transY) + a.TransX,
            Products(a.SkewY, scaleX, a.ScaleY, skewY),
            Products(a.SkewY, skewX, a.ScaleY, scaleY),
            Products(a.SkewY, transX, a.ScaleY, transY) + a.TransY,
            0f,
            0f,
            1f
        );

    private static float Products(float a, float b, float c, float d) => (float)((double)a * b + (double)c * d);

    /// <summary>Where an affine matrix takes a rectangle: the bounds of its four corners.</summary>
    internal static SKRect Reach(in SKMatrix matrix, SKRect rect)
    {
        var (x0, x1) = (matrix.ScaleX * rect.Left, matrix.ScaleX * rect.Right);
        var (y0, y1) = (matrix.SkewX * rect.Top, matrix.SkewX * rect.Bottom);
        var (u0, u1) = (matrix.SkewY * rect.Left, matrix.SkewY * rect.Right);
        var (v0, v1) = (matrix.ScaleY * rect.Top, matrix.ScaleY * rect.Bottom);
        return new SKRect(
            MathF.Min(x0, x1) + MathF.Min(y0, y1) + matrix.TransX,
            MathF.Min(u0, u1) + MathF.Min(v0, v1) + matrix.TransY,
            MathF.Max(x0, x1) + MathF.Max(y0, y1) + matrix.TransX,
            MathF.Max(u0, u1) + MathF.Max(v0, v1) + matrix.TransY
        );
    }

    private static bool IsOfRoot(XAttribute attribute) =>
        SizeAttributes.Contains(attribute.Name.LocalName)
        || ShapeAttributes.Contains(attribute.Name.LocalName) && attribute.Name.LocalName != "opacity";

    /// <summary>Adds the shapes within an element, and within groups that hand them only their style.</summary>
    private static bool TryAddAll(List<Shape> shapes, XElement parent, SvgStyle inherited, SvgShapes outlines)
    {
        foreach (var element in parent.Elements())
        {
            var added = IsStyleGroup(element)
                ? TryAddAll(shapes, element, inherited.With(element), outlines)
                : IsShape(element) && TryAdd(shapes, element, inherited.With(element), outlines);
            if (!added)
                return false;
        }
        return true;
    }

    // A group that fades or moves its shapes as one would need a layer or a matrix.
    private static bool IsStyleGroup(XElement element) =>
        element.Name.LocalName == "g" && element.Attributes().All(attribute => IsStyle(attribute.Name.LocalName));

    private static bool IsStyle(string attribute) =>
        ShapeAttributes.Contains(attribute) && SvgStyle.Attributes.Contains(attribute);

    private static bool IsShape(XElement element) =>
        element.Name.LocalName is "path" or "circle" or "ellipse" or "rect"
        && !element.HasElements
        && element.Attributes().All(attribute => ShapeAttributes.Contains(attribute.Name.LocalName));

    /// <summary>Adds what an element paints: its fill, then its stroke. False where that cannot be a stencil's.</summary>
    private static bool TryAdd(List<Shape> shapes, XElement element, SvgStyle style, SvgShapes outlines)
    {
        var opacity = element.Number("opacity", 1);
        // A fill and a stroke that fade as one would need a layer.
        if (opacity < 1 && style.HasFill && style.HasStroke)
            return false;
        var path = outlines.PathOf(element);
        if (style.HasFill)
        {
            var fill = new SKPath(path) { FillType = style.FillRule };
            if (!TryAdd(shapes, fill, style.Fill, opacity * style.FillOpacity))
                return false;
        }
        if (!style.HasStroke)
            return true;
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = style.StrokeWidth,
            StrokeJoin = style.Join,
            StrokeCap = style.Cap,
        };
        return pen.GetFillPath(path) is { } stroke
            && TryAdd(shapes, stroke, style.Stroke, opacity * style.StrokeOpacity);
    }

    // Taken by the list, or disposed of.
    private static bool TryAdd(List<Shape> shapes, SKPath outline, string ink, float opacity)
    {
        // Gradients and colours by name are left to the picture.
        var colour = ink is ['#', ..] ? SvgValues.Color(ink, opacity) : SKColors.Red;
        var isOpaque = colour.Alpha == byte.MaxValue;
        if (colour.Red != colour.Green || colour.Green != colour.Blue)
        {
            outline.Dispose();
            return false;
        }
        var joinsLast = false;
        for (var i = shapes.Count - 1; i >= 0; i--)
        {
            if (!Overlap(shapes[i].Outline, outline))
                continue;
            if (!isOpaque)
            {
                outline.Dispose();
                return false;
            }
            // Over the last shape, of its very shade and as opaque, it is one shape with it: cut out of it, the edge
            // that they share would be smoothed twice, and the ground would show through it as a seam.
            if (i == shapes.Count - 1 && IsJoinable(shapes[i], outline, colour.Red))
            {
                joinsLast = true;
                continue;
            }
            // Under an opaque shape of one colour, only that shape shows, at whatever opacity the whole is drawn.
            using var under = shapes[i].Outline;
            shapes[i] = shapes[i] with { Outline = under.Op(outline, SKPathOp.Difference) ?? new SKPath() };
        }
        if (joinsLast)
        {
            using var under = shapes[^1].Outline;
            shapes[^1] = shapes[^1] with { Outline = under.Op(outline, SKPathOp.Union) ?? new SKPath() };
            outline.Dispose();
        }
        else
            shapes.Add(new Shape(outline, colour.Red, colour.Alpha / (float)byte.MaxValue));
        return true;
    }

    // Two outlines filled by their winding make one outline filled so.
    private static bool IsJoinable(Shape under, SKPath outline, byte shade) =>
        under.Shade == shade
        && under.Opacity == 1f
        && under.Outline.FillType == SKPathFillType.Winding
        && outline.FillType == SKPathFillType.Winding;

    private static bool Overlap(SKPath one, SKPath other)
    {
        if (!one.Bounds.IntersectsWith(other.Bounds))
            return false;
        using var common = one.Op(other, SKPathOp.Intersect);
        if (common is null)
            return true;
        common.Transform(SKMatrix.CreateScale(CELLS_PER_UNIT, CELLS_PER_UNIT));
        using var everywhere = new SKRegion(SKRectI.Ceiling(common.Bounds));
        using var cells = new SKRegion();
        return cells.SetPath(common, everywhere);
    }

    private static Stencil? Forget(List<Shape> shapes)
    {
        foreach (var shape in shapes)
            shape.Outline.Dispose();
        return null;
    }

    private readonly record struct Shape(SKPath Outline, byte Shade, float Opacity);
}
