namespace Wildmarch.Engine.Physics;

/// <summary>
/// A point, a segment or a polygon, grown by a radius. That one form is a circle, a capsule, a box and any polygon,
/// concave or mirrored, so one distance test serves every pair.
/// </summary>
internal readonly ref struct Outline(ReadOnlySpan<Vector2> points, float radius)
{
    private readonly ReadOnlySpan<Vector2> _points = points;
    private readonly float _radius = radius;

    public Rect Bounds
    {
        get
        {
            var (min, max) = (_points[0], _points[0]);
            foreach (var point in _points)
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            return Rect.FromCorners(min, max).Inflated(_radius);
        }
    }

    private int EdgeCount => _points.Length < 3 ? 1 : _points.Length;

    public bool Overlaps(Outline other)
    {
        var reach = (_radius + other._radius) * (_radius + other._radius);
        foreach (var point in _points)
            if (other.Reaches(point, reach))
                return true;
        foreach (var point in other._points)
            if (Reaches(point, reach))
                return true;
        // A point has no edge to cross.
        if (_points.Length == 1 || other._points.Length == 1)
            return false;
        for (var i = 0; i < EdgeCount; i++)
        for (var j = 0; j < other.EdgeCount; j++)
            if (Crossing(_points[i], EdgeEnd(i) - _points[i], other._points[j], other.EdgeEnd(j)) <= 1f)
                return true;
        return false;
    }

    /// <summary>The point itself when it is inside.</summary>
    public Vector2 ClosestPoint(Vector2 point) => Maths.MoveTowards(NearestOfCore(point), point, _radius);

    /// <summary>How far along a unit direction the outline is met: 0 from inside, infinity when it is missed.</summary>
    public float Raycast(Vector2 origin, Vector2 direction)
    {
        if (ClosestPoint(origin) == origin)
            return 0f;
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < EdgeCount; i++)
        {
            var (start, end) = (_points[i], EdgeEnd(i));
            var side = new Vector2(start.Y - end.Y, end.X - start.X).Normalized() * _radius;
            nearest = Math.Min(nearest, Crossing(origin, direction, start + side, end + side));
            nearest = Math.Min(nearest, Crossing(origin, direction, start - side, end - side));
        }
        foreach (var point in _points)
        {
            var along = Vector2.Dot(point - origin, direction);
            var depth = _radius * _radius - Vector2.DistanceSquared(origin + direction * along, point);
            if (along > 0f && depth >= 0f)
                nearest = Math.Min(nearest, along - MathF.Sqrt(depth));
        }
        return nearest;
    }

    // Where a ray crosses a segment, in lengths of the ray's direction.
    private static float Crossing(Vector2 origin, Vector2 direction, Vector2 start, Vector2 end)
    {
        var slant = Vector2.Cross(direction, end - start);
        var alongRay = Vector2.Cross(start - origin, end - start) / slant;
        var alongSegment = Vector2.Cross(start - origin, direction) / slant;
        return alongRay >= 0f && alongSegment is >= 0f and <= 1f ? alongRay : float.PositiveInfinity;
    }

    private Vector2 EdgeEnd(int edge) => _points[edge + 1 == _points.Length ? 0 : edge + 1];

    private Vector2 NearestOfCore(Vector2 point)
    {
        var nearest = _points[0];
        var inside = false;
        for (var i = 0; i < EdgeCount && _points.Length > 1; i++)
        {
            var (start, end) = (_points[i], EdgeEnd(i));
            var edge = end - start;
            if (edge == Vector2.Zero)
                continue;
            var onEdge = start + edge * Maths.Clamp01(Vector2.Dot(point - start, edge) / edge.LengthSquared());
            if (Vector2.DistanceSquared(onEdge, point) < Vector2.DistanceSquared(nearest, point))
                nearest = onEdge;
            if (start.Y > point.Y != end.Y > point.Y && point.X < start.X + edge.X * (point.Y - start.Y) / edge.Y)
                inside = !inside;
        }
        return inside && _points.Length > 2 ? point : nearest;
    }

    // Whether the point is within a squared distance of the core: the answer that measuring to NearestOfCore gives,
    // found without measuring every edge when an early one is near enough, as it is for most of a crowd.
    private bool Reaches(Vector2 point, float reachSquared)
    {
        if (Vector2.DistanceSquared(_points[0], point) <= reachSquared)
            return true;
        if (_points.Length == 1)
            return false;
        var inside = false;
        for (var i = 0; i < EdgeCount; i++)
        {
            var (start, end) = (_points[i], EdgeEnd(i));
            var edge = end - start;
            if (edge == Vector2.Zero)
                continue;
            var onEdge = start + edge * Maths.Clamp01(Vector2.Dot(point - start, edge) / edge.LengthSquared());
            if (Vector2.DistanceSquared(onEdge, point) <= reachSquared)
                return true;
            if (start.Y > point.Y != end.Y > point.Y && point.X < start.X + edge.X * (point.Y - start.Y) / edge.Y)
                inside = !inside;
        }
        return inside && _points.Length > 2;
    }
}
