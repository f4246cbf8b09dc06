using SkiaSharp;

namespace Wildmarch.Engine.Ui;

/// <summary>How a picture meets a rectangle of another shape.</summary>
public enum ImageFit
{
    Contain,
    Cover,
    Stretch,
}

/// <summary>How an image shows only a part of itself.</summary>
public enum FillMethod
{
    FromLeft,
    FromBottom,
    Clockwise,
    Anticlockwise,
}

/// <summary>A sprite. Without a size it has the sprite's own; with one side given it keeps the sprite's shape.</summary>
public class Image(Sprite? sprite = null) : Widget, ITinted
{
    private const float SHINE_PERIOD = 2.4f;
    private const float SHINE_SWEEP = 0.7f;
    private const float SHINE_FLASH = 0.6f;

    private Picture? _look;
    private Picture? _otherLook;

    public Image(string address)
        : this(Sprites.Get(address)) { }

    public Sprite? Sprite
    {
        get;
        set
        {
            if (field != value && (Width is null || Height is null))
                InvalidateLayout();
            field = value;
        }
    } = sprite;

    /// <summary>Multiplies the picture's colours.</summary>
    public Color Color { get; set; } = Color.White;

    public ImageFit Fit { get; set; }

    /// <summary>When set, the picture is stretched but for a border of this many of its own units.</summary>
    public Edges? Slices { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>The part that is shown, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    /// <summary>
    /// The picture's pixels for each pixel that it covers, across. A soft picture, such as a glow, looks the same with
    /// fewer, and costs a fraction to paint and keep.
    /// </summary>
    public float Detail { get; set; } = 1;

    /// <summary>Sends a streak of light across the picture every few seconds.</summary>
    public bool Shines { get; set; }

    // The paint greys a lone picture, which spares the off-screen copy that a group needs.
    protected override bool LooksGrey => Grey && Children.Count > 0;

    public void SetSprite(string address) => Sprite = Sprites.Get(address);

    protected override Vector2 MeasureContent(Vector2 available)
    {
        if (Sprite is null || Slices is not null)
            return base.MeasureContent(available);
        var ratio = available / Sprite.Size;
        var scale =
            Width is not null ? ratio.X
            : Height is not null ? ratio.Y
            : Math.Min(1, Math.Min(ratio.X, ratio.Y));
        return Sprite.Size * scale;
    }

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        if (Sprite is null || FillAmount <= 0)
            return;
        // Its shape needs it parsed: while art is gathered, it is only noted, to be parsed with the rest on every core.
        if (ArtGathering.IsGathering && !Sprite.IsLoaded)
        {
            Sprite.Draw(canvas, bounds);
            return;
        }
        var target =
            Fit == ImageFit.Stretch || Slices is not null ? bounds : Sprite.FitInto(bounds, Fit == ImageFit.Cover);
        canvas.Save();
        if (Fit == ImageFit.Cover)
            canvas.ClipRounded(bounds, ClipRadius ?? 0);
        if (FillAmount < 1)
            ClipToFill(canvas, target);
        DrawSprite(canvas, Sprite, target, Paints.Image(Color, grey: Grey));

        var sweep = (float)(Time.RealNow % SHINE_PERIOD) / SHINE_SWEEP;
        if (Shines && sweep < 1)
        {
            ClipToStreak(canvas, target, sweep);
            DrawSprite(canvas, Sprite, target, Paints.Image(Color, SHINE_FLASH, Grey));
        }
        canvas.Restore();
    }

    private void DrawSprite(SKCanvas canvas, Sprite picture, SKRect target, SKPaint paint)
    {
        if (Slices is not { } border)
        {
            // A picture that stands still, in its own colours, tinted or grey, is copied from its pixels at the very
            // size and place it is drawn, which costs a small part of stretching its raster there through its filter.
            if (ArtGathering.IsGathering || paint.Color.Alpha < byte.MaxValue || paint.BlendMode != SKBlendMode.SrcOver)
                picture.Draw(canvas, target, paint, Detail);
            else
                PaintedOnce.Draw(Look(picture, paint.ColorFilter), canvas, target);
            return;
        }

        var raster = picture.Raster(Sprite.PixelDensity(canvas));
        var scale = raster.Width / picture.Size.X;
        var middle = new SKRect(border.Left, border.Top, picture.Size.X - border.Right, picture.Size.Y - border.Bottom);
        var toPixels = SKMatrix.CreateScale(scale, scale);
        canvas.Save();
        canvas.Scale(1 / scale);
        canvas.DrawImageNinePatch(
            raster,
            SKRectI.Round(toPixels.MapRect(middle)),
            toPixels.MapRect(target),
            SKFilterMode.Linear,
            paint
        );
        canvas.Restore();
    }

    // The picture and its shine's flash, each drawn every frame while the picture shines, keep a look each.
    private Picture Look(Sprite sprite, SKColorFilter? filter)
    {
        if (_look is { } look && look.Sprite == sprite && look.Detail == Detail && look.Filter == filter)
            return look;
        (_look, _otherLook) = (_otherLook, _look);
        if (_look is not { } other || other.Sprite != sprite || other.Detail != Detail || other.Filter != filter)
            _look = new Picture(sprite, Detail, filter);
        return _look;
    }

    /// <summary>
    /// A picture at a detail through a colour filter (the paints share one filter for each tint), as a surface: two
    /// images that show it alike share its kept pixels.
    /// </summary>
    private sealed record Picture(Sprite Sprite, float Detail, SKColorFilter? Filter) : IPaintedOnce
    {
        private static readonly SKPaint Filtered = new();

        public void Paint(SKCanvas canvas, SKRect bounds)
        {
            Filtered.ColorFilter = Filter;
            Sprite.Draw(canvas, bounds, Filter is null ? null : Filtered, Detail);
        }
    }

    private void ClipToFill(SKCanvas canvas, SKRect target)
    {
        if (FillMethod == FillMethod.FromLeft)
            canvas.ClipRect(target with { Right = target.Left + target.Width * FillAmount });
        else if (FillMethod == FillMethod.FromBottom)
            canvas.ClipRect(target with { Top = target.Bottom - target.Height * FillAmount });
        else
            Shapes.ClipSector(canvas, target, FillMethod == FillMethod.Clockwise ? FillAmount : -FillAmount);
    }

    private static void ClipToStreak(SKCanvas canvas, SKRect target, float sweep)
    {
        const float SLANT = 0.5f;
        var width = target.Width / 5;
        var left = float.Lerp(target.Left - width, target.Right + target.Height * SLANT, sweep);
        canvas.Skew(-SLANT, 0);
        canvas.ClipRect(SKRect.Create(left, target.Top, width, target.Height), antialias: true);
        canvas.Skew(SLANT, 0);
    }
}
