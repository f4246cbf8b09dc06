using SkiaSharp;

namespace Wildmarch.Engine.Ui;

/// <summary>
/// A rounded rectangle, flat or with an outline, a bevel and a gloss. One of several layers that stands still, a
/// button's face or a window's paper, is painted once and copied (see <see cref="PaintedOnce"/>); a single fill costs
/// no more than copying its pixels.
/// </summary>
public sealed record Box(Color Fill, float Radius = 0) : Surface, IPaintedOnce
{
    /// <summary>A radius that rounds the shorter sides fully, making a pill or a circle.</summary>
    public const float Round = 10_000;

    private const float GLOSS_INSET_X = 11;
    private const float GLOSS_INSET_Y = 7;
    private const float GLOSS_SHARE = 0.26f;
    private const float MAX_GLOSS_HEIGHT = 36;

    public Color Outline { get; init; }

    /// <summary>The outline lies astride the edge.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>Shows between the edge and the fill, as wide as <see cref="Bevel"/> says.</summary>
    public Color? Shade { get; init; }

    public Edges Bevel { get; init; }

    /// <summary>A strip of light along the top.</summary>
    public Color? Gloss { get; init; }

    public override bool IsOpaque => Radius == 0 && (Shade is { A: 1 } || (Fill.A == 1 && Bevel == default));

    // Clear of the rounded corners and of anything translucent: the shade under all of it, or else the face.
    public override Rect? OpaqueWithin(Rect bounds)
    {
        var (shape, radius) =
            Shade is { A: 1 } ? (bounds, Radius)
            : Fill.A == 1
                ? (
                    new Rect(
                        bounds.X + Bevel.Left,
                        bounds.Y + Bevel.Top,
                        bounds.Width - Bevel.Left - Bevel.Right,
                        bounds.Height - Bevel.Top - Bevel.Bottom
                    ),
                    Radius - Bevel.Left * 0.8f
                )
            : (default(Rect), 0);
        var inside = shape.Inflated(-Math.Clamp(radius, 0, Math.Min(shape.Width, shape.Height) / 2));
        return inside.Width > 0 && inside.Height > 0 ? inside : null;
    }

    private bool IsLayered => Shade is not null || Gloss is not null || OutlineWidth > 0;

    // Half the outline lies outside, and its smoothed edge a little further.
    float IPaintedOnce.Reach => OutlineWidth / 2 + 2;

    public override void Draw(SKCanvas canvas, SKRect bounds)
    {
        if (IsLayered && bounds.Width > 0 && bounds.Height > 0)
            PaintedOnce.Draw(this, canvas, bounds);
        else
            Paint(canvas, bounds);
    }

    void IPaintedOnce.Paint(SKCanvas canvas, SKRect bounds) => Paint(canvas, bounds);

    private void Paint(SKCanvas canvas, SKRect bounds)
    {
        var face = new SKRect(
            bounds.Left + Bevel.Left,
            bounds.Top + Bevel.Top,
            bounds.Right - Bevel.Right,
            bounds.Bottom - Bevel.Bottom
        );
        if (Shade is { } shade)
            canvas.DrawRounded(bounds, Radius, Paints.Fill(shade));
        if (Fill.A > 0)
            canvas.DrawRounded(face, Radius - Bevel.Left * 0.8f, Paints.Fill(Fill));
        if (Gloss is { } gloss)
        {
            var height = Math.Min(bounds.Height * GLOSS_SHARE, MAX_GLOSS_HEIGHT);
            var top = face.Top + Math.Min(GLOSS_INSET_Y, bounds.Height * 0.08f);
            var inset = Math.Min(GLOSS_INSET_X, bounds.Height * 0.2f);
            canvas.DrawRounded(
                new(face.Left + inset, top, face.Right - inset, top + height),
                Round,
                Paints.Fill(gloss)
            );
        }
        if (OutlineWidth > 0)
            canvas.DrawRounded(bounds, Radius, Paints.Stroke(Outline, OutlineWidth));
    }
}
