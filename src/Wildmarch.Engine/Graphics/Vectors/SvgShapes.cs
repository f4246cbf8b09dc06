/*
 * Resolves references within one SVG tree and turns its shapes into Skia paths. The constructor
 * indexes ids, Find and UsedBy look references up in that index, and PathOf has Build make a path
 * on first request; Build calls back into PathOf for reused shapes and clips. What it cannot
 * express throws NotSupportedException or FormatException, which SvgPicture.TryReadPlain turns
 * into null so that Read goes on to the full library. The paths belong to this object, so callers
 * must be done with them before Dispose.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Wildmarch.Engine.Graphics;

/// <summary>The elements of one picture by id, and their outlines, each built once however often it is used.</summary>
internal sealed class SvgShapes : IDisposable
{
    private static readonly XName OldHref = XName.Get("href", "http://www.w3.org/1999/xlink");

    private readonly Dictionary<string, XElement> _byId = [];
    private readonly Dictionary<XElement, SKPath> _paths = [];

    public SvgShapes(XElement root)
    {
        // The first element with an id keeps it when a later one repeats it. The root itself is
        // not indexed.
        foreach (var element in root.Descendants())
            if (element.Text(SvgNames.Id) is { } id)
                _byId.TryAdd(id, element);
    }

    /// <param name="reference">"#id" or "url(#id)".</param>
    public XElement Find(string reference) =>
        _byId.GetValueOrDefault(reference[(reference.IndexOf('#') + 1)..].TrimEnd(')'))
        ?? throw new NotSupportedException(reference);

    public XElement UsedBy(XElement use) => Find(use.Text(SvgNames.Href) ?? (string?)use.Attribute(OldHref) ?? "");

    /// <summary>Without the element's own transform.</summary>
    public SKPath PathOf(XElement element) =>
        _paths.TryGetValue(element, out var path) ? path : _paths[element] = Build(element);

    public void Dispose()
    {
        foreach (var path in _paths.Values)
            path.Dispose();
    }

    private SKPath Build(XElement shape)
    {
        if (shape.Name.LocalName == "path")
            return SKPath.ParseSvgPathData(shape.Text(SvgNames.D) ?? "")
                ?? throw new FormatException("A path is malformed.");

        using var path = new SKPathBuilder();
        var centre = shape.Pair(SvgNames.Cx, SvgNames.Cy);
        switch (shape.Name.LocalName)
        {
            case "circle":
                path.AddCircle(centre.X, centre.Y, shape.Number(SvgNames.R));
                break;
            case "ellipse":
                path.AddOval(Rect.FromCenter(centre, 2 * shape.Pair(SvgNames.Rx, SvgNames.Ry)));
                break;
            case "rect":
                // Either radius stands in for a missing one: ry="3" alone gives 3 and 3, and
                // neither gives square corners.
                var rounding = shape.Number(SvgNames.Rx, shape.Number(SvgNames.Ry));
                path.AddRoundRect(
                    new Rect(shape.Pair(SvgNames.X, SvgNames.Y), shape.Pair(SvgNames.Width, SvgNames.Height)),
                    rounding,
                    shape.Number(SvgNames.Ry, rounding)
                );
                break;
            // The guard keeps a chain of uses, or a clip that uses itself, from recursing without
            // end: these reach the default and throw. The use's own placement is left to the
            // caller.
            case "use" when UsedBy(shape) is { Name.LocalName: not ("use" or "clipPath") } used:
                path.AddPath(PathOf(used), used.Placement());
                break;
            case "clipPath" when shape.Elements().Count() == 1 && shape.Text(SvgNames.Transform) is null:
                var only = shape.Elements().First();
                path.AddPath(PathOf(only), only.Placement());
                break;
            default:
                throw new NotSupportedException(shape.Name.LocalName);
        }
        return path.Detach();
    }
}
