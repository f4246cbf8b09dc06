namespace Wildmarch.Engine.Ui;

public partial class Widget
{
    /// <summary>Differences below this are rounding, not overflow.</summary>
    internal const float LayoutTolerance = 0.5f;

    // Rows and columns measure a child twice, for its natural and its final extent, so two answers are kept.
    private Measurement? _lastMeasurement;
    private Measurement? _previousMeasurement;
    private bool _needsArrange = true;

    /// <summary>A fixed width, or null to take it from the content or the parent.</summary>
    public float? Width
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>A fixed height, or null to take it from the content or the parent.</summary>
    public float? Height
    {
        get;
        set => SetLayout(ref field, value);
    }

    public Vector2 MinSize
    {
        get;
        set => SetLayout(ref field, value);
    }

    public Vector2 MaxSize
    {
        get;
        set => SetLayout(ref field, value);
    } = Vector2.PositiveInfinity;

    public Edges Margin
    {
        get;
        set => SetLayout(ref field, value);
    }

    public Edges Padding
    {
        get;
        set => SetLayout(ref field, value);
    }

    public Align AlignX
    {
        get;
        set => SetLayout(ref field, value);
    }

    public Align AlignY
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>In a row or column: this widget's share of the room that its siblings leave.</summary>
    public float Weight
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>
    /// When set, the widget floats: it takes no room from its siblings and is aligned within this part of its
    /// parent, given in fractions of the parent's size and ignoring its padding.
    /// </summary>
    public Rect? Anchors
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>A lasting shift from the laid-out place, which leaves <c>Position</c> free for animation.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The size that layout gave the widget. Reading it brings the layout up to date.</summary>
    public Vector2 ActualSize
    {
        get
        {
            UpdateLayout();
            return LaidOutSize;
        }
    }

    /// <summary>The size as of the last layout, for use while laying out or drawing.</summary>
    protected internal Vector2 LaidOutSize { get; private set; }

    internal Vector2 LaidOutOrigin { get; private set; }

    internal bool IsInFlow => Active && Anchors is null;

    /// <summary>Scratch value of the parent row or column: the extent it has allotted to this child.</summary>
    internal float FlowExtent { get; set; }

    protected Vector2 InnerSize => Vector2.Max(LaidOutSize - Padding.Total, Vector2.Zero);

    public void InvalidateLayout()
    {
        for (var widget = this; widget is not null; widget = widget.LayoutParent)
        {
            widget._lastMeasurement = widget._previousMeasurement = null;
            widget._needsArrange = true;
        }
    }

    /// <summary>Lays out the tree this widget is in, if anything has changed. Drawing and input do so themselves.</summary>
    public void UpdateLayout()
    {
        var root = this;
        while (root.LayoutParent is { } parent)
            root = parent;
        if (root._needsArrange)
            root.PlaceIn(Vector2.Zero, Canvas.Size, root is CanvasLayer ? Align.Stretch : Align.Center);
    }

    /// <summary>The size the widget wants, margins included, when it may take at most the given room.</summary>
    public Vector2 Measure(Vector2 available)
    {
        if (_lastMeasurement is { } last && last.Available == available)
            return last.Desired;
        if (_previousMeasurement is { } previous && previous.Available == available)
            return previous.Desired;

        var room = Constrain(Vector2.Max(available - Margin.Total, Vector2.Zero));
        var content =
            Width is null || Height is null
                ? MeasureContent(Vector2.Max(room - Padding.Total, Vector2.Zero))
                : Vector2.Zero;
        var desired = Constrain(content + Padding.Total) + Margin.Total;
        _previousMeasurement = _lastMeasurement;
        _lastMeasurement = new(available, desired);
        return desired;
    }

    /// <summary>Aligns the widget within a slot of its parent. Called by the parent's <see cref="ArrangeContent"/>.</summary>
    public void PlaceIn(Vector2 slotOrigin, Vector2 slotSize, Align fallback = Align.Stretch) =>
        PlaceIn(
            slotOrigin,
            slotSize,
            AlignX == Align.Auto ? fallback : AlignX,
            AlignY == Align.Auto ? fallback : AlignY
        );

    internal void PlaceIn(Vector2 slotOrigin, Vector2 slotSize, Align x, Align y)
    {
        var room = Vector2.Max(slotSize - Margin.Total, Vector2.Zero);
        var wanted = x == Align.Stretch && y == Align.Stretch ? room : Measure(slotSize) - Margin.Total;
        var size = Constrain(new(x == Align.Stretch ? room.X : wanted.X, y == Align.Stretch ? room.Y : wanted.Y));
        var spare = slotSize - Margin.Total - size;
        LaidOutOrigin = slotOrigin + Margin.TopLeft + spare * new Vector2(x.Fraction(), y.Fraction());
        if (!_needsArrange && size == LaidOutSize)
            return;

        _needsArrange = false;
        LaidOutSize = size;
        ArrangeContent();
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Widget { Active: true, Anchors: { } part } child and not CanvasLayer)
                child.PlaceIn(size * new Vector2(part.X, part.Y), size * new Vector2(part.Width, part.Height));
        }
    }

    /// <summary>Whether a crowded row or column may give this widget less than it asked for.</summary>
    internal bool CanShrink(Axis axis) => (axis == Axis.Horizontal ? Width : Height) is null && ContentCanShrink(axis);

    protected virtual bool ContentCanShrink(Axis axis)
    {
        foreach (var child in FlowChildren)
        {
            if (child.CanShrink(axis))
                return true;
        }
        return false;
    }

    /// <summary>The size of the content alone. A plain widget stacks its children, so it is the largest of them.</summary>
    protected virtual Vector2 MeasureContent(Vector2 available)
    {
        var size = Vector2.Zero;
        foreach (var child in FlowChildren)
            size = Vector2.Max(size, child.Measure(available));
        return size;
    }

    /// <summary>Places the children that don't float.</summary>
    protected virtual void ArrangeContent()
    {
        foreach (var child in FlowChildren)
            child.PlaceIn(Padding.TopLeft, InnerSize);
    }

    /// <summary>The active children that take part in this widget's layout.</summary>
    protected internal FlowChildren FlowChildren => new(Children);

    protected void SetLayout<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
            return;
        storage = value;
        InvalidateLayout();
    }

    private Vector2 Constrain(Vector2 size)
    {
        size = Vector2.Max(Vector2.Min(size, MaxSize), MinSize);
        return new(Width ?? size.X, Height ?? size.Y);
    }

    private readonly record struct Measurement(Vector2 Available, Vector2 Desired);
}
