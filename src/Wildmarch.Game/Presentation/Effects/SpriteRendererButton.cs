namespace Wildmarch.Presentation;

/// <summary>Makes a shape in the world clickable. One press clicks at most one such button, and none under a window.</summary>
public sealed class SpriteRendererButton : Node
{
    private const float PRESS_DEPTH = -0.12f;
    private const float PRESS_SECONDS = 0.25f;

    private static long _clickedFrame = -1;

    private readonly Collider _shape;

    static SpriteRendererButton() => GameLoop.OnReset(() => _clickedFrame = -1);

    /// <summary>Add the button's pictures as children, and they dip when it is pressed.</summary>
    public SpriteRendererButton(Collider shape)
    {
        shape.Layer = Layer.SPRITE_RENDERER_BUTTON_LAYER;
        _shape = Add(shape);
    }

    public event Action? OnButtonClicked;

    public void AddListener(Action onClickAction) => OnButtonClicked += onClickAction;

    public void RemoveListener(Action onClickAction) => OnButtonClicked -= onClickAction;

    public void RemoveAllListeners() => OnButtonClicked = null;

    protected override void OnUpdate()
    {
        if (!Input.PointerPressed || _clickedFrame == Time.Frame || Input.IsPointerOverUi)
            return;
        if (!_shape.Contains(Camera.Main.CanvasToWorld(Input.PointerPosition)))
            return;
        _clickedFrame = Time.Frame;
        this.KillTweens(complete: true);
        this.PunchScale(new Vector2(PRESS_DEPTH), PRESS_SECONDS).SetRealTime();
        OnButtonClicked?.Invoke();
    }
}
