namespace Wildmarch.Engine.Ui;

/// <summary>
/// Lays its children out one after another. Children with a weight share the spare room; when there is too little,
/// texts and scroll views give way.
/// </summary>
public abstract class Flow(Axis axis) : Widget
{
    public const float DefaultGap = 16;

    public float Gap
    {
        get;
        set => SetLayout(ref field, value);
    } = DefaultGap;

    /// <summary>Where the children gather when there is room to spare. Stretch spreads them out.</summary>
    public Align Justify
    {
        get;
        set => SetLayout(ref field, value);
    } = axis == Axis.Horizontal ? Align.Center : Align.Start;

    /// <summary>How children without an alignment of their own sit across the flow.</summary>
    public Align AlignItems
    {
        get;
        set => SetLayout(ref field, value);
    } = axis == Axis.Horizontal ? Align.Center : Align.Stretch;

    /// <summary>By how much the children exceed the room, after all that can give way has.</summary>
    public float Overflow { get; private set; }

    protected override Vector2 MeasureContent(Vector2 available)
    {
        var along = Distribute(available, fill: false, out _);
        var across = 0f;
        foreach (var child in FlowChildren)
        {
            var desired = child.Measure(axis.Vector(child.FlowExtent, axis.Across(available)));
            across = Math.Max(across, axis.Across(desired));
        }
        return axis.Vector(along, across);
    }

    protected override void ArrangeContent()
    {
        var inner = InnerSize;
        var spare = axis.Along(inner) - Distribute(inner, fill: true, out var count);
        Overflow = Math.Max(0, -spare);
        var spreads = Justify == Align.Stretch && count > 1;
        var gap = spreads ? Gap + Math.Max(0, spare) / (count - 1) : Gap;
        var next = spreads ? 0 : spare * Justify.Fraction();
        foreach (var child in FlowChildren)
        {
            var origin = Padding.TopLeft + axis.Vector(next, 0);
            var slot = axis.Vector(child.FlowExtent, axis.Across(inner));
            if (axis == Axis.Horizontal)
                child.PlaceIn(origin, slot, Align.Stretch, child.AlignY == Align.Auto ? AlignItems : child.AlignY);
            else
                child.PlaceIn(origin, slot, child.AlignX == Align.Auto ? AlignItems : child.AlignX, Align.Stretch);
            next += child.FlowExtent + gap;
        }
    }

    /// <summary>Allots every child its extent along the flow, and returns their total with the gaps.</summary>
    private float Distribute(Vector2 room, bool fill, out int count)
    {
        float rigid = -Gap,
            yielding = 0,
            weighted = 0,
            weights = 0;
        count = 0;
        foreach (var child in FlowChildren)
        {
            count++;
            rigid += Gap;
            weights += child.Weight;
            child.FlowExtent = axis.Along(child.Measure(room));
            if (child.Weight > 0)
                weighted += child.FlowExtent;
            else if (child.CanShrink(axis))
                yielding += child.FlowExtent;
            else
                rigid += child.FlowExtent;
        }
        if (count == 0)
            return 0;

        var free = Math.Max(0, axis.Along(room) - rigid);
        var squeeze = yielding > free ? free / yielding : 1;
        var shared = free - yielding * squeeze;
        var keepsNaturalExtents = !fill && weighted <= shared;
        var total = -Gap;
        foreach (var child in FlowChildren)
        {
            if (child.Weight > 0 && !keepsNaturalExtents)
                child.FlowExtent = shared * child.Weight / weights;
            else if (child.Weight <= 0 && squeeze < 1 && child.CanShrink(axis))
                child.FlowExtent *= squeeze;
            child.FlowExtent = Math.Max(child.FlowExtent, axis.Along(child.MinSize + child.Margin.Total));
            total += child.FlowExtent + Gap;
        }
        return total;
    }
}

/// <summary>Children side by side, centred unless told otherwise.</summary>
public class Row() : Flow(Axis.Horizontal);

/// <summary>Children from the top down, as wide as the column unless told otherwise.</summary>
public class Column() : Flow(Axis.Vertical);
