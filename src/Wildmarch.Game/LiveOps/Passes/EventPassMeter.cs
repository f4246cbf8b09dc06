namespace Wildmarch.LiveOps;

/// <summary>
/// What an event pass's own gauge shows: the measure, the requirement it heads for, the level after the current one,
/// and the bar's fill. The mine's bar goes on along the extra track once the main track is done.
/// </summary>
/// <param name="Measure">The event's count as it stands.</param>
/// <param name="Next">The requirement of the first threshold above the measure, the last one's past the end; on the
/// mine's extra track, the requirement of the extra level in reach.</param>
/// <param name="LevelNext">The level of the first threshold above the measure, or the last level past the end.</param>
public readonly record struct EventPassMeter(long Measure, long Next, int LevelNext, float Fill)
{
    public static EventPassMeter Of(PassTrack track)
    {
        if (track.Season is not { ExpRequireds: { Length: > 0 } steps } season)
            return default;
        var measure = track.Progress();
        var index = Array.FindIndex(steps, step => step.Exp > measure);
        if (index < 0)
        {
            // The whole track is done. Only the mine's gauge follows the extra track, which it begins at once;
            // the others stay full.
            var extra = track.MeterFollowsExtra && track.HasExtra ? track.InitExtra() : default;
            return extra.ExpRequireNext > 0
                ? new(measure, extra.ExpRequireNext, steps[^1].Level, extra.Progress)
                : new(measure, steps[^1].Exp, steps[^1].Level, 1);
        }
        var next = steps[index];
        var level = next.Level - 1;
        var previous = Array.Find(steps, step => step.Level == level);
        var fill = previous is null
            ? (float)measure / Math.Max(1, next.Exp)
            : (float)(measure - previous.Exp) / Math.Max(1, next.Exp - previous.Exp);
        return new(measure, next.Exp, next.Level, Math.Clamp(fill, 0, 1));
    }
}
