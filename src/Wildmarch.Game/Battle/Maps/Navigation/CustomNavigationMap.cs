namespace Wildmarch.Battle.Maps;

/// <summary>A walkable area with holes in it, and a graph of the corners that a path may have to go round.</summary>
public sealed class CustomNavigationMap
{
    private const float EDGE_MARGIN = 0.01f;
    private const float CORNER_MARGIN = 0.05f;
    private const float FARTHEST_SNAP = 2;

    // The area first and anticlockwise, then the holes, clockwise: so walkable ground is on the left of every edge.
    private readonly Polygon[] _polygons;
    private readonly Vector2[] _corners;
    private readonly int[][] _links;

    public CustomNavigationMap(Polygon area, IEnumerable<Polygon> obstacles)
    {
        _polygons =
        [
            area.Wound(clockwise: false).Inflated(EDGE_MARGIN),
            .. obstacles.Select(hole => hole.Wound(clockwise: true)),
        ];
        // A corner node stands just off each corner where an outline bulges: outside a hole, inside the area.
        _corners =
        [
            .. _polygons
                .Select((polygon, index) => (Rim: polygon.Inflated(CORNER_MARGIN), IsArea: index == 0))
                .SelectMany(outline =>
                    outline.Rim.Points.Where(
                        (corner, i) => outline.Rim.IsConcaveAt(i) == outline.IsArea && IsPointValid(corner)
                    )
                ),
        ];
        _links = [.. _corners.Select(CornersSeenFrom)];
    }

    /// <summary>The corners that a path may go round.</summary>
    public IReadOnlyList<Vector2> Nodes => _corners;

    public int NodesCount => _corners.Length;

    public bool IsPointValid(Vector2 point)
    {
        for (var i = 0; i < _polygons.Length; i++)
        {
            if (_polygons[i].Contains(point) != (i == 0))
                return false;
        }
        return true;
    }

    /// <summary>Whether a straight walk crosses no edge.</summary>
    public bool CheckLOS(Vector2 from, Vector2 to)
    {
        foreach (var polygon in _polygons)
        {
            if (polygon.CountCrossings(from, to) > 0)
                return false;
        }
        return true;
    }

    /// <summary>The nearest walkable point to one that is not; with <paramref name="nearOnly"/>, none if that is far off.</summary>
    public Vector2? GetCloserEdgePoint(Vector2 goal, bool nearOnly)
    {
        Vector2? nearest = null;
        var least = nearOnly ? FARTHEST_SNAP : float.PositiveInfinity;
        foreach (var polygon in _polygons)
        {
            var rim = polygon.Inflated(EDGE_MARGIN);
            for (var i = 0; i < rim.Count; i++)
            {
                var along = (rim[i + 1] - rim[i]).Normalized();
                var foot = rim[i] + along * Vector2.Dot(goal - rim[i], along);
                if (Polygon.SegmentsCross(goal, foot, polygon[i], polygon[i + 1]))
                    Consider(foot);
                Consider(rim[i]);
            }
        }
        return nearest;

        void Consider(Vector2 point)
        {
            if (Vector2.Distance(goal, point) is var distance && distance <= least && IsPointValid(point))
                (nearest, least) = (point, distance);
        }
    }

    /// <summary>Fills the list with the shortest way, both ends included. A start off the walkable ground is moved onto it.</summary>
    /// <returns>False, and an empty list, when there is no way.</returns>
    public bool FindPath(Vector2 start, Vector2 end, List<Vector2> path)
    {
        path.Clear();
        if (!CheckLOS(start, end) && !IsPointValid(start))
            start = GetCloserEdgePoint(start, nearOnly: false) ?? start;
        if (!CheckLOS(start, end))
            return Search(start, end, path);

        path.Add(start);
        path.Add(end);
        return true;
    }

    private int[] CornersSeenFrom(Vector2 point) =>
        [.. Enumerable.Range(0, _corners.Length).Where(i => CheckLOS(point, _corners[i]))];

    // A*. The estimate is exact for a corner that sees the end, so the first such corner to come up is on the best way.
    private bool Search(Vector2 start, Vector2 end, List<Vector2> path)
    {
        const int FROM_START = -1;
        var cameFrom = new Dictionary<int, int>();
        var open = new PriorityQueue<(int Corner, int From, float Cost), (float Total, float Left)>();
        Expand(FROM_START, start, 0, CornersSeenFrom(start));
        while (open.TryDequeue(out var step, out _))
        {
            if (!cameFrom.TryAdd(step.Corner, step.From))
                continue;
            if (!CheckLOS(_corners[step.Corner], end))
            {
                Expand(step.Corner, _corners[step.Corner], step.Cost, _links[step.Corner]);
                continue;
            }

            path.Add(end);
            for (var corner = step.Corner; corner != FROM_START; corner = cameFrom[corner])
                path.Add(_corners[corner]);
            path.Add(start);
            path.Reverse();
            return true;
        }
        return false;

        void Expand(int from, Vector2 position, float costSoFar, int[] neighbours)
        {
            foreach (var next in neighbours.Where(next => !cameFrom.ContainsKey(next)))
            {
                var (cost, left) = (
                    costSoFar + Vector2.Distance(position, _corners[next]),
                    Vector2.Distance(_corners[next], end)
                );
                open.Enqueue((next, from, cost), (cost + left, left));
            }
        }
    }
}
