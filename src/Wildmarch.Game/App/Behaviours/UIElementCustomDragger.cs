namespace Wildmarch.App;

/// <summary>Something that the pointer drags about. Its owner puts it back by clearing its position.</summary>
public class UIElementCustomDragger : DragArea
{
    /// <summary>Moves the parent in place of itself.</summary>
    public bool MovesParent { get; init; }

    /// <summary>Another widget that moves along.</summary>
    public Widget? CustomTarget { get; set; }

    /// <summary>Shown only while the pointer is down.</summary>
    public IReadOnlyList<Node> ActivatingChildren { get; set; } = [];

    protected override void OnEnabled() => ShowChildren(false);

    protected override void OnPointerDown(PointerEvent pointer) => ShowChildren(true);

    protected override void OnPointerUp(PointerEvent pointer) => ShowChildren(false);

    protected override void OnDrag(PointerEvent pointer)
    {
        (MovesParent ? LayoutParent : this)?.CanvasCenter += pointer.Delta;
        CustomTarget?.CanvasCenter += pointer.Delta;
        base.OnDrag(pointer);
    }

    private void ShowChildren(bool shown)
    {
        foreach (var child in ActivatingChildren)
            child.Active = shown;
    }
}
