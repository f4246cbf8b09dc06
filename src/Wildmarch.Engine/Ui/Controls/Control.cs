namespace Wildmarch.Engine.Ui;

/// <summary>A widget that takes the pointer's hovers, presses and clicks, its own and those on its children.</summary>
public abstract class Control : Widget
{
    protected Control() => BlocksPointer = true;

    public event Action<PointerEvent>? PointerDown;
    public event Action<PointerEvent>? PointerUp;
    public event Action? PointerEntered;
    public event Action? PointerExited;

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>Whether using the control would reach anybody.</summary>
    public virtual bool HasListeners => PointerDown is not null || PointerUp is not null;

    protected virtual void OnPointerEnter() { }

    /// <summary>Also runs when something comes to cover a resting pointer, and when a scroll view takes it over.</summary>
    protected virtual void OnPointerExit() { }

    protected virtual void OnPointerDown(PointerEvent pointer) { }

    /// <summary>Follows every press, wherever the pointer is by then.</summary>
    protected virtual void OnPointerUp(PointerEvent pointer) { }

    /// <summary>Follows the release when the pointer is still on the control and has not dragged.</summary>
    protected virtual void OnPointerClick(PointerEvent pointer) { }

    internal void HandleEnter()
    {
        using var _ = RunAs(this);
        IsHovered = true;
        OnPointerEnter();
        PointerEntered?.Invoke();
    }

    internal void HandleExit()
    {
        using var _ = RunAs(this);
        IsHovered = false;
        OnPointerExit();
        PointerExited?.Invoke();
    }

    internal void HandleDown(PointerEvent pointer)
    {
        using var _ = RunAs(this);
        if (!InteractableInTree)
            return;
        IsPressed = true;
        OnPointerDown(pointer);
        PointerDown?.Invoke(pointer);
    }

    internal void HandleUp(PointerEvent pointer)
    {
        using var _ = RunAs(this);
        if (!IsPressed)
            return;
        IsPressed = false;
        OnPointerUp(pointer);
        PointerUp?.Invoke(pointer);
    }

    internal void HandleClick(PointerEvent pointer)
    {
        using var _ = RunAs(this);
        if (InteractableInTree)
            OnPointerClick(pointer);
    }
}
