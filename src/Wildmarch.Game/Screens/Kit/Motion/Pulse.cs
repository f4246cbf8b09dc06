namespace Wildmarch.Screens;

/// <summary>Makes the widget it is added to swell and shrink, to draw the eye.</summary>
public sealed class Pulse(float amount = 0.04f, float period = 1.4f) : Node
{
    protected override void OnUpdate() =>
        Parent!.Scale = new(1 + amount * (float)Math.Sin(Time.RealNow * Math.Tau / period));

    protected override void OnDisabled() => Parent?.Scale = Vector2.One;
}
