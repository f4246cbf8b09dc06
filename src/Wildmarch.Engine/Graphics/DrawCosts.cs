namespace Wildmarch.Engine.Graphics;

/// <summary>What the drawing is doing between two marks.</summary>
public enum DrawKind
{
    /// <summary>Shapes and lines, and the making of the calls themselves.</summary>
    Shapes,
    Images,

    /// <summary>Pictures through a colour filter, as tinted and flashing figures are, or added to what lies below.</summary>
    FilteredImages,
    Text,
}

/// <summary>
/// Where a frame's drawing goes, for the benchmarks: the time between marks is charged to the part of the frame being
/// drawn, which <see cref="PartOf"/> names for each visual, and to the kind of drawing under way. Nothing is timed
/// while nobody watches.
/// </summary>
/// <param name="milliseconds">The clock, which for a busy machine is best the thread's own processor time.</param>
public sealed class DrawCosts(int parts, Func<Visual, int> partOf, int interfacePart, Func<double> milliseconds)
{
    private static readonly int Kinds = Enum.GetValues<DrawKind>().Length;

    private readonly double[] _spent = new double[parts * Kinds];
    private int _part = interfacePart;
    private DrawKind _kind;
    private double? _since;

    /// <summary>The costs being gathered, or null.</summary>
    public static DrawCosts? Watching { get; set; }

    public int Frames { get; private set; }

    /// <summary>Which part of the frame a visual belongs to.</summary>
    public Func<Visual, int> PartOf { get; } = partOf;

    public int InterfacePart { get; } = interfacePart;

    /// <summary>Which part of the frame a widget's own drawing belongs to; without it, the whole interface is one part.</summary>
    public Func<Widget, int>? WidgetPartOf { get; init; }

    /// <summary>Charges what follows to this kind, until <see cref="End"/> hands back the one before.</summary>
    public static DrawKind Begin(DrawKind kind)
    {
        if (Watching is not { } costs)
            return kind;
        var before = costs._kind;
        costs.Switch(costs._part, kind);
        return before;
    }

    public static void End(DrawKind before) => Watching?.Switch(Watching._part, before);

    /// <summary>The part and kind under way, to <see cref="Resume"/> after a tree of visuals drawn within them.</summary>
    internal static (int Part, DrawKind Kind) Current => Watching is { } costs ? (costs._part, costs._kind) : default;

    internal static void Drawing(Visual visual) => Watching?.Switch(Watching.PartOf(visual), DrawKind.Shapes);

    internal static void Drawing(Widget widget)
    {
        if (Watching is { WidgetPartOf: { } partOf } costs)
            costs.Switch(partOf(widget), DrawKind.Shapes);
    }

    internal static void Resume((int Part, DrawKind Kind) before) => Watching?.Switch(before.Part, before.Kind);

    internal static void DrawingInterface() => Watching?.Switch(Watching.InterfacePart, DrawKind.Shapes);

    internal static void FrameStarted() => Watching?.Switch(Watching.InterfacePart, DrawKind.Shapes);

    internal static void FrameEnded()
    {
        if (Watching is not { } costs)
            return;
        costs.Switch(costs._part, DrawKind.Shapes);
        costs._since = null;
        costs.Frames++;
    }

    /// <summary>The mean milliseconds a frame of one part of it in one kind of drawing; null for either sums them all.</summary>
    public double Mean(int? part, DrawKind? kind)
    {
        var sum = 0.0;
        for (var p = 0; p < parts; p++)
        for (var k = 0; k < Kinds; k++)
            if ((part ?? p) == p && ((int?)kind ?? k) == k)
                sum += _spent[p * Kinds + k];
        return sum / Math.Max(1, Frames);
    }

    private void Switch(int part, DrawKind kind)
    {
        var now = milliseconds();
        if (_since is { } since)
            _spent[_part * Kinds + (int)_kind] += now - since;
        (_since, _part, _kind) = (now, part, kind);
    }
}
