namespace Wildmarch.Engine.Ui;

public partial class Widget
{
    /// <summary>Whether the pointer stops here. Controls set it; other widgets let the pointer through.</summary>
    public virtual bool BlocksPointer { get; set; }

    /// <summary>Lets the pointer through this widget and all that is in it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>
    /// A popup that a press beside puts away, over what lies beneath it: what it covers is meant to be out of reach
    /// while it shows.
    /// </summary>
    public bool IsPopup { get; set; }

    /// <summary>When false, no control in this widget answers the pointer, though they still stop it.</summary>
    public bool Interactable { get; set; } = true;

    public bool InteractableInTree => Interactable && LayoutParent?.InteractableInTree != false;

    protected virtual bool ContainsPoint(Vector2 localPoint) => IsInside(localPoint);

    /// <summary>Asked of the pressed widget and then its ancestors, once the pointer has moved far enough.</summary>
    protected internal virtual bool AcceptsDrag(Vector2 direction) => false;

    protected internal virtual void OnBeginDrag(PointerEvent pointer) { }

    protected internal virtual void OnDrag(PointerEvent pointer) { }

    protected internal virtual void OnEndDrag(PointerEvent pointer) { }

    /// <summary>Notches are positive away from the user. Returns false to pass them on to the parent.</summary>
    protected internal virtual bool OnWheel(float notches) => false;

    internal Widget? HitTest(Vector2 parentPoint)
    {
        if (IgnoresPointer)
            return null;
        Vector2 point;
        // This runs for every widget on every frame, and most are only moved, which needs no inverted matrix.
        if (Scale == Vector2.One && Rotation == 0)
            point = parentPoint - (LaidOutOrigin + Offset + Position);
        else if (Matrix3x2.Invert(Placement, out var inverse))
            point = Vector2.Transform(parentPoint, inverse);
        else
            return null;
        if (ClipRadius is not null && !IsInside(point))
            return null;
        for (var i = Children.Count - 1; i >= 0; i--)
        {
            if (Children[i] is Widget { Active: true } child and not CanvasLayer && child.HitTest(point) is { } hit)
                return hit;
        }
        return BlocksPointer && ContainsPoint(point) ? this : null;
    }

    private bool IsInside(Vector2 point) =>
        point.X >= 0 && point.Y >= 0 && point.X < LaidOutSize.X && point.Y < LaidOutSize.Y;
}
