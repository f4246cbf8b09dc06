/*
 * Answers the geometric questions of the navigation map: winding, inside or outside, edges
 * crossed, and outlines shifted sideways. Nearly all of it rests on TurnsLeft, through
 * SegmentsCross and CountCrossings up to Contains. Winding matters to callers, because it decides
 * which way Inflated moves the edges.
 */
namespace Wildmarch.Battle.Maps;

/// <summary>A closed outline: its last point joins its first.</summary>
public readonly record struct Polygon(Vector2[] Points)
{
    private const float RAY_START_MARGIN = 0.1f;

    /// <summary>Keeps the corner of a hairpin from shooting off to infinity.</summary>
    private const float LEAST_MITRE_DIVISOR = 0.01f;

    public int Count => Points.Length;

    public bool IsClockwise
    {
        get
        {
            // Sums twice the signed area, positive when clockwise with Y upwards. The unit square
            // in the order that Of uses gives -2, so it is anticlockwise.
            var sum = 0f;
            for (var i = 0; i < Count; i++)
                sum += (this[i + 1].X - this[i].X) * (this[i].Y + this[i + 1].Y);
            return sum > 0;
        }
    }

    /// <summary>Wraps round at both ends.</summary>
    public Vector2 this[int index] => Points[(index + Count) % Count];

    public static Polygon Of(Rect box) =>
        new([new(box.X, box.MaxY), new(box.X, box.Y), new(box.MaxX, box.Y), new(box.MaxX, box.MaxY)]);

    public static bool SegmentsCross(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        TurnsLeft(a, c, d) != TurnsLeft(b, c, d) && TurnsLeft(a, b, c) != TurnsLeft(a, b, d);

    public Polygon Wound(bool clockwise) => IsClockwise == clockwise ? this : new([.. Enumerable.Reverse(Points)]);

    /// <summary>Moves every edge to its left: a clockwise outline grows, an anticlockwise one shrinks.</summary>
    public Polygon Inflated(float distance)
    {
        var moved = new Vector2[Count];
        for (var i = 0; i < Count; i++)
        {
            // The divisor keeps each edge exactly the distance away: on a straight run the normals
            // add up to 2 and are divided by 2, at a right angle the divisor is 1.
            var (before, after) = (LeftNormal(this[i] - this[i - 1]), LeftNormal(this[i + 1] - this[i]));
            moved[i] =
                this[i] + (before + after) * distance / Math.Max(1 + Vector2.Dot(before, after), LEAST_MITRE_DIVISOR);
        }
        return new Polygon(moved);
    }

    public bool IsConcaveAt(int index) => TurnsLeft(this[index - 1], this[index], this[index + 1]);

    public bool Contains(Vector2 point)
    {
        // The ray has to start outside the outline, so it begins left of every corner; an odd
        // number of crossings then means inside.
        var left = point.X;
        foreach (var corner in Points)
            left = Math.Min(left, corner.X);
        return CountCrossings(new Vector2(left - RAY_START_MARGIN, point.Y), point) % 2 == 1;
    }

    public int CountCrossings(Vector2 from, Vector2 to)
    {
        var crossings = 0;
        for (var i = 0; i < Count; i++)
            crossings += SegmentsCross(from, to, this[i], this[i + 1]) ? 1 : 0;
        return crossings;
    }

    private static Vector2 LeftNormal(Vector2 edge) => new Vector2(-edge.Y, edge.X).Normalized();

    private static bool TurnsLeft(Vector2 p, Vector2 q, Vector2 r) =>
        (q.X - p.X) * (r.Y - p.Y) > (q.Y - p.Y) * (r.X - p.X);
}
