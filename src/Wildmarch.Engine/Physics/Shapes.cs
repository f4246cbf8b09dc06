/*
 * Turns each kind of collider into the form the overlap and ray tests take: world-space points and
 * a radius to grow them by. Place writes as many points as PointCount states and returns that
 * radius. Setters pass new values through Reshape instead of storing them directly.
 */
namespace Wildmarch.Engine.Physics;

public sealed class CircleCollider(float radius) : Collider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = radius;

    protected override int PointCount => 1;

    protected override float Place(Span<Vector2> points, Matrix3x2 toWorld)
    {
        points[0] = toWorld.Translation;
        // An outline has a single radius, so uneven scaling takes the larger stretch: radius 1
        // stretched by 2 and 3 gives a circle of radius 3.
        var stretch = Stretch(toWorld);
        return Radius * Math.Max(stretch.X, stretch.Y);
    }
}

/// <summary>Centred on its node.</summary>
public sealed class BoxCollider(Vector2 size) : Collider
{
    public Vector2 Size
    {
        get;
        set => Reshape(ref field, value);
    } = size;

    protected override int PointCount => 4;

    protected override float Place(Span<Vector2> points, Matrix3x2 toWorld)
    {
        Corners(points, Size, toWorld);
        return 0f;
    }

    /// <summary>
    /// Goes round the perimeter, since Outline joins each point to the next: size (4, 2)
    /// untransformed gives (-2, -1), (2, -1), (2, 1), (-2, 1).
    /// </summary>
    internal static void Corners(Span<Vector2> points, Vector2 size, Matrix3x2 toWorld)
    {
        var half = size / 2f;
        points[0] = Vector2.Transform(-half, toWorld);
        points[1] = Vector2.Transform(half with { Y = -half.Y }, toWorld);
        points[2] = Vector2.Transform(half, toWorld);
        points[3] = Vector2.Transform(half with { X = -half.X }, toWorld);
    }
}

/// <summary>Centred on its node, and rounded at the ends of its longer side.</summary>
public sealed class CapsuleCollider(Vector2 size) : Collider
{
    public Vector2 Size
    {
        get;
        set => Reshape(ref field, value);
    } = size;

    protected override int PointCount => 2;

    protected override float Place(Span<Vector2> points, Matrix3x2 toWorld)
    {
        // The longer side is picked after stretching. Unstretched, size (2, 6) halves to (1, 3):
        // points 2 either side of the centre along Y, and radius 1.
        var half = Size * Stretch(toWorld) / 2f;
        var axis = Vector2.TransformNormal(half.X > half.Y ? Vector2.UnitX : Vector2.UnitY, toWorld).Normalized();
        var reach = axis * Math.Abs(half.X - half.Y);
        (points[0], points[1]) = (toWorld.Translation - reach, toWorld.Translation + reach);
        return Math.Min(half.X, half.Y);
    }
}

/// <summary>Any simple polygon, in either winding.</summary>
public sealed class PolygonCollider(params Vector2[] corners) : Collider
{
    /// <summary>
    /// Changing an element in place bypasses the setter, and so Reshape.
    /// </summary>
    public Vector2[] Points
    {
        get;
        set => Reshape(ref field, value);
    } = corners;

    protected override int PointCount => Points.Length;

    protected override float Place(Span<Vector2> points, Matrix3x2 toWorld)
    {
        for (var i = 0; i < points.Length; i++)
            points[i] = Vector2.Transform(Points[i], toWorld);
        return 0f;
    }
}
