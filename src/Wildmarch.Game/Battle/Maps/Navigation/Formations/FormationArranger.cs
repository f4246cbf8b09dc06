namespace Wildmarch.Battle.Maps;

/// <param name="FacingAngle">Degrees about the upright axis: 90 faces right, -90 left and 0 into the screen.</param>
public readonly record struct UnitsFormationData(List<Vector2> UnitPositions, float FacingAngle);

/// <summary>Lays out a group that is to move to a target.</summary>
public static class FormationArranger
{
    private const float QUARTER_TURN = 90;

    /// <summary>The offsets are neither turned nor moved to the target. Within the threshold the group does not turn.</summary>
    public static UnitsFormationData GetPositions(
        IReadOnlyList<Vector2> currentPositions,
        IFormationShape shape,
        Vector2 target,
        float rotationThreshold
    )
    {
        if (currentPositions.Count == 0)
        {
            Log.Warning("Cannot generate formation for an empty game object list.");
            return new([], 0);
        }

        var way = target - currentPositions.Aggregate(Vector2.Add) / currentPositions.Count;
        return new(
            shape.GetPositions(currentPositions.Count),
            way.Length() > rotationThreshold ? QUARTER_TURN * Math.Sign(way.X) : 0
        );
    }

    public static Vector2 RotatePointAroundPivot(Vector2 point, Vector2 pivot, float degrees) =>
        pivot + (point - pivot).Rotated(degrees);
}
