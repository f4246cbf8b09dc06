namespace Wildmarch.Definitions;

/// <summary>Overlap queries for shapes that have no collider of their own.</summary>
public static class Physics2DHelper
{
    /// <summary>The colliders whose position lies within the ellipse.</summary>
    public static List<Collider> OverlapEllipse(Vector2 center, Vector2 size, float angle, int layerMask) =>
        Physics2D
            .OverlapBox(center, size, angle, layerMask)
            .FindAll(collider => ((collider.WorldPosition - center).Rotated(-angle) / (size / 2)).LengthSquared() <= 1);
}
