namespace Wildmarch.Screens.Tutorial;

/// <summary>A hand that taps at the middle of its parent.</summary>
public class PointingHand : Widget
{
    private const float HandSize = 150;
    private const float TapsPerSecond = 1.2f;
    private const float Travel = 26;

    /// <summary>The fingertip stops this far short of the middle, which leaves a word or a price there readable.</summary>
    private const float Reach = 30;

    // Where the fingertip lies in the picture.
    private static readonly Vector2 Tip = new(0.375f, 0.06f);

    private readonly Image _hand = Kit.Icon(Icons.Hand, HandSize)
        .Pin(Anchor.TopLeft, -Tip.X * HandSize, -Tip.Y * HandSize);

    public PointingHand()
    {
        _hand.Pivot = Tip;
        this.At(0, 0).With(_hand);
    }

    protected override void OnUpdate()
    {
        // It comes from the side that has room, so that it stays on screen beside a tab or a corner button.
        var center = CanvasCenter;
        var fromAbove = center.Y > Canvas.Height - HandSize - Reach - Travel;
        var lean = center.X > Canvas.Width - HandSize ? 25 : -25;
        _hand.Rotation = fromAbove ? 180 - lean : lean;
        var distance = Reach + Travel * (float)Math.Abs(Math.Sin(Time.RealNow * Math.PI * TapsPerSecond));
        _hand.Position = new Vector2(0, distance).Rotated(_hand.Rotation);
    }
}
