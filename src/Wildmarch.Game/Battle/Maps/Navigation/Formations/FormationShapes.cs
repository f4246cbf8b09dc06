namespace Wildmarch.Battle.Maps;

/// <summary>Places for a number of units, as offsets from a pivot.</summary>
public interface IFormationShape
{
    List<Vector2> GetPositions(int unitCount);
}

/// <summary>A ring of at least two places, anticlockwise from the right, each at a radius of its own.</summary>
public readonly record struct CircleFormationShape(float Spacing, float MinUnitsDistance) : IFormationShape
{
    public List<Vector2> GetPositions(int unitCount)
    {
        var count = Math.Max(unitCount, 2);
        var (inner, outer) = (Math.Max(Spacing / 2, MinUnitsDistance), Math.Max(Spacing, MinUnitsDistance));
        return [.. Enumerable.Range(0, count).Select(i => Maths.Direction(360f * i / count) * Rng.Range(inner, outer))];
    }
}

/// <summary>Rows that run downwards from the pivot.</summary>
/// <param name="CenterUnits">Centres a short last row.</param>
/// <param name="PivotInMiddle">Centres the rows on the pivot.</param>
public readonly record struct RectangleFormationShape(
    int ColumnCount,
    float Spacing,
    bool CenterUnits,
    bool PivotInMiddle
) : IFormationShape
{
    public List<Vector2> GetPositions(int unitCount)
    {
        List<Vector2> positions = [];
        if (ColumnCount <= 0)
            return positions;

        var top = PivotInMiddle ? (unitCount - 1) / ColumnCount / 2f : 0;
        for (var i = 0; i < unitCount; i++)
        {
            var (row, column) = Math.DivRem(i, ColumnCount);
            var width = Math.Min(ColumnCount, CenterUnits ? unitCount - row * ColumnCount : unitCount);
            positions.Add(new Vector2(column - (width - 1) / 2f, top - row) * Spacing);
        }
        return positions;
    }
}
