namespace Wildmarch.LiveOps;

/// <summary>One step of a points track as its preview draws it: the share of its own span of points filled.</summary>
public sealed record ProgressStepView(ProgressPointReward Step, bool IsClaimed, float Fill, bool IsTop);

/// <summary>A track of rewarded steps, highest first, each bar filled by the points within its own span.</summary>
public static class ProgressPreview
{
    /// <summary>The points of the step before the first one (from the second on) of the level; 0 for the first.</summary>
    public static int GetPreviousPointLevel(IReadOnlyList<ProgressPointReward> track, int level)
    {
        for (var i = 1; i < track.Count; i++)
            if (track[i].Level == level)
                return track[i - 1].Point;
        return 0;
    }

    /// <param name="levelClaimed">Every step of this level or below is claimed.</param>
    public static List<ProgressStepView> Rows(IReadOnlyList<ProgressPointReward> track, long points, int levelClaimed)
    {
        var rows = new List<ProgressStepView>(track.Count);
        for (var k = 0; k < track.Count; k++)
        {
            var step = track[track.Count - 1 - k];
            var previous = GetPreviousPointLevel(track, step.Level);
            var span = step.Point - previous;
            var fill =
                span > 0 ? (float)(points - previous) / span
                : points >= step.Point ? 1
                : 0;
            rows.Add(new(step, levelClaimed >= step.Level, Math.Clamp(fill, 0, 1), k == 0));
        }
        return rows;
    }
}
