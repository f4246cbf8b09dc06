namespace Wildmarch.Definitions;

public static partial class Extensions
{
    public static void FaceUpAxisToPoint(this Node node, Vector2 endPoint) =>
        node.Rotation = (endPoint - node.WorldPosition).ToRotation();

    public static void FaceRightAxisToPoint(this Node node, Vector2 endPoint) =>
        node.Rotation = (endPoint - node.WorldPosition).Angle();

    public static Vector2 GetPointRotate(this Node node, float degrees, float distance) =>
        node.WorldPosition + Maths.Direction(degrees) * distance;

    /// <summary>A point of a spherical shell seen from above, so it may lie nearer than the inner radius.</summary>
    public static Vector2 GetRandomPointAround(this Vector2 point, float minRadius, float maxRadius)
    {
        float depth = Rng.Range(-1f, 1f);
        return point + Rng.OnUnitCircle * MathF.Sqrt(1 - depth * depth) * Rng.Range(minRadius, maxRadius);
    }

    /// <summary>Each component drawn between its negative and itself.</summary>
    public static Vector2 RandomRange(this Vector2 extent) =>
        new(Rng.Range(-extent.X, extent.X), Rng.Range(-extent.Y, extent.Y));

    /// <summary>The average, or zero when there are no points.</summary>
    public static Vector2 GetCenter(this IReadOnlyCollection<Vector2> points) =>
        points.Aggregate(Vector2.Zero, Vector2.Add) / Math.Max(1, points.Count);

    public static Vector2 GetCenter(this IReadOnlyCollection<Vector2> points, float defaultY) =>
        points.GetCenter() with
        {
            Y = defaultY,
        };
}
