/*
 * Scatters random points with a minimum spacing by growing outwards from the region's centre. Each
 * accepted point becomes a spawn for further ones, and a grid of cells limits the distance checks
 * to nearby points. The circle variant fills the bounding square first and then drops the points
 * outside the circle.
 */
namespace Wildmarch.Definitions;

public static partial class MathUtility
{
    private const int SAMPLING_ATTEMPTS = 10;

    /// <summary>Evenly spread random points within a circle whose bounding square starts at the origin.</summary>
    public static List<Vector2> GetPointsInCirce(float circleRadius, float objectRadius) =>
        GetPointsInRegion(objectRadius, new(2 * circleRadius))
            .FindAll(point => MathUtils.IsInCircleRange(point, new(circleRadius), circleRadius));

    /// <summary>Poisson-disc sampling: random points that fill the region, no two closer than the radius.</summary>
    public static List<Vector2> GetPointsInRegion(float objectRadius, Vector2 regionSize)
    {
        // A cell this small holds one point at most, and all neighbours lie within two cells.
        const int CELL_REACH = 2;
        // The cell's diagonal equals the radius. The radius must be above zero, because
        // coordinates are divided by this size.
        float cellSize = objectRadius / MathF.Sqrt(2);
        Dictionary<(int X, int Y), Vector2> grid = [];
        List<Vector2> points = [];
        // The centre only seeds the search and is not itself a result, so a region too small for
        // any candidate gives an empty list.
        List<Vector2> spawns = [regionSize / 2];
        while (spawns.Count > 0)
        {
            int index = Rng.Range(0, spawns.Count);
            // A spawn stays in the list after a success and leaves only when a whole round of
            // attempts fails, which is what ends the loop.
            if (!TrySpawnFrom(spawns[index]))
                spawns.RemoveAt(index);
        }
        return points;

        bool TrySpawnFrom(Vector2 spawn)
        {
            for (int attempt = 0; attempt < SAMPLING_ATTEMPTS; attempt++)
            {
                var candidate = spawn + Rng.OnUnitCircle * objectRadius;
                var cell = ((int)(candidate.X / cellSize), (int)(candidate.Y / cellSize));
                if (
                    Vector2.LessThanAny(candidate, Vector2.Zero)
                    || !Vector2.LessThanAll(candidate, regionSize)
                    || IsCrowded(candidate, cell)
                )
                    continue;
                // Grid, points and spawns must be updated together: a point missing from the grid
                // would not keep later ones away.
                grid[cell] = candidate;
                points.Add(candidate);
                spawns.Add(candidate);
                return true;
            }
            return false;
        }

        bool IsCrowded(Vector2 candidate, (int X, int Y) cell)
        {
            // A point three cells away is at least two cell widths off, about 1.41 radii, so it
            // cannot crowd the candidate.
            for (int x = cell.X - CELL_REACH; x <= cell.X + CELL_REACH; x++)
            for (int y = cell.Y - CELL_REACH; y <= cell.Y + CELL_REACH; y++)
            {
                if (
                    grid.TryGetValue((x, y), out var other) && MathUtils.IsInCircleRange(candidate, other, objectRadius)
                )
                    return true;
            }
            return false;
        }
    }
}
