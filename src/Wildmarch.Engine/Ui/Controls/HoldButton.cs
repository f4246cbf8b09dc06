namespace Wildmarch.Engine.Ui;

/// <summary>A button that clicks when pressed and keeps clicking, ever faster, for as long as it is held.</summary>
public class HoldButton : Button
{
    private const float FIRST_DELAY = 0.4f;
    private const float SLOWEST_INTERVAL = 0.14f;
    private const float FASTEST_INTERVAL = 0.03f;
    private const float ACCELERATION = 0.9f;

    private float _untilNext;
    private float _interval;

    protected override void OnPointerDown(PointerEvent pointer)
    {
        (_untilNext, _interval) = (FIRST_DELAY, SLOWEST_INTERVAL);
        Click();
    }

    protected override void OnPointerClick(PointerEvent pointer) { }

    protected internal override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsPressed || !IsHovered || !InteractableInTree || (_untilNext -= Time.RealDeltaTime) > 0)
            return;
        _untilNext = _interval;
        _interval = Math.Max(FASTEST_INTERVAL, _interval * ACCELERATION);
        Click();
    }
}
