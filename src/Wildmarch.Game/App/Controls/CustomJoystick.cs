namespace Wildmarch.App;

/// <summary>A stick whose ring comes to where it is pressed, and which shows its direction while held.</summary>
public class CustomJoystick : Joystick
{
    private readonly Widget _arrow;

    public CustomJoystick() =>
        _arrow = Ring.Add(Stack(new Image("shell/pointer").Pin(Anchor.Top, 0, -52)).Fill().Hidden());

    public override void Reset()
    {
        _arrow.Active = false;
        Ring.Position = Vector2.Zero;
        base.Reset();
    }

    protected override void OnPointerDown(PointerEvent pointer)
    {
        _arrow.Active = true;
        Ring.CanvasCenter = pointer.Position;
        base.OnPointerDown(pointer);
    }

    protected override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        // The canvas turns clockwise, the world anticlockwise.
        _arrow.Rotation = -Input.ToRotation();
    }
}

/// <summary>A stick that shows a hint until it is first touched.</summary>
public sealed class TutorialCustomJoystick : CustomJoystick
{
    private readonly Widget _hint;

    public TutorialCustomJoystick(Widget hint) => _hint = Add(hint);

    protected override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        _hint.Active = false;
        Messenger.Publish(new TutorialJoystickUsed());
    }
}
