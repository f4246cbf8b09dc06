/*
 * Keeps one pointer's state between events: where it is, what it was pressed on and what it drags.
 * Press, Release and Refresh all reach widgets through hit tests on the canvas, and a press and a
 * release each begin with a move, so hover is current before either is judged. A press ends as a
 * click or as a drag, not both, and LetGo clears it in either case.
 */
namespace Wildmarch.Engine.Input;

/// <summary>Turns the pointer's moves and presses into the hovers, clicks, drags and scrolls of widgets.</summary>
internal sealed class PointerRouter
{
    /// <summary>How far a pressed pointer moves before it drags instead of clicking.</summary>
    private const float DRAG_THRESHOLD = 18;

    private Vector2 _pressPosition;
    /// <summary>
    /// The widget hit by the press, where the search for a drag starts; _pressed is the nearest
    /// control at or above it.
    /// </summary>
    private Widget? _pressedOn;
    private Control? _pressed;
    private Widget? _dragged;

    public Vector2 Position { get; private set; } = new(-1);

    public bool IsDown { get; private set; }

    public Control? Hovered { get; private set; }

    public void Move(Vector2 position)
    {
        var pointer = new PointerEvent(position, position - Position, _pressPosition);
        Position = position;
        Refresh();
        if (_dragged is null && _pressedOn is not null && Vector2.Distance(position, _pressPosition) >= DRAG_THRESHOLD)
        {
            // The whole way since the press, not the last step: pressed at x 100 and moved to 110,
            // then 120, the drag begins with 20, not 10.
            pointer = pointer with { Delta = position - _pressPosition };
            BeginDrag(pointer);
        }
        if (pointer.Delta != Vector2.Zero)
            _dragged?.OnDrag(pointer);
    }

    public void Press(Vector2 position)
    {
        // A second press without a release first ends the earlier one where the pointer last was.
        if (IsDown)
            Release(Position);
        Move(position);
        IsDown = true;
        _pressPosition = position;
        _pressedOn = WidgetUnderPointer();
        _pressed = Hovered;
        if (Input.Focused is { } field && field != _pressed)
            field.Blur();
        _pressed?.HandleDown(AtRest());
    }

    public void Release(Vector2 position)
    {
        Move(position);
        // Must be read before LetGo clears both fields.
        var clicked = _dragged is null && _pressed == Hovered ? _pressed : null;
        IsDown = false;
        LetGo();
        // Asked again because the handlers LetGo calls may have deactivated it.
        if (clicked is { ActiveInTree: true })
            clicked.HandleClick(AtRest());
    }

    public void Scroll(float notches)
    {
        var widget = WidgetUnderPointer();
        while (widget is not null && !(widget.InteractableInTree && widget.OnWheel(notches)))
            widget = widget.LayoutParent;
    }

    /// <summary>Runs every frame, because what lies under a resting pointer changes too.</summary>
    public void Refresh()
    {
        if ((_dragged ?? _pressedOn) is { ActiveInTree: false })
            LetGo();

        // A dragged widget keeps the hover even when the pointer leaves it.
        var widget = _dragged ?? WidgetUnderPointer();
        while (widget is not (null or Control))
            widget = widget.LayoutParent;
        if (widget == Hovered)
            return;

        var left = Hovered;
        Hovered = (Control?)widget;
        if (left is { IsDestroyed: false })
            left.HandleExit();
        Hovered?.HandleEnter();
    }

    private void BeginDrag(PointerEvent pointer)
    {
        for (var widget = _pressedOn; widget is not null && _dragged is null; widget = widget.LayoutParent)
        {
            if (widget.InteractableInTree && widget.AcceptsDrag(pointer.Delta))
                _dragged = widget;
        }
        if (_dragged is null)
            return;

        if (_pressed is { } pressed && pressed != _dragged)
        {
            // Cleared so that the release neither clicks it nor sends a second HandleUp.
            _pressed = null;
            Refresh();
            pressed.HandleUp(pointer);
        }
        _dragged?.OnBeginDrag(pointer);
    }

    private void LetGo()
    {
        var (pressed, dragged) = (_pressed, _dragged);
        // Cleared before the handlers run, so that one leading back here finds nothing left to
        // release.
        _pressedOn = _dragged = _pressed = null;
        if (pressed is { IsDestroyed: false })
            pressed.HandleUp(AtRest());
        if (dragged is { IsDestroyed: false })
            dragged.OnEndDrag(AtRest());
    }

    private Widget? WidgetUnderPointer() => Input.IsBlocked ? null : Canvas.HitTest(Position);

    private PointerEvent AtRest() => new(Position, Vector2.Zero, _pressPosition);
}
