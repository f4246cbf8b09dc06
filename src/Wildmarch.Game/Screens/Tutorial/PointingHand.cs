namespace Wildmarch.Screens.Tutorial;

/// <summary>
/// A hand that taps at the edge of its parent from outside: up at its lower edge, or down at its upper edge where the
/// screen has no room below. So it hides nothing that the parent shows, neither its name nor its price.
/// </summary>
public class PointingHand : Widget
{
    private const float HAND_SIZE = 150;
    private const float TAPS_PER_SECOND = 1.2f;
    private const float TRAVEL = 26;
    private const float LEAN = 25;

    // Where the fingertip lies in the picture, and what of the picture is finger and palm, in fractions of its size.
    // The finger is taken from where its round tip is full width.
    private static readonly Vector2 Tip = new(0.375f, 0.04f);
    private static readonly Rect Finger = Rect.FromCorners(new(0.29f, 0.1f), new(0.46f, 0.36f));
    private static readonly Rect Palm = Rect.FromCorners(new(0.14f, 0.36f), new(0.9f, 1));

    private readonly Image _hand = Kit.Icon(Icons.Hand, HAND_SIZE)
        .Pin(Anchor.TopLeft, -Tip.X * HAND_SIZE, -Tip.Y * HAND_SIZE);

    public PointingHand()
    {
        _hand.Pivot = Tip;
        this.Fill().With(_hand);
    }

    /// <summary>Comes down at the upper edge even where there is room below, as where a bar of buttons lies below.</summary>
    public bool ComesFromAbove { get; set; }

    /// <summary>Whether the finger or the palm lies over any of this area of the canvas.</summary>
    public bool Covers(Rect area) => _hand.ActiveInTree && (Overlaps(Finger, area) || Overlaps(Palm, area));

    protected override void OnEnabled() => Place();

    // At the end of the frame, when what it points at has moved for good, and before it is drawn.
    protected override void OnEndOfFrame() => Place();

    private void Place()
    {
        var area = CanvasRect;
        var fromAbove = ComesFromAbove || area.MaxY + HAND_SIZE + TRAVEL > Canvas.Height;
        var lean = area.Center.X > Canvas.Width - HAND_SIZE ? LEAN : -LEAN;
        _hand.Rotation = fromAbove ? 180 - lean : lean;
        var edge = new Vector2(ActualSize.X / 2, fromAbove ? 0 : ActualSize.Y);
        var distance = TRAVEL * (float)Math.Abs(Math.Sin(Time.RealNow * Math.PI * TAPS_PER_SECOND));
        _hand.Position = edge + new Vector2(0, distance).Rotated(_hand.Rotation);
    }

    private Vector2[] Corners(Rect part)
    {
        var size = _hand.ActualSize;
        return
        [
            _hand.ToCanvas(part.Min * size),
            _hand.ToCanvas(new Vector2(part.MaxX, part.Y) * size),
            _hand.ToCanvas(part.Max * size),
            _hand.ToCanvas(new Vector2(part.X, part.MaxY) * size),
        ];
    }

    private bool Overlaps(Rect part, Rect area) =>
        Physics2D.PolygonsOverlap(Corners(part), [area.Min, new(area.MaxX, area.Y), area.Max, new(area.X, area.MaxY)]);
}
