using System.Xml;
using System.Xml.Linq;

namespace Wildmarch.Engine.Animation;

/// <summary>Cuts an SVG into a figure: top-level groups are parts, top-level circles are points. See docs/content.md.</summary>
public static class FigureReader
{
    private static readonly string[] NotInPortraits = [FigurePart.ShadowName, "weapon", "hand"];

    /// <param name="svg">Read again if the picture must be parsed again, as art files are.</param>
    /// <param name="portrait">The figure's portrait, if <see cref="ReadPortrait"/> made it before the figure was read.</param>
    public static Figure Read(string name, Func<string> svg, Func<string, Rig> rigOf, Sprite? portrait = null) =>
        Parse(name, svg, root => Read(name, new SvgSource(svg, root), rigOf(Required(root, "data-rig")), portrait));

    /// <summary>
    /// A figure's portrait alone, which reads its file only when it is first drawn, and nothing else: a window of
    /// portraits has them parsed on the cores that paint them, and reads whole only the figures that it shows.
    /// </summary>
    public static Sprite ReadPortrait(string name, Func<string> svg) =>
        Sprite.FromSvg(
            name,
            () =>
                Parse(
                    name,
                    svg,
                    root =>
                        Cut(
                            root,
                            InPortrait(AtRest(GroupsOf(root), DefaultSkinOf(root))),
                            PortraitView(root, ReadRect(Required(root, "viewBox")))
                        )
                )
        );

    /// <summary>An attachment is a whole picture whose origin goes on the pivot of the part it replaces.</summary>
    internal static FigurePart ReadAttachment(string name, Func<string> svg) =>
        Parse(
            name,
            svg,
            root =>
            {
                var bounds = ReadRect(Required(root, "viewBox"));
                var sheet = Compose(name, new SvgSource(svg, root), source => source.Elements(), bounds);
                return new FigurePart(name, 0, default, null, sheet, bounds);
            }
        );

    private static Figure Read(string name, SvgSource source, Rig rig, Sprite? portrait)
    {
        var root = source.Root;
        var bounds = ReadRect(Required(root, "viewBox"));
        var groups = GroupsOf(root);
        var defaultSkin = DefaultSkinOf(root);
        var pivots = ReadPivots(rig, groups);
        var atRest = AtRest(groups, defaultSkin).ToList();

        Sprite Picture(string pictureName, IEnumerable<XElement> content, Rect view) =>
            Compose(pictureName, source, PickGroups([.. content.Select(group => groups.IndexOf(group))]), view);

        FigurePart Part(XElement group)
        {
            var id = Required(group, "id");
            var bone = BoneOf(rig, group);
            return new FigurePart(
                id,
                bone,
                pivots[bone],
                SkinOf(group),
                Picture($"{name}/{id}", [group], bounds),
                bounds
            );
        }

        return new Figure
        {
            Name = name,
            Rig = rig,
            Parts = [.. groups.Where(group => group.HasElements).Select(Part)],
            Picture = Picture(name, atRest, bounds),
            Portrait = portrait ?? Picture(name, InPortrait(atRest), PortraitView(root, bounds)),
            DefaultSkin = defaultSkin,
            ArtBounds = bounds,
            WorldScale = ((float?)root.Attribute("data-scale") ?? 1f) / SpriteVisual.ArtUnitsPerWorldUnit,
            Pivots = pivots,
            Points = root.Elements(root.Name.Namespace + "circle")
                .ToDictionary(
                    point => Required(point, "id"),
                    point => new FigurePoint(
                        BoneOf(rig, point),
                        new Vector2(ReadNumbers(Required(point, "cx"), 1)[0], ReadNumbers(Required(point, "cy"), 1)[0])
                    )
                ),
        };
    }

    /// <summary>A bone that no part gives a pivot turns about its parent's.</summary>
    private static Vector2[] ReadPivots(Rig rig, List<XElement> groups)
    {
        var pivots = new Vector2[rig.Bones.Count];
        for (var bone = 0; bone < pivots.Length; bone++)
        {
            var own = groups.Find(group => group.Attribute("data-pivot") is not null && BoneOf(rig, group) == bone);
            if (own is not null)
                pivots[bone] = new Vector2(ReadNumbers(Required(own, "data-pivot"), 2));
            else if (rig.Bones[bone].Parent is >= 0 and var parent)
                pivots[bone] = pivots[parent];
        }
        return pivots;
    }

    private static List<XElement> GroupsOf(XElement root) => [.. root.Elements(root.Name.Namespace + "g")];

    private static string DefaultSkinOf(XElement root) => (string?)root.Attribute("data-skin") ?? Skeleton.DefaultSkin;

    private static IEnumerable<XElement> AtRest(List<XElement> groups, string defaultSkin) =>
        groups.Where(group => (SkinOf(group) ?? defaultSkin) == defaultSkin);

    private static IEnumerable<XElement> InPortrait(IEnumerable<XElement> atRest) =>
        atRest.Where(group => !NotInPortraits.Contains(Required(group, "id")));

    private static Rect PortraitView(XElement root, Rect bounds) =>
        root.Attribute("data-portrait") is { } crop ? ReadRect(crop.Value) : bounds;

    /// <summary>Groups by their places, so that they are found again in the text parsed anew.</summary>
    private static Func<XElement, IEnumerable<XElement>> PickGroups(int[] places) =>
        root =>
        {
            var groups = GroupsOf(root);
            return Array.ConvertAll(places, place => groups[place]);
        };

    private static Sprite Compose(
        string name,
        SvgSource source,
        Func<XElement, IEnumerable<XElement>> content,
        Rect view
    ) =>
        Sprite.FromSvg(
            name,
            () =>
            {
                // The figure's pictures are parsed from one tree, which threads that gather art take in turn.
                lock (source)
                {
                    var root = source.Root;
                    return Cut(root, content(root), view);
                }
            }
        );

    private static XElement Cut(XElement root, IEnumerable<XElement> content, Rect view)
    {
        var svg = new XElement(root.Name, root.Attributes(), root.Elements(root.Name.Namespace + "defs"), content);
        svg.SetAttributeValue("viewBox", FormattableString.Invariant($"{view.X} {view.Y} {view.Width} {view.Height}"));
        svg.SetAttributeValue("width", view.Width);
        svg.SetAttributeValue("height", view.Height);
        return svg;
    }

    private static T Parse<T>(string name, Func<string> svg, Func<XElement, T> read)
    {
        try
        {
            return read(XElement.Parse(svg()));
        }
        catch (Exception error) when (error is XmlException or FormatException)
        {
            throw new ContentException($"Figure '{name}': {error.Message}", error);
        }
    }

    private static int BoneOf(Rig rig, XElement element)
    {
        var bone = (string?)element.Attribute("data-bone") ?? Required(element, "id");
        return rig.IndexOf(bone) is >= 0 and var index
            ? index
            : throw new FormatException($"The rig '{rig.Name}' has no bone '{bone}'.");
    }

    private static string? SkinOf(XElement group) => (string?)group.Attribute("data-skin");

    private static string Required(XElement element, string attribute) =>
        (string?)element.Attribute(attribute)
        ?? throw new FormatException($"<{element.Name.LocalName}> needs the attribute {attribute}.");

    private static Rect ReadRect(string text)
    {
        var numbers = ReadNumbers(text, 4);
        return new Rect(numbers[0], numbers[1], numbers[2], numbers[3]);
    }

    private static float[] ReadNumbers(string text, int count)
    {
        var numbers = SvgValues.Numbers(text);
        return numbers.Length == count ? numbers : throw new FormatException($"\"{text}\" should be {count} numbers.");
    }

    /// <summary>
    /// A figure's tree for as long as anyone holds it. It takes several times the file's memory, and is wanted only
    /// while the figure's pictures are first drawn, or drawn again after all art was forgotten.
    /// </summary>
    private sealed class SvgSource(Func<string> svg, XElement parsed)
    {
        private readonly WeakReference<XElement> _root = new(parsed);

        public XElement Root
        {
            get
            {
                if (!_root.TryGetTarget(out var root))
                    _root.SetTarget(root = XElement.Parse(svg()));
                return root;
            }
        }
    }
}
