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

    // The rays of the windows painted ahead (see PaintingAhead.IsBuilding), noted while each is built off the stage, and
    // their turned copy made, rings read through the tint, once its art is painted: a window's first two frames made
    // them, some 5 to 10 ms on the game's thread. Rays drawn alike take them. A screen that leads to several windows
    // keeps the rays of several ready, within a budget of their own, since each copy is as large as a raster of the
    // rays at their full size: those of the screens that stood before go first, then the screen's least likely.
    private static readonly List<Noted> Wanted = [];
    private static readonly List<Prepared> Ahead = [];

    // In windowfuls of pixels, as the rasters' budget is: two of the largest rays.
    private const int AHEAD_BUDGET_SCREENS = 2;
    private const int BYTES_PER_PIXEL = 4;

    private readonly record struct Noted(
        Sprite Sprite,
        Color Tint,
        float Detail,
        SKRect Bounds,
        SKMatrix Matrix,
        int Round
    );

    private readonly record struct Prepared(
        SKImage Raster,
        Color Tint,
        float Diameter,
        TurnedRays Turning,
        int Round,
        int Order
    );

    private static int _preparedCount;

    static Rays() => GameLoop.OnReset(DropAhead);

    public Rays(float size)
        : base(Icons.Rays)
    {
        this.Size(size).At(0, 0).Color = Theme.Yellow.Light;
        Detail = HALF_DETAIL;
    }

    /// <summary>The copies of pixels that the rays standing at one size write as they turn.</summary>
    internal int TurningCopies => _turning?.Copies ?? 0;

    /// <summary>The rays made ready for windows not yet opened, kept for the first rays drawn alike to take.</summary>
    internal static int ReadyAhead => Ahead.Count;

    protected override void OnUpdate() => Rotation = (float)(Time.RealNow * DEGREES_PER_SECOND % 360);

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        // While art is gathered, its picture is noted as an image's is, to be parsed and painted on every core: its
        // size would otherwise parse it on the game's thread, in the frame that finds what a window lacks.
        if (Sprite is not { } sprite || Grey || Shines || FillAmount < 1 || ArtGathering.IsGathering)
        {
            if (Sprite is { } noted && !Grey && !Shines && FillAmount >= 1 && PaintingAhead.IsBuilding)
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

    // Drawn nowhere as a window is built off the stage: noted, to be made once its art is painted.
    private void WantAhead(Sprite sprite, SKCanvas canvas, SKRect bounds)
    {
        var noted = new Noted(sprite, Color.WithAlpha(1), Detail, bounds, canvas.TotalMatrix, PaintingAhead.Round);
        if (Wanted.Contains(noted))
            return;
        if (Wanted.Count == 0)
            PaintingAhead.WhenPainted(PrepareAhead);
        Wanted.Add(noted);
    }

    // What the first drawing of the rays noted would make: the turned copy at their size, its rings read.
    private static void PrepareAhead()
    {
        ForgetLetGo();
        var density = 0f;
        foreach (var (sprite, tint, detail, bounds, matrix, round) in Wanted)
        {
            if (!IsTurnedAndScaled(matrix))
                continue;
            using var placed = new SKNoDrawCanvas(1, 1);
            placed.SetMatrix(matrix);
            density = Sprite.PixelDensity(placed);
            var target = sprite.FitInto(bounds);
            var raster = sprite.Raster(detail * Sprite.PixelDensity(placed) * target.Width / sprite.Size.X);
            if (raster.Width < 2 || Ahead.Exists(ahead => ahead.Raster == raster && ahead.Tint == tint))
                continue;
            var diameter = Diameter(target, matrix);
            Ahead.Add(new(raster, tint, diameter, new TurnedRays(diameter), round, _preparedCount++));
            Ahead[^1].Turning.Prepare(raster, tint);
        }
        Wanted.Clear();
        if (density > 0)
            KeepWithinBudget(density);
    }

    // Rays made ready from a raster that the sprites' cache has since let go of are never taken: rays drawn again draw
    // the raster painted anew, and the next painting ahead makes them ready from that one. Kept until the budget pushed
    // them out, they came to some 3 MB over a hundred battles, of which only the newest could still be drawn.
    private static void ForgetLetGo()
    {
        for (var i = Ahead.Count - 1; i >= 0; i--)
        {
            if (Ahead[i].Raster.Handle != IntPtr.Zero)
                continue;
            Ahead[i].Turning.Dispose();
            Ahead.RemoveAt(i);
        }
    }

    // A windowful is the canvas at the density that the rays are drawn at.
    private static void KeepWithinBudget(float density)
    {
        var windowful = (long)(Renderer.CanvasSize.X * density) * (long)(Renderer.CanvasSize.Y * density);
        var budget = windowful * BYTES_PER_PIXEL * AHEAD_BUDGET_SCREENS;
        var bytes = 0L;
        foreach (var ahead in Ahead)
            bytes += ahead.Turning.Bytes;
        while (bytes > budget && Ahead.Count > 0)
        {
            var last = LeastLikely();
            bytes -= Ahead[last].Turning.Bytes;
            Ahead[last].Turning.Dispose();
            Ahead.RemoveAt(last);
        }
    }

    // Of an earlier screen first, the earliest prepared; of the same screen, the last, its windows coming likeliest first.
    private static int LeastLikely()
    {
        var least = 0;
        for (var i = 1; i < Ahead.Count; i++)
        {
            var (candidate, kept) = (Ahead[i], Ahead[least]);
            if (candidate.Round < kept.Round || candidate.Round == kept.Round && candidate.Order > kept.Order)
                least = i;
        }
        return least;
    }

    // Rays drawn from a raster that rays noted were prepared from, in their tint, take what was made.
    private void TakeAhead(SKImage raster)
    {
        if (_turning is not null || _sized != 0 || Ahead.Count == 0)
            return;
        var tint = Color.WithAlpha(1);
        var found = Ahead.FindIndex(ahead => ahead.Raster == raster && ahead.Tint == tint);
        if (found < 0)
            return;
        var taken = Ahead[found];
        Ahead.RemoveAt(found);
        (_turning, _sized) = (taken.Turning, taken.Diameter);
    }

    private static void DropAhead()
    {
        foreach (var ahead in Ahead)
            ahead.Turning.Dispose();
        Ahead.Clear();
        Wanted.Clear();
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
