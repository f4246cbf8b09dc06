using SkiaSharp;

namespace Wildmarch.Screens.Common;

/// <summary>Two sparks that run round the edge of a precious item's cell.</summary>
public sealed class RarityShine : Widget
{
    private const float LAP_SECONDS = 4;
    private const float INSET = 6;

    private readonly Sprite _spark = Sprites.Get(Icons.Sparkle);

    public RarityShine() => this.Fill().Hidden();

    public Color Color { get; set; } = Color.White;

    /// <summary>A part of the cell, such as its words, that the sparkles pass beneath rather than cover.</summary>
    public Widget? Beneath { get; set; }

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        var lap = (float)(Time.RealNow / LAP_SECONDS % 1);
        canvas.Save();
        if (Beneath is { ActiveInTree: true } beneath)
        {
            var area = beneath.CanvasRect;
            var (from, to) = (ToLocal(area.Min), ToLocal(area.Max));
            canvas.ClipRect(new SKRect(from.X, from.Y, to.X, to.Y), SKClipOperation.Difference);
        }
        DrawSpark(canvas, bounds, lap);
        DrawSpark(canvas, bounds, lap + 0.5f);
        canvas.Restore();
    }

    private void DrawSpark(SKCanvas canvas, SKRect bounds, float lap)
    {
        // A circle pushed out towards the corners follows a rounded square closely enough.
        var direction = Maths.Direction(360 * lap);
        var fourth = Vector2.Dot(direction * direction, direction * direction);
        var half = new Vector2(bounds.Width, bounds.Height) / 2;
        var point = half + direction / MathF.Pow(fourth, 0.25f) * (half - new Vector2(INSET));
        var size = bounds.Width * (0.24f + 0.07f * MathF.Sin(6 * MathF.Tau * lap));
        _spark.Draw(canvas, Rect.FromCenter(point, new(size)), Paints.Image(Color));
    }
}
