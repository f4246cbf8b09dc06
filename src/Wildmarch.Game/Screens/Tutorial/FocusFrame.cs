using SkiaSharp;

namespace Wildmarch.Screens.Tutorial;

/// <summary>Darkens the screen and takes every tap, but for one hole.</summary>
internal sealed class FocusFrame : Widget
{
    private const float AIR = 12;
    private const float GLOW_SIZE = 520;
    private const float GLOW_DEGREES_PER_SECOND = 20;

    // The frame's line is drawn across its edge, so that half of it lies outside.
    private static readonly float LineReach = Theme.Selection.OutlineWidth / 2 + 2;

    // While the frame closes in on its control it spans the controls around it too, and would point at none of them: its
    // line comes in only over the last stretch, below twice the control's size, and is whole once it has closed in.
    private const float LINE_FROM_SCALE = 2;
    private static readonly SKPaint LineFade = new();

    // The light's edge is soft while the frame closes in: this share of its control's shorter side, at the widest.
    private const float FEATHER_SHARE = 0.4f;
    private static readonly SKPaint SoftHole = new() { BlendMode = SKBlendMode.DstOut, IsAntialias = true };

    // The shade is darker than a window's backdrop: a lesson's dim must read as one over the brightest scene, the desert
    // hub's sand too, where the purple veil alone looked a pale wash.
    public const float SHADE_LEVEL = 0.85f;
    private static readonly Color Shade = Color.Hex(0x0c0818, SHADE_LEVEL);

    // While the frame is still far wider than its control, the light within it is only partly let through, so the shade
    // falls over the whole screen from the first frame and the light gathers on the control as it closes in: at this
    // scale and wider it lets this share of the shade stay.
    private const float WIDEST_SCALE = 5;
    private const float WIDE_SHADE = 0.75f;

    // A press on the shade is answered: the line swells out and back twice, so the eye goes to where the press belongs.
    private const float NUDGE_SECONDS = 0.6f;
    private const float NUDGE_BEATS = 2;
    private const float NUDGE_REACH = 16;
    private double _nudgedAt = double.NegativeInfinity;

    // The press is put in words too for a moment, beside the control, on the side away from the hand.
    private const float WORDS_SECONDS = 1.6f;
    private const float WORDS_GAP = 22;

    // How far out from their first place the words may go to find clear ground, in their own heights.
    private const float WORDS_REACH = 2;
    private readonly Label _words = Kit.Text(Tr("tap_here_first"))
        .Padding(26, 8)
        .Background(Theme.Yellow.Flat with { Radius = 24, OutlineWidth = 5 })
        .Named("tutorial_tap_here_first")
        .Pin(Anchor.TopLeft)
        .Hidden();

    private static readonly List<Rect> s_wordsInSight = [];

    private float _scale = 1;
    private readonly Widget _marks = new Widget().Pin(Anchor.TopLeft);

    public FocusFrame() => this.Blocking().With(_marks.With(Hand), _words);

    /// <summary>Where taps get through, and what the hand points at.</summary>
    public Rect Hole
    {
        get;
        private set
        {
            field = value;
            _marks.Position = value.Min;
            _marks.Size(value.Width, value.Height);
        }
    }

    /// <summary>
    /// The frame drawn round the hole, with a little air, but kept inside the screen with its line: a control at the
    /// screen's edge, as the shop's tab in its corner, is framed on every side.
    /// </summary>
    public Rect Frame { get; private set; }

    /// <summary>Opens the hole over an area, grown by a scale while it closes in; an empty area shuts it.</summary>
    public void Surround(Rect area, float scale)
    {
        _scale = scale;
        Hole = Rect.FromCenter(area.Center, area.Size * scale);
        var framed = KeptOnScreen(area.Inflated(AIR));
        Frame = area.Width > 0 ? Rect.FromCenter(framed.Center, framed.Size * scale) : default;
        PlaceWords();
    }

    /// <summary>More of the screen kept out of the shade, with no frame, that takes no tap.</summary>
    public List<Rect> Lit { get; } = [];

    /// <summary>How much of the light has gathered on the control, for a frame that does not close in from wider.</summary>
    public float Gathered { get; set; } = 1;

    /// <summary>Whether taps in the hole reach what lies there.</summary>
    public bool IsOpen { get; set; }

    public PointingHand Hand { get; } = new();

    /// <summary>Whether rays of light turn around the hole.</summary>
    public bool Glows { get; set; }

    /// <summary>
    /// Calls the eye to the hole, as when a press lands on the shade: the line swells, the hand leaps and a few words say
    /// where to tap.
    /// </summary>
    public void Nudge()
    {
        _nudgedAt = Time.RealNow;
        Hand.Jump();
    }

    /// <summary>The words that say where to tap, while they show.</summary>
    public Label? Words => _words.Active ? _words : null;

    /// <summary>How far the line stands out beyond its place now, while it answers a press on the shade.</summary>
    public float Swell
    {
        get
        {
            var seconds = (float)(Time.RealNow - _nudgedAt);
            return seconds is >= 0 and < NUDGE_SECONDS
                ? NUDGE_REACH * MathF.Abs(MathF.Sin(MathF.PI * NUDGE_BEATS * seconds / NUDGE_SECONDS))
                : 0;
        }
    }

    /// <summary>Where the frame's line is drawn.</summary>
    public Rect Line => Frame.Width > 0 ? KeptOnScreen(Frame.Inflated(Swell)) : default;

    protected override bool ContainsPoint(Vector2 localPoint) => !(IsOpen && Hole.Contains(localPoint));

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        var hole = Frame;
        canvas.Save();
        foreach (var lit in Lit)
            canvas.ClipRounded(KeptOnScreen(lit.Inflated(AIR)), Theme.Radius, SKClipOperation.Difference);
        var feather = Feather;
        if ((feather > 0 || LightLetThrough < 1) && hole.Width > 0)
            DrawSoftHole(canvas, bounds, hole, feather);
        else
        {
            canvas.ClipRounded(hole, Theme.Radius, SKClipOperation.Difference);
            canvas.DrawRect(bounds, Paints.Fill(Shade));
            if (Glows)
                DrawGlow(canvas);
        }
        canvas.Restore();
        if (hole.Width <= 0)
            return;
        var line = Line;
        float seen = LineOpacity;
        if (seen >= 1)
            Theme.Selection.Draw(canvas, line);
        else if (seen > 0)
        {
            LineFade.Color = Color.White.WithAlpha(seen);
            canvas.SaveLayer(LineFade);
            Theme.Selection.Draw(canvas, line);
            canvas.Restore();
        }
    }

    /// <summary>
    /// How soft the edge of the light is, as the blur's spread: while the frame is still far wider than its control the
    /// light has no line to hold it and would read as a pale box laid over the screen, so its edge fades into the shade,
    /// and sharpens as it closes in.
    /// </summary>
    public float Feather =>
        FEATHER_SHARE * MathF.Min(Frame.Width, Frame.Height) / _scale * Math.Clamp(_scale - 1, 0, 1);

    private void DrawSoftHole(SKCanvas canvas, SKRect bounds, Rect hole, float feather)
    {
        canvas.SaveLayer();
        canvas.DrawRect(bounds, Paints.Fill(Shade));
        using var blur = feather > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, feather) : null;
        SoftHole.MaskFilter = blur;
        SoftHole.Color = SKColors.Black.WithAlpha((byte)(255 * LightLetThrough));
        canvas.DrawRounded(hole, Theme.Radius, SoftHole);
        SoftHole.MaskFilter = null;
        canvas.Restore();
    }

    /// <summary>How much of the shade the light takes away within the frame: all of it once it has closed in and gathered.</summary>
    public float LightLetThrough => (1 - WIDE_SHADE * Math.Clamp((_scale - 1) / (WIDEST_SCALE - 1), 0, 1)) * Gathered;

    /// <summary>How much of the frame's line shows: none while the frame is still far wider than its control.</summary>
    public float LineOpacity =>
        MathF.Pow(Math.Clamp((LINE_FROM_SCALE - _scale) / (LINE_FROM_SCALE - 1), 0, 1), 2) * Gathered;

    /// <summary>
    /// Above the frame, or below it where the hand comes down from above or the screen has no room above; where the
    /// hand lies below, the words go past it. They keep off the words in sight, as a name just over the framed button:
    /// where the first place would cover some, they move along the frame's edge, then below or above it, then beside it.
    /// </summary>
    private void PlaceWords()
    {
        var shown = Frame.Width > 0 && Time.RealNow - _nudgedAt < WORDS_SECONDS;
        if (_words.Active != shown)
            _words.Active = shown;
        if (!shown)
            return;
        var size = _words.ActualSize;
        var frame = Frame;
        var hand = Hand.ActiveInTree ? Hand.Reach : default;
        var handAbove = hand.Width > 0 && hand.Center.Y < frame.Y;
        float above = frame.Y - WORDS_GAP - size.Y,
            below = Math.Max(frame.MaxY, hand.Width > 0 && !handAbove ? hand.MaxY : 0) + WORDS_GAP;
        var y =
            handAbove ? frame.MaxY + WORDS_GAP
            : above >= LineReach ? above
            : below;
        if (y + size.Y > Canvas.Height - LineReach)
            y = Math.Max(LineReach, above);
        var x = Math.Clamp(
            frame.Center.X - size.X / 2,
            LineReach,
            Math.Max(LineReach, Canvas.Width - size.X - LineReach)
        );
        _words.Position = ClearPlace(new(x, y), size, frame, handAbove ? above : below);
    }

    /// <summary>
    /// The first place that covers nothing: along the first side's edge, and farther out from it step by step, as over
    /// the picture above a name; then so along the other side; then beside the frame. Where none is clear, the first place.
    /// </summary>
    private Vector2 ClearPlace(Vector2 first, Vector2 size, Rect frame, float otherY)
    {
        WordsInSight.Gather(s_wordsInSight, (FindInParents<CanvasLayer>()?.Order ?? int.MaxValue) - 1);
        var reach = WORDS_REACH * size.Y;
        foreach (var y in (ReadOnlySpan<float>)[first.Y, otherY])
        {
            var away = y < frame.Y ? -1 : 1;
            for (float step = 0; step <= reach; step += WORDS_GAP)
                foreach (var x in (ReadOnlySpan<float>)[first.X, frame.X, frame.MaxX - size.X])
                    if (IsClear(new Rect(new(x, y + away * step), size), frame))
                        return new(x, y + away * step);
        }
        var side = frame.Center.Y - size.Y / 2;
        foreach (var x in (ReadOnlySpan<float>)[frame.MaxX + WORDS_GAP, frame.X - WORDS_GAP - size.X])
            if (IsClear(new Rect(new(x, side), size), frame))
                return new(x, side);
        return first;
    }

    private bool IsClear(Rect place, Rect frame)
    {
        var screen = new Rect(Vector2.Zero, Canvas.Size).Inflated(-LineReach);
        if (!screen.Contains(place.Min) || !screen.Contains(place.Max) || place.Overlaps(frame) || Hand.Covers(place))
            return false;
        foreach (var words in s_wordsInSight)
            if (words.Overlaps(place))
                return false;
        return true;
    }

    private static Rect KeptOnScreen(Rect frame)
    {
        var screen = new Rect(Vector2.Zero, Canvas.Size).Inflated(-LineReach);
        Vector2 min = Vector2.Max(frame.Min, screen.Min),
            max = Vector2.Min(frame.Max, screen.Max);
        return min.X < max.X && min.Y < max.Y ? Rect.FromCorners(min, max) : frame;
    }

    private void DrawGlow(SKCanvas canvas)
    {
        canvas.Translate(Hole.Center.X, Hole.Center.Y);
        canvas.RotateDegrees((float)(Time.RealNow * GLOW_DEGREES_PER_SECOND % 360));
        Sprites.Get(Icons.Rays).Draw(canvas, Rect.FromCenter(Vector2.Zero, new(GLOW_SIZE)));
    }
}
