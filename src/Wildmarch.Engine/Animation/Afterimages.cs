/*
 * Keeps a figure's last four poses in a ring, each with its time and place. Record copies the
 * current pose over the oldest once the interval has passed. Draw paints those still within their
 * lifetime, fainter with age.
 */
using SkiaSharp;

namespace Wildmarch.Engine.Animation;

/// <summary>The fading poses that a fast figure leaves behind it in the world.</summary>
internal sealed class Afterimages
{
    private const int COUNT = 4;
    private const double INTERVAL = 0.06;
    private const double LIFETIME = COUNT * INTERVAL;
    private const float WHITENING = 0.5f;

    private static readonly Color Tint = Color.Hex(0x7fd0ff, 0.7f);

    private readonly (double Time, Matrix3x2 ArtToWorld, Matrix3x2[]? Pose)[] _images = new (
        double,
        Matrix3x2,
        Matrix3x2[]?
    )[COUNT];
    private int _newest;

    public void Clear()
    {
        foreach (ref var image in _images.AsSpan())
            image.Time = double.NegativeInfinity;
    }

    public void Record(Skeleton skeleton, Matrix3x2 artToWorld, double now)
    {
        // An unused slot has time 0, so its null pose marks it empty; after Clear the age is
        // infinite and recording resumes at once.
        if (_images[_newest].Pose is not null && now - _images[_newest].Time < INTERVAL)
            return;
        skeleton.UpdatePose();
        _newest = (_newest + 1) % COUNT;
        ref var image = ref _images[_newest];
        if (image.Pose?.Length != skeleton.Matrices.Length)
            image.Pose = new Matrix3x2[skeleton.Matrices.Length];
        skeleton.Matrices.CopyTo(image.Pose);
        image.Time = now;
        image.ArtToWorld = artToWorld;
    }

    /// <summary>The canvas is in the figure's units at its present place, <paramref name="artToWorld"/>.</summary>
    public void Draw(SKCanvas canvas, Skeleton skeleton, Matrix3x2 artToWorld, double now)
    {
        if (!Matrix3x2.Invert(artToWorld, out var worldToArt))
            return;
        // Step 1 is the oldest slot and step 4 the newest, so newer poses land on top.
        for (var step = 1; step <= COUNT; step++)
        {
            var (time, place, pose) = _images[(_newest + step) % COUNT];
            // At 0.06 seconds old, 1 - 0.06 / 0.24 gives 0.75.
            var strength = (float)(1 - (now - time) / LIFETIME);
            if (pose?.Length != skeleton.Matrices.Length || strength <= 0f)
                continue;
            canvas.Save();
            // From the recorded place to the world, then into the figure's present units, so the
            // image stays behind.
            canvas.Concat(Renderer.ToSkia(place * worldToArt));
            SkeletonPainter.DrawPose(canvas, skeleton, pose, Tint.WithAlpha(Tint.A * strength), WHITENING, false);
            canvas.Restore();
        }
    }
}
