namespace Wildmarch.Workbench;

/// <summary>A wall clock that moves with the frames, so that a run does not depend on when or how fast it is made.</summary>
public sealed class FrameClock : TimeProvider
{
    /// <summary>A Wednesday morning: far from the daily, weekly and monthly resets.</summary>
    private DateTimeOffset _atFirstFrame = new(2027, 1, 13, 9, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => _atFirstFrame.AddSeconds(Time.RealNow);

    public override long GetTimestamp() => GetUtcNow().UtcTicks;

    public void Advance(TimeSpan span) => _atFirstFrame += span;

    public void Set(DateTimeOffset now) => Advance(now - GetUtcNow());
}
