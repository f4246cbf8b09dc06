using SkiaSharp;

namespace Wildmarch.Screens.Tutorial;

/// <summary>Darkens the screen and takes every tap, but for one hole.</summary>
internal sealed class FocusFrame : Widget
{
    private const float AIR = 12;
    private const float GLOW_SIZE = 520;
    private const float GLOW_DEGREES_PER_SECOND = 20;

    private readonly Widget _marks = new Widget().Pin(Anchor.TopLeft);

    public FocusFrame() => this.Blocking().With(_marks.With(Hand));

    public Rect Hole
    {
        get;
        set => _marks.Position = (field = value).Center;
    }

    /// <summary>Whether taps in the hole reach what lies there.</summary>
    public bool IsOpen { get; set; }

    public PointingHand Hand { get; } = new();

    /// <summary>Whether rays of light turn around the hole.</summary>
    public bool Glows { get; set; }

    protected override bool ContainsPoint(Vector2 localPoint) => !(IsOpen && Hole.Contains(localPoint));

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        var hole = Hole.Width > 0 ? Hole.Inflated(AIR) : default;
        canvas.Save();
        canvas.ClipRounded(hole, Theme.Radius, SKClipOperation.Difference);
        canvas.DrawRect(bounds, Paints.Fill(Theme.Backdrop));
        if (Glows)
            DrawGlow(canvas);
        canvas.Restore();
        if (hole.Width > 0)
            Theme.Selection.Draw(canvas, hole);
    }

    private void DrawGlow(SKCanvas canvas)
    {
        canvas.Translate(Hole.Center.X, Hole.Center.Y);
        canvas.RotateDegrees((float)(Time.RealNow * GLOW_DEGREES_PER_SECOND % 360));
        Sprites.Get(Icons.Rays).Draw(canvas, Rect.FromCenter(Vector2.Zero, new(GLOW_SIZE)));
    }
}
