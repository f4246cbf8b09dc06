namespace Wildmarch.Screens.Tutorial;

/// <summary>A hand that taps at the middle of its parent.</summary>
public class PointingHand : Widget
{
    private const float HAND_SIZE = 150;
    private const float TAPS_PER_SECOND = 1.2f;
    private const float TRAVEL = 26;

    /// <summary>The fingertip stops this far short of the middle, which leaves a word or a price there readable.</summary>
    private const float REACH = 30;

    // Where the fingertip lies in the picture.
    private static readonly Vector2 Tip = new(0.375f, 0.06f);

    private readonly Image _hand = Kit.Icon(Icons.Hand, HAND_SIZE)
        .Pin(Anchor.TopLeft, -Tip.X * HAND_SIZE, -Tip.Y * HAND_SIZE);

    public PointingHand()
    {
        _hand.Pivot = Tip;
        this.At(0, 0).With(_hand);
    }

    protected override void OnUpdate()
    {
        // It comes from the side that has room, so that it stays on screen beside a tab or a corner button.
        var center = CanvasCenter;
        var fromAbove = center.Y > Canvas.Height - HAND_SIZE - REACH - TRAVEL;
        var lean = center.X > Canvas.Width - HAND_SIZE ? 25 : -25;
        _hand.Rotation = fromAbove ? 180 - lean : lean;
        var distance = REACH + TRAVEL * (float)Math.Abs(Math.Sin(Time.RealNow * Math.PI * TAPS_PER_SECOND));
        _hand.Position = new Vector2(0, distance).Rotated(_hand.Rotation);
    }
}
