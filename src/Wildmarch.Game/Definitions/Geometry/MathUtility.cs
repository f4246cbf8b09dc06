namespace Wildmarch.Definitions;

/// <summary>Curves, random points, and the placing of indicators for what is off screen.</summary>
public static partial class MathUtility
{
    private const float MIN_RAY_COMPONENT = 0.1f;

    /// <summary>An index chosen by weight from a list that is not empty.</summary>
    public static int RandomChoiceFollowingDistribution(IEnumerable<float> probabilities)
    {
        float total = 0;
        float[] sums = [.. probabilities.Select(weight => total += weight)];
        return GameExtensions.IndexOfDraw(sums, Rng.Range(0f, total));
    }

    public static Vector2 Bezier(Vector2 a, Vector2 b, float t) => Maths.Lerp(a, b, t);

    public static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, float t) =>
        Bezier(Bezier(a, b, t), Bezier(b, c, t), t);

    public static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t) =>
        Bezier(Bezier(a, b, c, t), Bezier(b, c, d, t), t);

    public static Vector2 RandomPointBetweenRadius(Vector2 center, float radius1, float radius2) =>
        center + Rng.OnUnitCircle * Rng.Range(radius1, radius2);

    /// <summary>Where the ray from the rectangle's centre towards the pivot leaves the rectangle.</summary>
    public static Vector2 CalculateEdgeIntercept(Vector2 pivot, Rect rect)
    {
        var ray = pivot - rect.Center;
        var reach = rect.Size / 2 / Vector2.Max(Vector2.Abs(ray), new(MIN_RAY_COMPONENT));
        return reach.X < reach.Y
            ? new(ray.X > 0 ? rect.MaxX : rect.X, rect.Center.Y + ray.Y * reach.X)
            : new(rect.Center.X + ray.X * reach.Y, ray.Y > 0 ? rect.MaxY : rect.Y);
    }

    /// <summary>Pushes a point away from the centre by half the diagonal of what is shown there.</summary>
    public static Vector2 CalculateOffsetPoint(Vector2 center, Vector2 interceptPoint, Vector2 displaySize) =>
        interceptPoint + (interceptPoint - center).Normalized() * (displaySize / 2).Length();

    /// <summary>Whether a point, measured from the centre, lies strictly within a border of that half size.</summary>
    public static bool TargetInBoundCheck(Vector2 position, Vector2 screenBorderPosition) =>
        Vector2.LessThanAll(Vector2.Abs(position), screenBorderPosition);

    /// <summary>The canvas point of a world position, brought onto the border when it lies outside.</summary>
    /// <param name="screenOffset">The border's share of the screen: 0.9 leaves a margin of a twentieth on each side.</param>
    public static Vector2 CalculateOutOfScreenPosition(
        Vector2 position,
        Camera camera,
        float screenOffset,
        out bool outOfScreen
    )
    {
        var point = camera.WorldToCanvas(position);
        var half = Renderer.CanvasSize / 2;
        outOfScreen = !TargetInBoundCheck(point - half, half * screenOffset);
        return outOfScreen ? CalculateBorderPosition(position, camera, screenOffset) : point;
    }

    /// <summary>The point of the inset border that lies towards a world position, even one that is on screen.</summary>
    public static Vector2 CalculateBorderPosition(Vector2 position, Camera camera, float screenOffset) =>
        CalculateEdgeIntercept(
            camera.WorldToCanvas(position),
            Rect.FromCenter(Renderer.CanvasSize / 2, Renderer.CanvasSize * screenOffset)
        );
}
