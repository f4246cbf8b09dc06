namespace Wildmarch.Screens;

/// <summary>
/// A header over its own content, in a scroll view: when the content's top scrolls above the view, the header stays
/// docked at the view's top, until the content's end pushes it on up and away. Put it anywhere within the scrolled
/// content, as many as there are sections.
/// </summary>
public sealed class DockedHeader : Widget
{
    private ScrollView? _view;

    public DockedHeader(Widget header, Widget content)
    {
        (Header, Content) = (header, content);
        // The header comes last, so that it is drawn over the content that scrolls under it.
        this.With(content, header);
    }

    public Widget Header { get; }

    public Widget Content { get; }

    /// <summary>How far the header is held down from its own place, to stay at the top of the view.</summary>
    public float Shift => Header.Position.Y;

    /// <summary>Whether the header is held at the view's top, and not in its own place or pushed up by its end.</summary>
    public bool IsDocked { get; private set; }

    protected override void OnEnabled()
    {
        _view = FindInParents<ScrollView>();
        if (_view is not null)
            _view.Scrolled += Dock;
    }

    protected override void OnDisabled()
    {
        if (_view is not null)
            _view.Scrolled -= Dock;
        _view = null;
    }

    // Also each frame, for the content can grow or the view be laid out anew without a scroll.
    protected override void OnLateUpdate() => Dock();

    protected override Vector2 MeasureContent(Vector2 available)
    {
        var header = Header.Measure(available);
        var content = Content.Measure(available with { Y = Math.Max(0, available.Y - header.Y) });
        return new(Math.Max(header.X, content.X), header.Y + content.Y);
    }

    protected override void ArrangeContent()
    {
        var header = Header.Measure(InnerSize).Y;
        Header.PlaceIn(Padding.TopLeft, InnerSize with { Y = header });
        Content.PlaceIn(Padding.TopLeft + new Vector2(0, header), InnerSize with { Y = InnerSize.Y - header });
    }

    private void Dock()
    {
        if (_view is null || !ActiveInTree)
            return;
        // The view's top edge, measured from this section's top, without the header's own shift.
        var top = ToLocal(_view.ToCanvas(Vector2.Zero)).Y - Padding.Top;
        var room = Math.Max(0, ActualSize.Y - Padding.Total.Y - Header.ActualSize.Y);
        IsDocked = top > 0 && top <= room;
        Header.Position = Header.Position with { Y = Math.Clamp(top, 0, room) };
    }
}
