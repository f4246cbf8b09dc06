namespace Wildmarch.Screens.Common;

/// <summary>A view whose content is panned by dragging and zoomed about the pointer by the wheel, the desktop's pinch.</summary>
public sealed class PinchableScrollRect : DragArea
{
    private const float ZOOM_PER_NOTCH = 0.04f;
    private const float MAX_ZOOM_PER_FRAME = 0.2f;
    private const float DECELERATION = 0.8f;
    private const float REST_VELOCITY = 0.001f;

    private readonly Widget _content;
    private float _velocity;
    private Vector2 _zoomPoint;

    public PinchableScrollRect(Widget content)
    {
        _content = Add(content.At(0, 0));
        ClipRadius = 0;
        Dragged += pointer => MoveContent(pointer.Delta);
        Wheeled += notches => Zoom(notches * ZOOM_PER_NOTCH, Input.PointerPosition);
    }

    public float LowerScale { get; init; } = 1;

    public float UpperScale { get; init; } = 3;

    public bool ResetOnEnable { get; init; } = true;

    /// <summary>Starts changing the scale by this much a frame, ever more slowly, about a point of the canvas.</summary>
    public void Zoom(float change, Vector2 canvasPoint) => (_velocity, _zoomPoint) = (change, canvasPoint);

    protected override void OnEnabled()
    {
        _velocity = 0;
        if (ResetOnEnable)
            (_content.Position, _content.Scale) = (Vector2.Zero, Vector2.One);
    }

    protected override void OnUpdate()
    {
        if (Math.Abs(_velocity) <= REST_VELOCITY)
            return;
        var held = _content.ToLocal(_zoomPoint);
        var change = Math.Clamp(_velocity, -MAX_ZOOM_PER_FRAME, MAX_ZOOM_PER_FRAME);
        _content.Scale = new(Math.Clamp(_content.Scale.X + change, LowerScale, UpperScale));
        MoveContent(_zoomPoint - _content.ToCanvas(held));
        _velocity *= DECELERATION;
    }

    private void MoveContent(Vector2 delta)
    {
        var slack = Vector2.Max(Vector2.Zero, (_content.ActualSize * _content.Scale - ActualSize) / 2);
        _content.Position = Vector2.Clamp(_content.Position + delta, -slack, slack);
    }
}
