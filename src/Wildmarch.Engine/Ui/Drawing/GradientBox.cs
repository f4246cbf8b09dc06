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
    private static readonly SKPaint Copy = new();

    // Below this many pixels a gradient costs little more than its strip and copy.
    private const float LEAST_STRIP_PIXELS = 256 * 256;

    // Across the colour's run: the paint is not dithered, so every pixel across it is the same.
    private const int STRIP_WIDTH = 1;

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

        if (IsOpaque && TryPaintByStrip(canvas, bounds, shader))
            return;
        // Drawn as a stretched unit square, so that one shader serves every size.
        var radius = Math.Min(Radius, Math.Min(bounds.Width, bounds.Height) / 2);
        Paint.Shader = shader;
        canvas.Save();
        canvas.Translate(bounds.Left, bounds.Top);
        canvas.Scale(bounds.Width, bounds.Height);
        canvas.DrawRoundRect(0, 0, 1, 1, radius / bounds.Width, radius / bounds.Height, Paint);
        canvas.Restore();
    }

    /// <summary>
    /// A gradient costs a dozen times a copy of its pixels, and an opaque one that fills whole pixels is the same all
    /// across its axis: a line of it, painted where it lies, is repeated across the box. The page behind a window that
    /// fills the screen is such a box, and its painting was a large share of that window's first picture. Elsewhere,
    /// false.
    /// </summary>
    private bool TryPaintByStrip(SKCanvas canvas, SKRect bounds, SKShader shader)
    {
        var matrix = canvas.TotalMatrix;
        if (matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1, ScaleX: > 0, ScaleY: > 0 })
            return false;
        var pixels = matrix.MapRect(bounds);
        if (!IsWhole(pixels) || pixels.Width * pixels.Height < LEAST_STRIP_PIXELS)
            return false;
        // The line lies on the very rows (or columns) that the colour follows, so that nothing in its reckoning differs.
        var vertical = Axis == Axis.Vertical;
        var (width, height) = vertical ? (STRIP_WIDTH, (int)pixels.Bottom) : ((int)pixels.Right, STRIP_WIDTH);
        var (left, top) = vertical ? (pixels.Left, 0f) : (0f, pixels.Top);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        if (surface is null)
            return false;
        surface.Canvas.Translate(-left, -top);
        surface.Canvas.Concat(matrix);
        Paint.Shader = shader;
        surface.Canvas.Translate(bounds.Left, bounds.Top);
        surface.Canvas.Scale(bounds.Width, bounds.Height);
        surface.Canvas.DrawRect(0, 0, 1, 1, Paint);
        using var strip = surface.Snapshot();
        using var repeated = strip.ToShader(
            vertical ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp,
            vertical ? SKShaderTileMode.Clamp : SKShaderTileMode.Repeat,
            SKSamplingOptions.Default,
            SKMatrix.CreateTranslation(left, top)
        );
        Copy.Shader = repeated;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawRect(pixels, Copy);
        canvas.Restore();
        Copy.Shader = null;
        return true;
    }

    private static bool IsWhole(SKRect rect) =>
        rect.Left == MathF.Round(rect.Left)
        && rect.Top == MathF.Round(rect.Top)
        && rect.Right == MathF.Round(rect.Right)
        && rect.Bottom == MathF.Round(rect.Bottom);
}
