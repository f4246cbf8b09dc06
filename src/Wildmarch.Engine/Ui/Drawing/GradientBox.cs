using SkiaSharp;

namespace Wildmarch.Engine.Ui;

/// <summary>A rounded rectangle whose colour runs from top to bottom, or from left to right.</summary>
public sealed record GradientBox(Color From, Color To, float Radius = 0, Axis Axis = Axis.Vertical) : Surface
{
    private static readonly SKPaint Paint = new() { IsAntialias = true };
    private static readonly Dictionary<(Color, Color, Axis), SKShader> UnitShaders = [];

    public override void Draw(SKCanvas canvas, SKRect bounds)
    {
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return;
        if (!UnitShaders.TryGetValue((From, To, Axis), out var shader))
        {
            shader = UnitShaders[(From, To, Axis)] = SKShader.CreateLinearGradient(
                default,
                Axis == Axis.Vertical ? new(0, 1) : new(1, 0),
                new SKColor[] { From, To },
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
