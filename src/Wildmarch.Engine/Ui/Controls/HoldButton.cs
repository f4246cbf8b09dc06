namespace Wildmarch.Engine.Ui;

/// <summary>A button that clicks when pressed and keeps clicking, ever faster, for as long as it is held.</summary>
public class HoldButton : Button
{
    private const float FirstDelay = 0.4f;
    private const float SlowestInterval = 0.14f;
    private const float FastestInterval = 0.03f;
    private const float Acceleration = 0.9f;

    private float _untilNext;
    private float _interval;

    protected override void OnPointerDown(PointerEvent pointer)
    {
        (_untilNext, _interval) = (FirstDelay, SlowestInterval);
        Click();
    }

    protected override void OnPointerClick(PointerEvent pointer) { }

    protected internal override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsPressed || !IsHovered || !InteractableInTree || (_untilNext -= Time.RealDeltaTime) > 0)
            return;
        _untilNext = _interval;
        _interval = Math.Max(FastestInterval, _interval * Acceleration);
        Click();
    }
}
