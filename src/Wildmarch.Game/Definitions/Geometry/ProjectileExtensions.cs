namespace Wildmarch.Definitions;

/// <summary>The arc of a lobbed projectile that follows a moving target.</summary>
public static class ProjectileExtensions
{
    private const float MAX_FLIGHT_SECONDS = 1.1f;
    private const float MIN_RISE_PER_DISTANCE = 1f / 7;
    private const float SEARCH_STEP = 0.05f;
    private const int MAX_SEARCH_STEPS = 999;

    /// <summary>Flies to the target, or to <paramref name="targetPosition"/> once the target is gone.</summary>
    public static Tween MoveParabolaFollowTarget(
        this Node projectile,
        Node? target,
        Vector2 targetPosition,
        float moveSpeed,
        float maxHeight,
        float heightMultiplier,
        Action? onMoveCompleted = null
    )
    {
        var start = projectile.WorldPosition;
        float duration = Math.Clamp(
            (GetTargetPosition(target, targetPosition).X - start.X) / moveSpeed,
            0,
            MAX_FLIGHT_SECONDS
        );
        return Tween
            .To(0, 1, duration, Place)
            .SetEase(Ease.Linear)
            .SetTarget(projectile)
            .OnComplete(() => onMoveCompleted?.Invoke());

        void Place(float progress)
        {
            var end = GetTargetPosition(target, targetPosition);
            float x = float.Lerp(start.X, end.X, progress);
            projectile.WorldPosition = new(x, GetPositionY(start, end, maxHeight, 1, x, heightMultiplier));
        }
    }

    public static Vector2 GetTargetPosition(Node? target, Vector2 backUpPos) =>
        target.IsAlive() ? target.WorldPosition : backUpPos;

    /// <summary>The height of the arc at <paramref name="currentX"/>.</summary>
    public static float GetPositionY(
        Vector2 originalPos,
        Vector2 targetPosition,
        float maxHeight,
        float randomHeight,
        float currentX,
        float heightMultiplier
    )
    {
        float distance = targetPosition.X - originalPos.X;
        var middle = (originalPos + targetPosition) / 2;
        float top = MathF.Max(
            MathF.Max(originalPos.Y, targetPosition.Y) + distance * MIN_RISE_PER_DISTANCE,
            middle.Y + MathF.Min(maxHeight, distance / 2) * randomHeight * heightMultiplier
        );
        return HeightAt(currentX, new(FindXTop(targetPosition, originalPos, top, middle.X), top), targetPosition);
    }

    /// <summary>Slides the vertex of a parabola through the target until the curve also meets the start.</summary>
    public static float FindXTop(
        Vector2 targetPosition,
        Vector2 startPoint,
        float yPositionTop,
        float startFindPointTopX
    )
    {
        bool rising = startPoint.Y < targetPosition.Y;
        var vertex = new Vector2(startFindPointTopX, yPositionTop);
        for (int step = 0; step < MAX_SEARCH_STEPS; step++)
        {
            float height = HeightAt(startPoint.X, vertex, targetPosition);
            if (rising ? height < startPoint.Y : height > startPoint.Y)
                break;
            vertex.X += rising ? SEARCH_STEP : -SEARCH_STEP;
        }
        return vertex.X;
    }

    private static float HeightAt(float x, Vector2 vertex, Vector2 through)
    {
        // A vertex straight above the target has no parabola, and dividing would put the projectile nowhere.
        if (through.X == vertex.X)
            return through.Y;
        float share = (x - vertex.X) / (through.X - vertex.X);
        return vertex.Y + (through.Y - vertex.Y) * share * share;
    }
}
