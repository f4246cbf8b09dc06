/*
 * Passes the drag and wheel calls it receives on to its events, while presses come through the
 * events inherited from Control. It accepts drags in every direction and always reports listeners,
 * even with none attached.
 */
namespace Wildmarch.Engine.Ui;

/// <summary>An area that reports presses, drags and the wheel, for aiming, panning and dragging things about.</summary>
public class DragArea : Control
{
    public event Action<PointerEvent>? DragStarted;
    public event Action<PointerEvent>? Dragged;
    public event Action<PointerEvent>? DragEnded;
    public event Action<float>? Wheeled;

    public override bool HasListeners => true;

    protected internal override bool AcceptsDrag(Vector2 direction) => true;

    protected internal override void OnBeginDrag(PointerEvent pointer) => DragStarted?.Invoke(pointer);

    protected internal override void OnDrag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    protected internal override void OnEndDrag(PointerEvent pointer) => DragEnded?.Invoke(pointer);

    protected internal override bool OnWheel(float notches)
    {
        Wheeled?.Invoke(notches);
        // Claims the wheel just when somebody listens.
        return Wheeled is not null;
    }
}
