namespace Wildmarch.Workbench;

/// <summary>A wall clock that moves with the frames, so that a run does not depend on when or how fast it is made.</summary>
public sealed class FrameClock : TimeProvider
{
    /// <summary>A Wednesday morning: far from the daily, weekly and monthly resets.</summary>
    private DateTimeOffset _atFirstFrame = new(2027, 1, 13, 9, 0, 0, TimeSpan.Zero);
    private TimeSpan _setBack;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => _atFirstFrame.AddSeconds(Time.RealNow);

    public override long GetTimestamp() => (GetUtcNow() + _setBack).UtcTicks;

    /// <summary>Set back, as a device's owner may, it moves its time of day alone: the timer of what elapses goes on.</summary>
    public void Advance(TimeSpan span)
    {
        _atFirstFrame += span;
        if (span < TimeSpan.Zero)
            _setBack -= span;
    }

    public void Set(DateTimeOffset now) => Advance(now - GetUtcNow());

    /// <summary>
    /// Starts from the machine's present in place of the fixed morning, for a save that the desktop game opens
    /// afterwards: made on the fixed morning, it would stand ahead of the machine's clock until that morning comes.
    /// </summary>
    public void StartNow() => Set(TimeProvider.System.GetUtcNow());
}
