using SkiaSharp;

namespace Wildmarch.Engine.Graphics;

/// <summary>Shared paints, so that drawing allocates nothing. Each is valid until the next call of its kind.</summary>
public static class Paints
{
    // Filters are native objects, so tints are rounded to share them.
    private const float TINT_STEPS = 31f;

    private static readonly SKPaint ImagePaint = new();
    private static readonly SKPaint FillPaint = new() { IsAntialias = true };
    private static readonly SKPaint StrokePaint = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    private static readonly Dictionary<(Vector3 Tint, float Flash, bool Grey), SKColorFilter> Filters = [];

    // What the image paint was last set to.
    private static SKColor _imageColor = ImagePaint.Color;
    private static SKBlendMode _imageBlend = ImagePaint.BlendMode;
    private static SKColorFilter? _imageFilter;

    /// <summary>For sprites: multiplied by a tint, then whitened by <paramref name="flash"/> (0 to 1).</summary>
    public static SKPaint Image(Color tint, float flash = 0f, bool grey = false, bool additive = false)
    {
        // Each setting is a call into the drawing library, and a crowd's thousands of particles most often keep the
        // blend and the filter of the one before.
        var (color, blend, filter) = ImageState(tint, flash, grey, additive);
        if (color != _imageColor)
            ImagePaint.Color = _imageColor = color;
        if (blend != _imageBlend)
            ImagePaint.BlendMode = _imageBlend = blend;
        if (filter != _imageFilter)
            ImagePaint.ColorFilter = _imageFilter = filter;
        return ImagePaint;
    }

    /// <summary>What <see cref="Image"/> sets its paint to, for another thread's paint; on the game's thread.</summary>
    internal static (SKColor Color, SKBlendMode Blend, SKColorFilter? Filter) ImageState(
        Color tint,
        float flash = 0f,
        bool grey = false,
        bool additive = false
    ) => (Color.White.WithAlpha(tint.A), additive ? SKBlendMode.Plus : SKBlendMode.SrcOver, Filter(tint, flash, grey));

    public static SKPaint Fill(Color color)
    {
        FillPaint.Color = color;
        return FillPaint;
    }

    /// <summary>With round joins and caps.</summary>
    public static SKPaint Stroke(Color color, float width)
    {
        StrokePaint.Color = color;
        StrokePaint.StrokeWidth = width;
        return StrokePaint;
    }

    /// <summary>Null when it would change nothing.</summary>
    public static SKColorFilter? Filter(Color tint, float flash = 0f, bool grey = false)
    {
        var (rgb, _) = Steps(tint, ref flash);
        if (rgb == Vector3.One && flash == 0f && !grey)
            return null;
        if (!Filters.TryGetValue((rgb, flash, grey), out var filter))
            Filters[(rgb, flash, grey)] = filter = MakeFilter(rgb, flash, grey);
        return filter;
    }

    // A tint and a flash alone are a product and a blend with a constant colour, which the rasteriser runs at 8 bits a
    // channel; a matrix it runs on floats, at twice the cost of every pixel.
    private static SKColorFilter MakeFilter(Vector3 tint, float flash, bool grey)
    {
        if (grey)
            return MakeMatrixFilter(tint * (1f - flash), flash);
        if (flash == 0f)
            return Tinted(tint);
        // Over the picture's own coverage, white of the flash's weight: c (1 - flash) + flash.
        var whitened = SKColorFilter.CreateBlendMode(ToSkia(Vector3.One, flash), SKBlendMode.SrcATop);
        if (tint == Vector3.One)
            return whitened;
        // The composed filter holds both of its own.
        using (whitened)
        using (var tinted = Tinted(tint))
            return SKColorFilter.CreateCompose(whitened, tinted);
    }

    private static SKColorFilter Tinted(Vector3 tint) =>
        SKColorFilter.CreateBlendMode(ToSkia(tint, 1f), SKBlendMode.Modulate);

    /// <summary>The tint's colour and the flash as a filter applies them: in its steps, then at 8 bits.</summary>
    public static (float R, float G, float B, float Flash) Rounded(Color tint, float flash)
    {
        var (_, bytes) = Steps(tint, ref flash);
        var flashByte = MathF.Round(flash * byte.MaxValue);
        return (bytes.X / byte.MaxValue, bytes.Y / byte.MaxValue, bytes.Z / byte.MaxValue, flashByte / byte.MaxValue);
    }

    private static (Vector3 Rgb, Vector3 Bytes) Steps(Color tint, ref float flash)
    {
        var rgb = Vector3.Round(new Vector3(tint.R, tint.G, tint.B) * TINT_STEPS) / TINT_STEPS;
        flash = MathF.Round(Maths.Clamp01(flash) * TINT_STEPS) / TINT_STEPS;
        return (rgb, Vector3.Round(rgb * byte.MaxValue));
    }

    private static SKColor ToSkia(Vector3 rgb, float alpha)
    {
        var bytes = Vector3.Round(rgb * byte.MaxValue);
        return new SKColor((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)MathF.Round(alpha * byte.MaxValue));
    }

    /// <summary>Greys the picture by its luminance, then multiplies it by a gain and lifts it.</summary>
    private static SKColorFilter MakeMatrixFilter(Vector3 gain, float lift)
    {
        const int COLUMNS = 5;
        var luma = new Vector3(0.3f, 0.59f, 0.11f);
        var matrix = new float[4 * COLUMNS];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                matrix[row * COLUMNS + column] = gain[row] * luma[column];
            matrix[row * COLUMNS + 4] = lift;
        }
        matrix[3 * COLUMNS + 3] = 1f;
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
