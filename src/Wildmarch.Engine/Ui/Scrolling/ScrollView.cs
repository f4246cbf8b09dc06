/*
 * Lays one content widget out at its full length and scrolls it by giving it a negative offset
 * along the axis. Each frame OnLateUpdate samples the speed of a drag, advances a glide, or coasts
 * on the speed that a drag left. Code and the wheel aim within 0 and MaxOffset, while a drag or a
 * coast may pass an end and is then pulled back. Changes of position go through MoveTo, which
 * shifts the content, then notifies the subclass, then the listeners of Scrolled.
 */
using SkiaSharp;

namespace Wildmarch.Engine.Ui;

/// <summary>A window onto content longer than itself, moved by dragging and the wheel. It is no longer than its content.</summary>
public class ScrollView : Widget
{
    private const float WHEEL_STEP = 180;
    private const float FRICTION = 4;
    private const float REST_SPEED = 8;
    private const float OVERSCROLL_GIVE = 0.35f;
    private const float SPRING_SPEED = 16;
    private const float THUMB_WIDTH = 8;
    private const float MIN_THUMB_LENGTH = 60;

    // The mask is a little larger than the view, or it would shave the outlines and badges of the outer cells.
    private const float END_SLACK = 6;
    private const float SIDE_SLACK = 24;

    private static readonly Color ThumbColor = new(0.45f, 0.4f, 0.6f, 0.55f);

    private float _offset;
    private float _previousOffset;
    private float _velocity;
    private bool _isDragged;
    private Glide? _glide;

    public ScrollView(Widget content, Axis axis = Axis.Vertical)
    {
        (Content, Axis) = (content, axis);
        (ClipRadius, BlocksPointer) = (0, true);
        Add(content);
    }

    public event Action? Scrolled;

    public Widget Content { get; }

    public Axis Axis { get; }

    public bool ShowsThumb { get; set; } = true;

    /// <summary>Whether the pointer and the wheel may scroll. Code always can.</summary>
    public bool AllowsScrolling { get; set; } = true;

    /// <summary>How far the content is scrolled from its start. Setting it stops any movement.</summary>
    public float ScrollOffset
    {
        get => _offset;
        set
        {
            StopMovement();
            MoveTo(Math.Clamp(value, 0, MaxOffset));
        }
    }

    public float MaxOffset
    {
        // Brings the layout up to date first, so that a range read just after the content changed
        // is current; drawing uses LaidOutMaxOffset, which doesn't.
        get
        {
            UpdateLayout();
            return LaidOutMaxOffset;
        }
    }

    /// <summary>0 at the start (the top or the left), 1 at the end.</summary>
    public float Progress
    {
        get => MaxOffset > 0 ? _offset / MaxOffset : 0;
        set => ScrollOffset = value * MaxOffset;
    }

    public bool IsScrolling => _isDragged || _velocity != 0 || _glide is not null;

    /// <summary>A pointer holds the content.</summary>
    public bool IsDragged => _isDragged;

    /// <summary>How fast the content moves by itself after a drag, in units a second; 0 while it glides or rests.</summary>
    public float Velocity => _velocity;

    /// <summary>
    /// Content of 1000 with its margins in an inner length of 400 leaves 600 to scroll; shorter
    /// content leaves 0.
    /// </summary>
    private float LaidOutMaxOffset =>
        Math.Max(0, Axis.Along(Content.LaidOutSize + Content.Margin.Total) - Axis.Along(InnerSize));

    public void StopMovement() => (_velocity, _glide) = (0, null);

    public void ScrollToTop() => ScrollOffset = 0;

    public void ScrollToEnd() => ScrollOffset = MaxOffset;

    /// <summary>Moves to an offset, gliding in real time when given a duration.</summary>
    public void ScrollTo(float offset, float duration = 0)
    {
        // A duration of 0 must jump, as Follow divides by it.
        if (duration <= 0)
            ScrollOffset = offset;
        else
            (_velocity, _glide) = (0, new Glide(_offset, Math.Clamp(offset, 0, MaxOffset), duration));
    }

    /// <summary>Brings a widget of the content to the middle of the view, or to its start.</summary>
    public void ScrollTo(Widget target, bool center = true, float duration = 0)
    {
        UpdateLayout();
        var start = 0f;
        // Adds up the places from the target to the content, whose own offset is left out because
        // it is the scrolling itself.
        for (var widget = target; widget is not null && widget != Content; widget = widget.LayoutParent)
            start += Axis.Along(widget.LaidOutOrigin + widget.Offset);
        // A target of 100 that starts at 500 in a view of 400 is centred at 500 - 300 / 2 = 350.
        ScrollTo(center ? start - Axis.Along(InnerSize - target.LaidOutSize) / 2 : start, duration);
    }

    protected internal override bool AcceptsDrag(Vector2 direction) =>
        AllowsScrolling && MaxOffset > 0 && Math.Abs(Axis.Along(direction)) >= Math.Abs(Axis.Across(direction));

    protected internal override void OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        _isDragged = true;
    }

    protected internal override void OnDrag(PointerEvent pointer)
    {
        var wanted = _offset - Axis.Along(pointer.Delta);
        // The limits widen to the present offset, so only movement further out is damped: from 0,
        // a pull of 100 past the start gives -35 and the next -70, while moving back inwards keeps
        // full speed.
        var within = Math.Clamp(wanted, Math.Min(0, _offset), Math.Max(MaxOffset, _offset));
        MoveTo(float.Lerp(within, wanted, OVERSCROLL_GIVE));
    }

    protected internal override void OnEndDrag(PointerEvent pointer) => _isDragged = false;

    protected internal override bool OnWheel(float notches)
    {
        if (!AllowsScrolling || MaxOffset <= 0)
            return false;
        // Counts from the end of a running glide, so quick notches add up: two from 0 lead to 360,
        // however far the first had got.
        var target = Math.Clamp((_glide?.To ?? _offset) - notches * WHEEL_STEP, 0, MaxOffset);
        (_velocity, _glide) = (0, new Glide(_offset, target, Duration: 0.15f, StartsFast: true));
        return true;
    }

    /// <summary>
    /// An override must call this, as nothing else advances a glide or a coast.
    /// </summary>
    protected internal override void OnLateUpdate()
    {
        var delta = Time.RealDeltaTime;
        // Averaging with the last speed halves it each frame that the pointer is held still, so a
        // pause before release leaves little to coast on.
        if (_isDragged && delta > 0)
            _velocity = float.Lerp(_velocity, (_offset - _previousOffset) / delta, 0.5f);
        else if (_glide is { } glide)
            Follow(glide with { Elapsed = glide.Elapsed + delta });
        else if (_offset != 0 || _velocity != 0)
            Coast(delta);
        _previousOffset = _offset;
    }

    protected virtual void OnScrolled() { }

    protected override bool ContentCanShrink(Axis axis) => axis == Axis || base.ContentCanShrink(axis);

    protected override Vector2 MeasureContent(Vector2 available) => Vector2.Min(MeasureUnbounded(available), available);

    protected override void ArrangeContent()
    {
        // Content shorter than the view is stretched to fill it.
        var length = Math.Max(Axis.Along(InnerSize), Axis.Along(MeasureUnbounded(InnerSize)));
        Content.PlaceIn(Padding.TopLeft, Axis.Vector(length, Axis.Across(InnerSize)));
    }

    protected override SKRect ClipBounds(SKRect bounds)
    {
        var slack = Axis.Vector(END_SLACK, SIDE_SLACK);
        return SKRect.Inflate(bounds, slack.X, slack.Y);
    }

    protected override void DrawOverChildren(SKCanvas canvas, SKRect bounds)
    {
        var range = LaidOutMaxOffset;
        if (!ShowsThumb || range <= LayoutTolerance)
            return;
        var view = Axis.Along(LaidOutSize);
        // A view of 400 with 600 more to scroll gets a thumb of 400 * 400 / 1000 = 160.
        var length = Math.Max(MIN_THUMB_LENGTH, view * view / (view + range));
        var origin = Axis.Vector(
            (view - length) * Math.Clamp(_offset / range, 0, 1),
            Axis.Across(LaidOutSize) + THUMB_WIDTH
        );
        var size = Axis.Vector(length, THUMB_WIDTH);
        canvas.DrawRounded(SKRect.Create(origin.X, origin.Y, size.X, size.Y), Box.Round, Paints.Fill(ThumbColor));
    }

    private Vector2 MeasureUnbounded(Vector2 room) =>
        Content.Measure(Axis.Vector(float.PositiveInfinity, Axis.Across(room)));

    private void Follow(Glide glide)
    {
        var t = Math.Min(1, glide.Elapsed / glide.Duration);
        var eased = glide.StartsFast ? t * (2 - t) : t * t * (3 - 2 * t);
        // Stored before the move, so that a glide started by a listener of Scrolled isn't
        // overwritten.
        _glide = t < 1 ? glide : null;
        MoveTo(float.Lerp(glide.From, glide.To, eased));
    }

    private void Coast(float delta)
    {
        // Checked at rest too, so that a view left past the end by content that became shorter is
        // drawn back.
        var within = Math.Clamp(_offset, 0, MaxOffset);
        var isOver = within != _offset;
        // The exponential slows the content alike at any frame rate, to about 37% of its speed in
        // a quarter of a second.
        _velocity = isOver || Math.Abs(_velocity) < REST_SPEED ? 0 : _velocity * MathF.Exp(-FRICTION * delta);
        // Past an end, each frame closes a share of the distance, 32% at 0.02 s, and the last unit
        // at once, as a share alone would only creep closer.
        if (!isOver)
            MoveTo(_offset + _velocity * delta);
        else
            MoveTo(
                Math.Abs(within - _offset) < 1 ? within : float.Lerp(_offset, within, Math.Min(1, SPRING_SPEED * delta))
            );
    }

    private void MoveTo(float offset)
    {
        // Coast calls this each frame at rest, which must not notify anyone.
        if (offset == _offset)
            return;
        _offset = offset;
        Content.Offset = Axis.Vector(-offset, 0);
        OnScrolled();
        Scrolled?.Invoke();
    }

    private readonly record struct Glide(
        float From,
        float To,
        float Duration,
        bool StartsFast = false,
        float Elapsed = 0
    );
}
