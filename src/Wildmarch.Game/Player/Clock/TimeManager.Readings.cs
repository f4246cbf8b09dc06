namespace Wildmarch.Players;

public sealed partial class TimeManager
{
    private static (DateTime ServerTime, long Timestamp)? s_anchor;
    private static DateTime? s_startUpTime;

    static TimeManager() =>
        GameLoop.OnReset(() =>
        {
            s_anchor = null;
            s_startUpTime = null;
            s_floor = null;
            s_serviceBefore = null;
            s_lead = TimeSpan.Zero;
            s_setBack = null;
        });

    /// <summary>The time service has answered. Whatever pays out by the clock waits for this.</summary>
    public static bool HasServerTime => s_anchor is not null;

    /// <summary>
    /// UTC. Once the time service has answered, setting the device's clock no longer moves it, and it never goes back
    /// below the latest time seen.
    /// </summary>
    public static DateTime Time =>
        s_anchor is var (serverTime, timestamp)
            ? NotBelowFloor(serverTime + s_lead + Device.Clock.GetElapsedTime(timestamp))
            : Device.Clock.GetUtcNow().UtcDateTime;

    /// <summary>Counted from the game epoch, a Monday, so that weeks begin on Mondays.</summary>
    public static long NowInSeconds => GetTimeInSeconds(Time);

    public static long NowInDays => GetTimeInDays(Time);

    public static double TotalElapsedTimeSinceStartUp =>
        s_startUpTime is { } start ? (Time - start).TotalSeconds : Engine.Timing.Time.RealNow;

    public static long NowInInterval(int interval) => NowInSeconds / interval;

    public static long GetTimeInSeconds(DateTime time) => (time - Constant.JAN1St1970).Ticks / TimeSpan.TicksPerSecond;

    public static long GetTimeInInterval(DateTime time, int interval) => GetTimeInSeconds(time) / interval;

    public static long GetTimeInDays(DateTime time) => GetTimeInInterval(time, TimeConstant.SECOND_OF_DAY);

    public static DateTime ConverToDateTime(long secondsFromOriginTime) =>
        Constant.JAN1St1970.AddSeconds(secondsFromOriginTime);

    /// <summary>A later answer that is behind the time already shown does not take the clock back.</summary>
    internal static void Anchor(DateTime serverTime)
    {
        if (HasServerTime)
            RaiseFloor(Time);
        var said = LatestServiceTime;
        s_serviceBefore = said is { } before ? (before, Device.Clock.GetTimestamp()) : null;
        s_anchor = (serverTime, Device.Clock.GetTimestamp());
        Follow();
    }
}
