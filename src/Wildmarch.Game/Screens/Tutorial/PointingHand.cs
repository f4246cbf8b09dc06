namespace Wildmarch.Screens.Tutorial;

/// <summary>
/// A hand that taps at the edge of its parent from outside: up at its lower edge, or down at its upper edge where the
/// screen has no room below. So it hides nothing that the parent shows, neither its name nor its price. Where the hand
/// would lie there over a word on the screen, as a neighbour's name, it comes from the other side, or from the right or
/// the left, whichever side leaves every word readable, and where some side leaves the icons and buttons beside the
/// parent in sight as well, that side.
/// </summary>
public class PointingHand : Widget
{
    private const float HAND_SIZE = 150;
    private const float TAPS_PER_SECOND = 1.2f;
    private const float TRAVEL = 26;
    private const float LEAN = 25;

    // A leap out and back, grown from the fingertip, as when a press lands away from what the hand points at.
    private const float JUMP_SECONDS = 0.5f;
    private const float JUMP_GROWTH = 0.45f;
    private double _jumpedAt = double.NegativeInfinity;

    // What lies around the hand is looked at again this often, as words that come in after it.
    private const float LOOK_AGAIN_SECONDS = 0.5f;

    // Where the fingertip lies in the picture, and what of the picture is finger and palm, in fractions of its size.
    // The finger is taken from where its round tip is full width.
    private static readonly Vector2 Tip = new(0.375f, 0.04f);
    private static readonly Rect Finger = Rect.FromCorners(new(0.29f, 0.1f), new(0.46f, 0.36f));
    private static readonly Rect Palm = Rect.FromCorners(new(0.14f, 0.36f), new(0.9f, 1));

    private readonly Image _hand = Kit.Icon(Icons.Hand, HAND_SIZE)
        .Pin(Anchor.TopLeft, -Tip.X * HAND_SIZE, -Tip.Y * HAND_SIZE);

    // An image larger than this is a picture or a backdrop, which the hand may lie over, and not an icon.
    private const float ICON_MOST = 260;

    // Reused by every choice of a side, which allocates nothing.
    private static readonly List<Rect> s_words = [];
    private static readonly List<Rect> s_things = [];
    private static readonly Vector2[] s_corners = new Vector2[4];

    // s_along an upper or lower edge, the hand taps at its middle or, where a word lies there, further along it.
    private static readonly float[] s_along = [0.5f, 0.7f, 0.3f, 0.85f, 0.15f];

    private static readonly Side[] s_sides = [Side.Right, Side.Left, Side.RightRising, Side.LeftRising];

    private Side _side;
    private float _along = 0.5f;
    private Rect _sideChosenFor;
    private double _sideChosenAt = double.NegativeInfinity;

    private enum Side
    {
        Below,
        Above,
        Right,
        Left,

        // From a side with the palm a little higher than the fingertip, as at a control by the screen's foot.
        RightRising,
        LeftRising,
    }

    public PointingHand()
    {
        _hand.Pivot = Tip;
        this.Fill().With(_hand);
    }

    /// <summary>Comes down at the upper edge even where there is room below, as where a bar of buttons lies below.</summary>
    public bool ComesFromAbove { get; set; }

    /// <summary>Makes the hand leap out and back once, from its fingertip, to call the eye to it.</summary>
    public void Jump() => _jumpedAt = Time.RealNow;

    /// <summary>How much larger than itself the hand stands now, while it leaps.</summary>
    public float Growth
    {
        get
        {
            var seconds = (float)(Time.RealNow - _jumpedAt);
            return seconds is >= 0 and < JUMP_SECONDS ? JUMP_GROWTH * MathF.Sin(MathF.PI * seconds / JUMP_SECONDS) : 0;
        }
    }

    /// <summary>What of the canvas the finger and the palm cover, as a box.</summary>
    public Rect Reach
    {
        get
        {
            var corners = Corners(Palm);
            var (min, max) = (corners[0], corners[0]);
            foreach (var corner in Corners(Finger).Concat(corners))
                (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
            return Rect.FromCorners(min, max);
        }
    }

    /// <summary>Whether the finger or the palm lies over any of this area of the canvas.</summary>
    public bool Covers(Rect area) => _hand.ActiveInTree && (Overlaps(Finger, area) || Overlaps(Palm, area));

    protected override void OnEnabled() => Place();

    // At the end of the frame, when what it points at has moved for good, and before it is drawn.
    protected override void OnEndOfFrame() => Place();

    private void Place()
    {
        var area = CanvasRect;
        if (area != _sideChosenFor || Time.RealNow - _sideChosenAt > LOOK_AGAIN_SECONDS)
            ((_side, _along), _sideChosenFor, _sideChosenAt) = (ChooseSide(area), area, Time.RealNow);
        _hand.Rotation = RotationAt(_side, area);
        _hand.Scale = new Vector2(1 + Growth);
        var distance = TRAVEL * (float)Math.Abs(Math.Sin(Time.RealNow * Math.PI * TAPS_PER_SECOND));
        _hand.Position = EdgeAt(_side, _along, ActualSize) + new Vector2(0, distance).Rotated(_hand.Rotation);
    }

    /// <summary>
    /// The first place, in order of preference, where the whole hand stays on the screen and off every word, and off
    /// every icon and button beside its parent too where such a place exists: the middle of the edge it prefers, further
    /// along that edge, the other edge, and then the right side or the left.
    /// </summary>
    private (Side, float) ChooseSide(Rect area)
    {
        var fromAbove = ComesFromAbove || area.MaxY + HAND_SIZE + TRAVEL > Canvas.Height;
        Side first = fromAbove ? Side.Above : Side.Below,
            second = fromAbove ? Side.Below : Side.Above;
        GatherWords();
        GatherThings(area);
        return FirstClear(first, second, area, offThings: true)
            ?? FirstClear(first, second, area, offThings: false)
            ?? (first, 0.5f);
    }

    private (Side, float)? FirstClear(Side first, Side second, Rect area, bool offThings)
    {
        foreach (var along in s_along)
            if (IsClear(first, along, area, offThings))
                return (first, along);
        if (!ComesFromAbove)
            foreach (var along in s_along)
                if (IsClear(second, along, area, offThings))
                    return (second, along);
        foreach (var side in s_sides)
            if (IsClear(side, 0.5f, area, offThings))
                return (side, 0.5f);
        return null;
    }

    private static float RotationAt(Side side, Rect area)
    {
        var lean = area.Center.X > Canvas.Width - HAND_SIZE ? LEAN : -LEAN;
        return side switch
        {
            Side.Below => lean,
            Side.Above => 180 - lean,
            // From the sides the palm hangs a little lower than the fingertip.
            Side.Right => -90 + LEAN,
            Side.Left => 90 - LEAN,
            Side.RightRising => -90 - LEAN,
            _ => 90 + LEAN,
        };
    }

    private static Vector2 EdgeAt(Side side, float along, Vector2 size) =>
        side switch
        {
            Side.Below => new(size.X * along, size.Y),
            Side.Above => new(size.X * along, 0),
            Side.Right or Side.RightRising => new(size.X, size.Y / 2),
            _ => new(0, size.Y / 2),
        };

    /// <summary>Whether the hand at this side, at either end of its tap, stays on the screen and off every word.</summary>
    private static bool IsClear(Side side, float along, Rect area, bool offThings)
    {
        var rotation = RotationAt(side, area);
        var edge = area.Min + EdgeAt(side, along, area.Size);
        for (var end = 0; end < 2; end++)
        {
            var tip = edge + new Vector2(0, end * TRAVEL).Rotated(rotation);
            if (!IsClear(tip, rotation, Finger, offThings) || !IsClear(tip, rotation, Palm, offThings))
                return false;
        }
        return true;
    }

    private static bool IsClear(Vector2 tip, float rotation, Rect part, bool offThings)
    {
        var corners = s_corners;
        corners[0] = PartPoint(tip, rotation, part.Min);
        corners[1] = PartPoint(tip, rotation, new(part.MaxX, part.Y));
        corners[2] = PartPoint(tip, rotation, part.Max);
        corners[3] = PartPoint(tip, rotation, new(part.X, part.MaxY));
        var screen = new Rect(Vector2.Zero, Canvas.Size);
        for (var i = 0; i < corners.Length; i++)
            if (!screen.Contains(corners[i]))
                return false;
        return IsOff(corners, s_words) && (!offThings || IsOff(corners, s_things));
    }

    private static bool IsOff(Vector2[] corners, List<Rect> areas)
    {
        Span<Vector2> quad = stackalloc Vector2[4];
        foreach (var area in areas)
        {
            (quad[0], quad[1], quad[2], quad[3]) = (area.Min, new(area.MaxX, area.Y), area.Max, new(area.X, area.MaxY));
            if (Physics2D.PolygonsOverlap(corners, quad))
                return false;
        }
        return true;
    }

    private static Vector2 PartPoint(Vector2 tip, float rotation, Vector2 fraction) =>
        tip + ((fraction - Tip) * HAND_SIZE).Rotated(rotation);

    /// <summary>The words in sight beneath the hand or beside it, up to the hand's own layer.</summary>
    private void GatherWords() => WordsInSight.Gather(s_words, FindInParents<CanvasLayer>()?.Order ?? int.MaxValue);

    /// <summary>
    /// The icons and buttons in sight about the parent, from the same layers as the words: none that lies over the
    /// parent, as its own icon, the card it stands on or the lesson's shade, and none of the hand's own.
    /// </summary>
    private void GatherThings(Rect area)
    {
        s_things.Clear();
        if (ScreenNavigator.Existing?.Modals is [.., var window] && window.ActiveInTree)
        {
            GatherThings(window, area);
            return;
        }
        var order = FindInParents<CanvasLayer>()?.Order ?? int.MaxValue;
        var layers = Canvas.Layers;
        for (var i = 0; i < layers.Count; i++)
            if (layers[i].Order <= order && layers[i].ActiveInTree)
                GatherThings(layers[i], area);
    }

    private void GatherThings(Widget widget, Rect area)
    {
        var children = widget.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (
                children[i] is not Widget { Active: true } child
                || child is CanvasLayer
                || child.Opacity <= 0
                || child == this
            )
                continue;
            var rect = child.CanvasRect;
            var isThing =
                child is Button
                || child is Image { Sprite: not null, Slices: null }
                    && rect.Width <= ICON_MOST
                    && rect.Height <= ICON_MOST;
            // One that only touches the parent's edge stands beside it.
            if (isThing && !rect.Overlaps(area.Inflated(-1)))
                s_things.Add(rect);
            GatherThings(child, area);
        }
    }

    private static Vector2[] Quad(Rect area) => [area.Min, new(area.MaxX, area.Y), area.Max, new(area.X, area.MaxY)];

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

    private bool Overlaps(Rect part, Rect area) => Physics2D.PolygonsOverlap(Corners(part), Quad(area));
}
