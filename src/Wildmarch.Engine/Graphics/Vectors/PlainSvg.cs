using System.Xml.Linq;
using SkiaSharp;

namespace Wildmarch.Engine.Graphics;

/// <summary>
/// Records groups, shapes, reuse, clips and gradients. It throws <see cref="NotSupportedException"/> at anything else.
/// </summary>
internal sealed class PlainSvg(SKCanvas canvas, SvgShapes shapes, SKPaint paint)
{
    private const int MAX_DEPTH = 32;

    // Farther up and left than any picture reaches, in its own units.
    private const float FAR = 1e7f;

    private static readonly HashSet<string> KnownAttributes =
    [
        .. "id href viewBox transform opacity clip-path offset stop-color stop-opacity gradientUnits".Split(' '),
        .. "d x y width height cx cy r rx ry x1 y1 x2 y2".Split(' '),
        .. SvgStyle.Attributes,
    ];

    public static SKPicture Record(XElement root)
    {
        foreach (var element in root.DescendantsAndSelf())
        foreach (var attribute in element.Attributes())
            if (!IsKnown(attribute))
                throw new NotSupportedException(attribute.Name.LocalName);

        var box = root.Text("viewBox") is { } text
            ? SvgValues.Numbers(text)
            : [0, 0, root.Number("width"), root.Number("height")];
        if (box is not [var left, var top, > 0 and var width, > 0 and var height])
            throw new NotSupportedException("viewBox");
        var size = SKRect.Create(root.Number("width", width), root.Number("height", height));

        using var recorder = new SKPictureRecorder();
        using var shapes = new SvgShapes(root);
        using var paint = new SKPaint { IsAntialias = true };
        var canvas = recorder.BeginRecording(size);
        canvas.Translate(size.MidX, size.MidY);
        canvas.Scale(Math.Min(size.Width / width, size.Height / height));
        canvas.Translate(-left - width / 2, -top - height / 2);
        new PlainSvg(canvas, shapes, paint).Draw(root, new SvgStyle(), depth: 0);
        return recorder.EndRecording();
    }

    private static bool IsKnown(XAttribute attribute) =>
        attribute.IsNamespaceDeclaration
        || KnownAttributes.Contains(attribute.Name.LocalName)
        || attribute.Name.LocalName.StartsWith("data-", StringComparison.Ordinal);

    private void Draw(XElement element, SvgStyle inherited, int depth)
    {
        var kind = element.Name.LocalName;
        if (kind is "title" or "defs" or "clipPath" or "linearGradient" or "radialGradient")
            return;
        if (depth > MAX_DEPTH)
            throw new NotSupportedException("A picture uses itself.");

        var (style, opacity) = (inherited.With(element), element.Number(SvgNames.Opacity, 1));
        var isGroup = kind == "g" || depth == 0;
        var placement = element.Placement();
        var clip = element.Text(SvgNames.ClipPath) is { } reference ? shapes.Find(reference) : null;
        // What overlaps must fade as one; a lone fill or stroke needs no layer for that.
        var fadesAsOne = opacity < 1 && (isGroup || kind == "use" || style.HasFill && style.HasStroke);

        // Most shapes are drawn where they stand, and leave the canvas as they found it.
        var saved = placement.IsIdentity && clip is null && !fadesAsOne ? -1 : canvas.Save();
        if (!placement.IsIdentity)
            canvas.Concat(placement);
        if (clip is not null && !isGroup)
            canvas.ClipPath(shapes.PathOf(clip), antialias: true);
        if (fadesAsOne)
        {
            using var layer = new SKPaint { Color = Color.White.WithAlpha(opacity) };
            // A layer of the whole canvas for a few shapes costs more than the shapes. It needs to reach only as far
            // right and down as what it holds, and from its top; it keeps the canvas's left edge, and what is painted
            // into it is the same to the bit. Reaching from the canvas's top, each of the faded motes low on a
            // backdrop that fills the window took a layer of most of the window, new pages of memory to clear and lay
            // over the rest, and the backdrop twice as long to paint.
            if (Within(element, style, depth) is { } reach)
                canvas.SaveLayer(new SKRect(-FAR, reach.Top, reach.Right, reach.Bottom), layer);
            else
                canvas.SaveLayer(layer);
            opacity = 1;
        }

        if (isGroup)
        {
            // A clipped group's art most often starts with the clip's own shape, which the clip would not cut: it is
            // filled before the clip is set, as a soft-edged clip makes a fill cost about twice as much.
            foreach (var child in element.Elements())
            {
                if (clip is not null && !IsFilledOutline(child, clip, style))
                {
                    canvas.ClipPath(shapes.PathOf(clip), antialias: true);
                    clip = null;
                }
                Draw(child, style, depth + 1);
            }
        }
        else if (kind == "use")
            Draw(shapes.UsedBy(element), style, depth + 1);
        else
            DrawShape(shapes.PathOf(element), style, opacity);
        if (saved >= 0)
            canvas.RestoreToCount(saved);
    }

    // Where what an element draws can reach, in its own units: before its own transform. Null where a stroke may be
    // drawn as a hairline, whose smoothing reaches a pixel beyond it.
    private SKRect? Within(XElement element, SvgStyle style, int depth)
    {
        var kind = element.Name.LocalName;
        if (depth > MAX_DEPTH)
            throw new NotSupportedException("A picture uses itself.");
        if (kind == "g" || depth == 0)
        {
            SKRect? reach = SKRect.Empty;
            foreach (var child in element.Elements())
                reach = Union(reach, Reach(child, style, depth + 1));
            return reach;
        }
        if (kind == "use")
            return Reach(shapes.UsedBy(element), style, depth + 1);
        if (style.HasStroke)
            return null;
        return style.HasFill ? shapes.PathOf(element).Bounds : SKRect.Empty;
    }

    // The same in the units of the element's parent.
    private SKRect? Reach(XElement element, SvgStyle inherited, int depth) =>
        element.Name.LocalName is "title" or "defs" or "clipPath" or "linearGradient" or "radialGradient" ? SKRect.Empty
        : Within(element, inherited.With(element), depth) is { } within ? element.Placement().MapRect(within)
        : null;

    private static SKRect? Union(SKRect? one, SKRect? other) =>
        one is not { } a || other is not { } b ? null
        : a.IsEmpty ? b
        : b.IsEmpty ? a
        : SKRect.Union(a, b);

    /// <summary>Whether the element fills the one shape of the clip, where it stands, and no more.</summary>
    private bool IsFilledOutline(XElement element, XElement clip, SvgStyle inherited)
    {
        if (element.Name.LocalName != "use" || clip.Elements().Count() != 1)
            return false;
        var used = shapes.UsedBy(element);
        var style = inherited.With(element).With(used);
        return used == clip.Elements().First()
            && element.Placement().IsIdentity
            && !style.HasStroke
            && IsPlain(element)
            && IsPlain(used);
    }

    private static bool IsPlain(XElement element) =>
        element.Text(SvgNames.Opacity) is null && element.Text(SvgNames.ClipPath) is null;

    private void DrawShape(SKPath path, in SvgStyle style, float opacity)
    {
        if (style.HasFill)
        {
            (paint.Style, paint.PathEffect) = (SKPaintStyle.Fill, null);
            path.FillType = style.FillRule;
            DrawWith(path, style.Fill, opacity * style.FillOpacity);
        }
        if (!style.HasStroke)
            return;
        using var dashes = style.Dashes is null ? null : SKPathEffect.CreateDash(style.Dashes, style.DashOffset);
        (paint.Style, paint.StrokeWidth, paint.PathEffect) = (SKPaintStyle.Stroke, style.StrokeWidth, dashes);
        (paint.StrokeJoin, paint.StrokeCap) = (style.Join, style.Cap);
        DrawWith(path, style.Stroke, opacity * style.StrokeOpacity);
    }

    private void DrawWith(SKPath path, string ink, float opacity)
    {
        var gradient = ink.StartsWith("url", StringComparison.Ordinal) ? shapes.Find(ink) : null;
        paint.Shader = null;
        paint.Color = SvgValues.Color(gradient is null ? ink : "#000", opacity);
        if (
            gradient is not null
            && paint.Style == SKPaintStyle.Fill
            && SvgGradient.TryFillQuickly(canvas, gradient, path, paint)
        )
            return;
        using var shader = gradient is null ? null : SvgGradient.Shader(gradient, path.TightBounds);
        paint.Shader = shader;
        canvas.DrawPath(path, paint);
        paint.Shader = null;
    }
}
