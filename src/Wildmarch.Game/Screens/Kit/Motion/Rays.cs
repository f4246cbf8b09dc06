using SkiaSharp;

namespace Wildmarch.Screens;

/// <summary>Slowly turning rays of light, to put behind something won.</summary>
public sealed class Rays : Image
{
    private const float DEGREES_PER_SECOND = 20;

    // Light fading out needs no sharp edges, and a full-sized glow would be one of the largest pictures on screen.
    private const float HALF_DETAIL = 0.5f;

    private const float SAME_SIZE = 1e-2f;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);
    private static readonly SKPaint Fade = new();

    // For rays that the drawing library draws whole, on a graphics card or upright, the raster with its tint already
    // in it: a tint applied while a turned picture is drawn costs several times the drawing itself, on every one of the
    // many pixels that rays cover. The processor's own turnings tint as they read the raster.
    private (SKImage Raster, Color Tint, SKImage Tinted)? _tinted;

    // The tinted raster turned, at its own detail, for the processor to stretch upright over the pixels it covers: two
    // copies written in turn while frames are recorded, since the frame before may still be filled from the other, and
    // the first alone while they are drawn straight into pixels (see TurnedRays.CopyFor).
    private (SKBitmap Pixels, SKCanvas Canvas, SKImage Image)?[]? _turned;

    // Once the rays are drawn twice running at one size, their copy turned by the game's own drawing.
    private TurnedRays? _turning;
    private float _sized;

    // The rays of the window that the scene opens next, or of the likeliest that the screen in front leads to, noted
    // while it is built off the stage to paint its art ahead (see PaintingAhead.IsBuildingNext), and their turned copy made, rings read through the tint, once that art is
    // painted: the window's first two frames made them, some 10 ms on the game's thread. Rays drawn alike take them.
    private static (Sprite Sprite, Color Tint, float Detail, SKRect Bounds, SKMatrix Matrix)? _wanted;
    private static (SKImage Raster, Color Tint, float Diameter, TurnedRays Turning)? _ahead;

    static Rays() => GameLoop.OnReset(DropAhead);

    public Rays(float size)
        : base(Icons.Rays)
    {
        this.Size(size).At(0, 0).Color = Theme.Yellow.Light;
        Detail = HALF_DETAIL;
    }

    /// <summary>The copies of pixels that the rays standing at one size write as they turn.</summary>
    internal int TurningCopies => _turning?.Copies ?? 0;

    protected override void OnUpdate() => Rotation = (float)(Time.RealNow * DEGREES_PER_SECOND % 360);

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        // While art is gathered, its picture is noted as an image's is, to be parsed and painted on every core: its
        // size would otherwise parse it on the game's thread, in the frame that finds what a window lacks.
        if (Sprite is not { } sprite || Grey || Shines || FillAmount < 1 || ArtGathering.IsGathering)
        {
            if (Sprite is { } noted && !Grey && !Shines && FillAmount >= 1 && PaintingAhead.IsBuildingNext)
                WantAhead(noted, canvas, bounds);
            base.Draw(canvas, bounds);
            return;
        }
        var target = sprite.FitInto(bounds);
        var density = Detail * Sprite.PixelDensity(canvas) * target.Width / sprite.Size.X;
        Fade.Color = Color.White.WithAlpha(Color.A);
        var raster = sprite.Raster(density);
        TakeAhead(raster);
        if (!DrawTurnedUpright(canvas, raster, target))
            canvas.DrawImage(Tinted(raster), target, Sampling, Fade);
    }

    protected override void OnDestroyed() => Forget();

    /// <summary>
    /// On the processor a turned picture costs several times what an upright one does for each pixel it covers. Rays
    /// that stand at one size are turned by the game's own drawing (see <see cref="TurnedRays"/>); while they grow or
    /// shrink the raster is turned at its own detail, on a quarter of those pixels, and the turned copy is stretched
    /// upright over them. The rays are round, so their corners hold nothing that turning could carry out of the square.
    /// </summary>
    private bool DrawTurnedUpright(SKCanvas canvas, SKImage raster, SKRect target)
    {
        var matrix = canvas.TotalMatrix;
        if (canvas.Context is not null || !IsTurnedAndScaled(matrix) || raster.Width < 2)
            return false;
        var center = matrix.MapPoint(target.MidX, target.MidY);
        if (Turning(Diameter(target, matrix)) is { } turning)
        {
            turning.Draw(canvas, raster, Color.WithAlpha(1), center, MathF.Atan2(matrix.SkewY, matrix.ScaleX), Fade);
            return true;
        }
        // Art gathering draws nowhere: pixels turned for it would never be seen.
        if (canvas is not SKNoDrawCanvas)
            DrawTurnedAtDetail(canvas, raster, target, matrix);
        return true;
    }

    private static float Diameter(SKRect target, SKMatrix matrix) =>
        target.Width * new Vector2(matrix.ScaleX, matrix.SkewY).Length();

    private TurnedRays? Turning(float diameter)
    {
        if (_turning is { } turning && IsAlike(turning.Diameter, diameter))
            return turning;
        if (!IsAlike(_sized, diameter))
        {
            _sized = diameter;
            return null;
        }
        _turning?.Dispose();
        return _turning = new TurnedRays(diameter);
    }

    // A size worked out again from the same layout differs in its last digits.
    private static bool IsAlike(float a, float b) => MathF.Abs(a - b) < SAME_SIZE;

    private void DrawTurnedAtDetail(SKCanvas canvas, SKImage raster, SKRect target, SKMatrix matrix)
    {
        var (_, turning, image) = Turned(raster, TurnedRays.CopyFor(canvas));
        turning.Clear();
        turning.Save();
        turning.Translate(raster.Width / 2f, raster.Height / 2f);
        turning.RotateRadians(MathF.Atan2(matrix.SkewY, matrix.ScaleX));
        // Tinted as it is turned: the raster tinted first took a pass over its pixels and a copy of them.
        turning.DrawImage(
            raster,
            SKRect.Create(-raster.Width / 2f, -raster.Height / 2f, raster.Width, raster.Height),
            Sampling,
            Paints.Image(Color.WithAlpha(1))
        );
        turning.Restore();
        var center = matrix.MapPoint(target.MidX, target.MidY);
        var scale = new Vector2(matrix.ScaleX, matrix.SkewY).Length();
        var (width, height) = (target.Width * scale, target.Height * scale);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(
            image,
            SKRect.Create(center.X - width / 2, center.Y - height / 2, width, height),
            Sampling,
            Fade
        );
        canvas.Restore();
    }

    // Turned and scaled alike on both axes, neither skewed nor mirrored, as a turning widget's canvas is.
    private static bool IsTurnedAndScaled(SKMatrix matrix)
    {
        const float TOLERANCE = 1e-3f;
        var scale = new Vector2(matrix.ScaleX, matrix.SkewY).Length();
        return matrix is { Persp0: 0, Persp1: 0, Persp2: 1 }
            && scale > 0
            && MathF.Abs(matrix.ScaleX - matrix.ScaleY) < TOLERANCE * scale
            && MathF.Abs(matrix.SkewX + matrix.SkewY) < TOLERANCE * scale;
    }

    // The image shares the bitmap's pixels, which the processor reads as they are whenever it draws the image.
    private (SKBitmap, SKCanvas, SKImage) Turned(SKImage raster, int copy)
    {
        // Both copies are of one size: at another, the kept ones go.
        if ((_turned?[0] ?? _turned?[1]) is { } any && !IsOfSize(any.Pixels, raster))
            ForgetTurned();
        _turned ??= new (SKBitmap, SKCanvas, SKImage)?[2];
        if (_turned[copy] is { } kept)
            return kept;
        var pixels = new SKBitmap(new SKImageInfo(raster.Width, raster.Height));
        var turned = (pixels, new SKCanvas(pixels), SKImage.FromPixels(pixels.PeekPixels()));
        _turned[copy] = turned;
        return turned;
    }

    private static bool IsOfSize(SKBitmap pixels, SKImage raster) =>
        pixels.Width == raster.Width && pixels.Height == raster.Height;

    private SKImage Tinted(SKImage raster)
    {
        var tint = Color.WithAlpha(1);
        if (_tinted is { } kept && kept.Raster == raster && kept.Tint == tint)
            return kept.Tinted;
        Forget();
        var tinted = Tint(raster, tint);
        _tinted = (raster, tint, tinted);
        return tinted;
    }

    private static SKImage Tint(SKImage raster, Color tint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(raster.Width, raster.Height));
        surface.Canvas.Clear();
        surface.Canvas.DrawImage(raster, 0, 0, SKSamplingOptions.Default, Paints.Image(tint));
        return surface.Snapshot();
    }

    // Drawn nowhere as the next window is built off the stage: noted, to be made once the raster is painted.
    private void WantAhead(Sprite sprite, SKCanvas canvas, SKRect bounds)
    {
        if (_wanted is null)
            PaintingAhead.WhenPainted(PrepareAhead);
        _wanted = (sprite, Color.WithAlpha(1), Detail, bounds, canvas.TotalMatrix);
    }

    // What the first drawing of the rays noted would make: the turned copy at their size, its rings read.
    private static void PrepareAhead()
    {
        if (_wanted is not var (sprite, tint, detail, bounds, matrix) || !IsTurnedAndScaled(matrix))
            return;
        _wanted = null;
        using var placed = new SKNoDrawCanvas(1, 1);
        placed.SetMatrix(matrix);
        var target = sprite.FitInto(bounds);
        var raster = sprite.Raster(detail * Sprite.PixelDensity(placed) * target.Width / sprite.Size.X);
        if (raster.Width < 2)
            return;
        var diameter = Diameter(target, matrix);
        DropAhead();
        _ahead = (raster, tint, diameter, new TurnedRays(diameter));
        _ahead.Value.Turning.Prepare(raster, tint);
    }

    // Rays drawn from the raster that the ones noted were prepared from, in their tint, take what was made.
    private void TakeAhead(SKImage raster)
    {
        if (
            _turning is not null
            || _sized != 0
            || _ahead is not { } ahead
            || ahead.Raster != raster
            || ahead.Tint != Color.WithAlpha(1)
        )
            return;
        _ahead = null;
        (_turning, _sized) = (ahead.Turning, ahead.Diameter);
    }

    private static void DropAhead()
    {
        if (_ahead is not var (_, _, _, turning))
            return;
        _ahead = null;
        turning.Dispose();
    }

    private void Forget()
    {
        _tinted?.Tinted.Dispose();
        _tinted = null;
        ForgetTurned();
    }

    private void ForgetTurned()
    {
        _turning?.Dispose();
        _turning = null;
        if (_turned is null)
            return;
        foreach (var copy in _turned)
        {
            if (copy is not var (pixels, turning, image))
                continue;
            Renderer.DisposeAfterFilling(image);
            turning.Dispose();
            Renderer.DisposeAfterFilling(pixels);
        }
        _turned = null;
    }
}
