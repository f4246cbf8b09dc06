namespace Wildmarch.Workbench.Bench;

/// <summary>
/// Where a frame at rest goes, for a menu tab or a window: each visual's and each widget's own drawing (its children
/// apart) charged to its kind of node, and the whole frame by kind of drawing. A widget of the engine's kit is named
/// with the nearest of the game's own widgets above it, so that a window's pictures are told from a card's. Timed apart
/// from the frames that make the figure, since the marks themselves cost a little.
/// </summary>
public sealed class RestSplit
{
    private const int MOST_PARTS = 512;
    private const int PARTS_SHOWN = 6;
    private const string OTHERS = "the rest";

    private static readonly (DrawKind Kind, string Name)[] Kinds =
    [
        (DrawKind.Shapes, "shapes and calls"),
        (DrawKind.Images, "pictures"),
        (DrawKind.FilteredImages, "through a filter"),
        (DrawKind.Text, "text"),
    ];

    private static readonly System.Reflection.Assembly Engine = typeof(Widget).Assembly;

    private readonly List<string> _names = [OTHERS];
    private readonly Dictionary<(Type, Type?), int> _parts = [];
    private readonly DrawCosts _costs;

    private RestSplit() =>
        _costs = new DrawCosts(MOST_PARTS, PartOf, 0, () => ThreadClock.Milliseconds) { WidgetPartOf = PartOf };

    /// <summary>Draws these frames with their drawing watched, stepping the game before each.</summary>
    public static RestSplit Watch(Offscreen screen, int frames)
    {
        var split = new RestSplit();
        for (var frame = 0; frame < frames; frame++)
        {
            GameLoop.Step();
            DrawCosts.Watching = split._costs;
            screen.Draw();
            DrawCosts.Watching = null;
        }
        return split;
    }

    /// <summary>The watched frames' mean, in milliseconds.</summary>
    public double Mean => _costs.Mean(null, null);

    /// <summary>The costliest parts and the kinds, in milliseconds a frame, on one line.</summary>
    public override string ToString()
    {
        var parts = Enumerable
            .Range(0, _names.Count)
            .Select(part => (Name: _names[part], Cost: _costs.Mean(part, null)))
            .OrderByDescending(part => part.Cost)
            .Take(PARTS_SHOWN)
            .Select(part => $"{part.Name} {part.Cost:0.0}");
        var kinds = Kinds.Select(kind => $"{kind.Name} {_costs.Mean(null, kind.Kind):0.0}");
        return $"{string.Join(", ", parts)}; {string.Join(", ", kinds)}";
    }

    private int PartOf(Visual visual) => Part(visual.GetType(), null);

    private int PartOf(Widget widget)
    {
        var type = widget.GetType();
        if (type.Assembly != Engine)
            return Part(type, null);
        for (var node = widget.Parent; node is not null; node = node.Parent)
            if (node is Widget && node.GetType().Assembly != Engine)
                return Part(type, node.GetType());
        return Part(type, null);
    }

    private int Part(Type type, Type? within)
    {
        if (_parts.TryGetValue((type, within), out var part))
            return part;
        if (_names.Count == MOST_PARTS)
            return 0;
        _names.Add(within is null ? type.Name : $"{within.Name}/{type.Name}");
        return _parts[(type, within)] = _names.Count - 1;
    }
}
