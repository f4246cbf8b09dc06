using SkiaSharp;

namespace Wildmarch.Screens;

/// <summary>
/// The dot on the corner of a button behind which something waits. It bobs, and stays red on a grey button: it tells
/// that something waits, not whether the button can be pressed this moment.
/// </summary>
public sealed class RedDot : Widget
{
    private const float DIAMETER = 32;
    private const float BOB_SPEED = 12;
    private const float BOB_HEIGHT = 9;

    private static readonly Box Face = new(Color.Hex(0xff4757), Box.Round)
    {
        Outline = Theme.Outline,
        OutlineWidth = 5,
    };

    public RedDot()
    {
        KeepsColour = true;
        this.Size(DIAMETER).Pin(Anchor.TopRight, 8, -8);
    }

    /// <summary>A triangle wave over real time, so that all dots bob together.</summary>
    public static float Bob(double seconds) =>
        BOB_HEIGHT - Math.Abs((float)(seconds * BOB_SPEED % (2 * BOB_HEIGHT)) - BOB_HEIGHT);

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        bounds.Offset(0, -Bob(Time.RealNow));
        Face.Draw(canvas, bounds);
        canvas.DrawOval(bounds.MidX - 4, bounds.MidY - 5, 4, 3, Paints.Fill(Color.White.WithAlpha(0.8f)));
    }
}
