using SkiaSharp;

namespace Wildmarch.Engine.Animation;

/// <summary>Draws skeletons on a canvas in figure units: y down, the feet at the origin.</summary>
public static class SkeletonPainter
{
    private const float INVISIBLE = 0.004f;

    /// <param name="flash">How far the figure is whitened, from 0 to 1.</param>
    public static void Draw(SKCanvas canvas, Skeleton skeleton, Color tint, float flash = 0f)
    {
        skeleton.UpdatePose();
        DrawPose(canvas, skeleton, skeleton.Matrices, tint, flash, skeleton.CastsShadow);
    }

    /// <summary>
    /// Where the frame lands in pixels in memory, the pose is filled by our own code (see <see cref="FigureFill"/>);
    /// elsewhere, as on a graphics chip, each part is a picture drawn through the tint.
    /// </summary>
    internal static void DrawPose(
        SKCanvas canvas,
        Skeleton skeleton,
        ReadOnlySpan<Matrix3x2> matrices,
        Color tint,
        float flash,
        bool castShadow
    )
    {
        if (canvas == Renderer.MemoryCanvas && !ArtGathering.IsGathering)
            if (Filled(canvas, skeleton, matrices, tint, flash, castShadow))
                return;

        var parts = skeleton.Figure.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            if (Shown(skeleton, parts[i], tint, castShadow) is not var (shown, alpha))
                continue;
            var part = parts[i];
            canvas.Save();
            canvas.Concat(Renderer.ToSkia(matrices[part.Bone]));
            if (shown != part)
                canvas.Translate(part.Pivot.X, part.Pivot.Y);
            shown.Draw(canvas, Paints.Image(tint.WithAlpha(alpha), part.IsShadow ? 0f : flash));
            canvas.Restore();
        }
    }

    private static (FigurePart Shown, float Alpha)? Shown(
        Skeleton skeleton,
        FigurePart part,
        Color tint,
        bool castShadow
    )
    {
        var alpha = tint.A * skeleton.Alphas[part.Bone];
        if (alpha < INVISIBLE || (part.IsShadow && !castShadow) || skeleton.Shown(part) is not { } shown)
            return null;
        return (shown, alpha);
    }

    /// <summary>False where a part's raster is not of the kind the fill reads, which leaves the pose to the canvas.</summary>
    private static bool Filled(
        SKCanvas canvas,
        Skeleton skeleton,
        ReadOnlySpan<Matrix3x2> matrices,
        Color tint,
        float flash,
        bool castShadow
    )
    {
        var m = canvas.TotalMatrix;
        var toDevice = new Matrix3x2(m.ScaleX, m.SkewY, m.SkewX, m.ScaleY, m.TransX, m.TransY);
        var fill = FigureFill.Take();
        var parts = skeleton.Figure.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            if (Shown(skeleton, parts[i], tint, castShadow) is not var (shown, alpha))
                continue;
            var part = parts[i];
            var toCanvas = matrices[part.Bone];
            if (shown != part)
                toCanvas = Matrix3x2.CreateTranslation(part.Pivot) * toCanvas;
            var (sprite, bounds) = shown.Art;
            var density = sprite.DensityFor(toCanvas * toDevice, bounds);
            if (density <= 0f)
                continue;
            var raster = sprite.Kept(density)!;
            var imageToPart =
                Matrix3x2.CreateScale(bounds.Width / raster.Image.Width, bounds.Height / raster.Image.Height)
                * Matrix3x2.CreateTranslation(bounds.X, bounds.Y);
            if (!fill.Add(raster, imageToPart * toCanvas, tint.WithAlpha(alpha), part.IsShadow ? 0f : flash))
            {
                FigureFill.GiveBack();
                return false;
            }
        }
        if (fill.Count == 0)
        {
            FigureFill.GiveBack();
            return true;
        }
        var before = DrawCosts.Begin(DrawKind.Images);
        // Straight into pixels, no frame being filled shares what the fill keeps; a recording plays it later.
        if (canvas.Surface is not null)
            fill.DrawStraight(canvas, skeleton);
        else
            canvas.DrawDrawable(fill, 0f, 0f);
        DrawCosts.End(before);
        return true;
    }
}
