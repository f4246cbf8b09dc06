using SkiaSharp;

namespace Wildmarch.Screens;

/// <summary>Slowly turning rays of light, to put behind something won.</summary>
public sealed class Rays : Image
{
    private const float DEGREES_PER_SECOND = 20;

    // Light fading out needs no sharp edges, and a full-sized glow would be one of the largest pictures on screen.
    private const float HALF_DETAIL = 0.5f;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);
    private static readonly SKPaint Fade = new();

    // The raster with its tint already in it: a tint applied while a turned picture is drawn costs several times the
    // drawing itself, on every one of the many pixels that rays cover.
    private (SKImage Raster, Color Tint, SKImage Tinted)? _tinted;

    public Rays(float size)
        : base(Icons.Rays)
    {
        this.Size(size).At(0, 0).Color = Theme.Yellow.Light;
        Detail = HALF_DETAIL;
    }

    protected override void OnUpdate() => Rotation = (float)(Time.RealNow * DEGREES_PER_SECOND % 360);

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        if (Sprite is not { } sprite || Grey || Shines || FillAmount < 1)
        {
            base.Draw(canvas, bounds);
            return;
        }
        var target = sprite.FitInto(bounds);
        var density = Detail * Sprite.PixelDensity(canvas) * target.Width / sprite.Size.X;
        Fade.Color = Color.White.WithAlpha(Color.A);
        canvas.DrawImage(Tinted(sprite.Raster(density)), target, Sampling, Fade);
    }

    protected override void OnDestroyed() => Forget();

    private SKImage Tinted(SKImage raster)
    {
        var tint = Color.WithAlpha(1);
        if (_tinted is { } kept && kept.Raster == raster && kept.Tint == tint)
            return kept.Tinted;
        Forget();
        using var surface = SKSurface.Create(new SKImageInfo(raster.Width, raster.Height));
        surface.Canvas.Clear();
        surface.Canvas.DrawImage(raster, 0, 0, SKSamplingOptions.Default, Paints.Image(tint));
        var tinted = surface.Snapshot();
        _tinted = (raster, tint, tinted);
        return tinted;
    }

    private void Forget()
    {
        _tinted?.Tinted.Dispose();
        _tinted = null;
    }
}
