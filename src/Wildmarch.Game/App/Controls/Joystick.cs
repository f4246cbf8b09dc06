namespace Wildmarch.App;

/// <summary>Something that steers.</summary>
public interface IDirectionInput
{
    /// <summary>A unit direction in the world, where y is up, or zero.</summary>
    Vector2 Input { get; }

    void Reset();

    void Disable();

    void Enable();
}

/// <summary>A thumb stick. The widget is the area that takes the pointer; the knob follows it within the ring.</summary>
public class Joystick : DragArea, IDirectionInput
{
    private const float RING_RADIUS = 150;
    private const float KNOB_SIZE = 130;

    private Vector2 _deflection;

    public Joystick()
    {
        Knob = new Widget().Size(KNOB_SIZE).At(0, 0).Background(Disc(Theme.Chrome.Light));
        Ring = Add(Stack(Knob).Size(2 * RING_RADIUS).At(0, 0).Background(Disc(Theme.Outline.WithAlpha(0.35f))));
    }

    /// <summary>Deflections whose square is no more than this count as none.</summary>
    public float DeadZone { get; init; } = 0.01f;

    public Vector2 Input => (_deflection with { Y = -_deflection.Y }).Normalized();

    protected Widget Ring { get; }

    protected Widget Knob { get; }

    public virtual void Reset() => Knob.Position = _deflection = Vector2.Zero;

    public void Disable()
    {
        Reset();
        Active = false;
    }

    public void Enable()
    {
        Reset();
        Active = true;
    }

    protected override void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    protected override void OnPointerUp(PointerEvent pointer) => Reset();

    protected override void OnDrag(PointerEvent pointer)
    {
        var raw = (pointer.Position - Ring.CanvasCenter) / RING_RADIUS;
        _deflection = raw.LengthSquared() <= DeadZone ? Vector2.Zero : Maths.MoveTowards(Vector2.Zero, raw, 1);
        Knob.Position = _deflection * RING_RADIUS;
    }

    private static Box Disc(Color fill) =>
        new(fill, Box.Round) { Outline = Theme.Outline, OutlineWidth = Theme.OutlineWidth };
}
