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

    internal static void DrawPose(
        SKCanvas canvas,
        Skeleton skeleton,
        ReadOnlySpan<Matrix3x2> matrices,
        Color tint,
        float flash,
        bool castShadow
    )
    {
        var parts = skeleton.Figure.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var alpha = tint.A * skeleton.Alphas[part.Bone];
            if (alpha < INVISIBLE || (part.IsShadow && !castShadow) || skeleton.Shown(part) is not { } shown)
                continue;

            canvas.Save();
            canvas.Concat(Renderer.ToSkia(matrices[part.Bone]));
            if (shown != part)
                canvas.Translate(part.Pivot.X, part.Pivot.Y);
            shown.Draw(canvas, Paints.Image(tint.WithAlpha(alpha), part.IsShadow ? 0f : flash));
            canvas.Restore();
        }
    }
}
