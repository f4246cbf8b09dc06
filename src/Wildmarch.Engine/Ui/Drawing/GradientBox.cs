using SkiaSharp;

namespace Wildmarch.Engine.Ui;

/// <summary>
/// A rounded rectangle whose colour runs from top to bottom, or from left to right. A gradient costs many times a copy
/// of its pixels, so one that stands still is painted once (see <see cref="PaintedOnce"/>).
/// </summary>
public sealed record GradientBox(Color From, Color To, float Radius = 0, Axis Axis = Axis.Vertical)
    : Surface,
        IPaintedOnce
{
    private static readonly SKPaint Paint = new() { IsAntialias = true };

    // By axis, then by both colours as drawn, packed in one number: a key of the engine's own value types would have
    // its lookup code compiled when the first window with a gradient box is painted.
    private static readonly Dictionary<ulong, SKShader>[] UnitShaders =
    [
        [],
        [],
    ];

    public override bool IsOpaque => Radius == 0 && From.A == 1 && To.A == 1;

    public override void Draw(SKCanvas canvas, SKRect bounds)
    {
        if (bounds.Width > 0 && bounds.Height > 0)
            PaintedOnce.Draw(this, canvas, bounds);
    }

    void IPaintedOnce.Paint(SKCanvas canvas, SKRect bounds)
    {
        SKColor from = From,
            to = To;
        var shaders = UnitShaders[(int)Axis];
        var key = (ulong)(uint)from << 32 | (uint)to;
        if (!shaders.TryGetValue(key, out var shader))
        {
            shader = shaders[key] = SKShader.CreateLinearGradient(
                default,
                Axis == Axis.Vertical ? new(0, 1) : new(1, 0),
                new[] { from, to },
                SKShaderTileMode.Clamp
            );
        }

        // Drawn as a stretched unit square, so that one shader serves every size.
        var radius = Math.Min(Radius, Math.Min(bounds.Width, bounds.Height) / 2);
        Paint.Shader = shader;
        canvas.Save();
        canvas.Translate(bounds.Left, bounds.Top);
        canvas.Scale(bounds.Width, bounds.Height);
        canvas.DrawRoundRect(0, 0, 1, 1, radius / bounds.Width, radius / bounds.Height, Paint);
        canvas.Restore();
    }
}
