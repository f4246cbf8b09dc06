namespace Wildmarch.Players;

// The time service reads the device's clock, which its owner may set back. What has ended and paid by the clock must
// stay ended and paid, and nothing may renew twice for one period, so the game's time never goes below the latest it
// has seen: in this run, or in the progress it loaded, each write of which carries the time it was made. From that
// floor the time runs on while the game runs; time away counts once the service's clock has caught up with it. A clock
// that was set far ahead, and then right, must not keep the player waiting for as long: no more than a day of time away
// is held back, and past that the game runs ahead of the service by what is left, for good.
public sealed partial class TimeManager
{
    /// <summary>The most time away that a clock set back holds back.</summary>
    public static readonly TimeSpan MostHeldBack = TimeSpan.FromDays(1);

    private static (DateTime Time, long Timestamp)? s_floor;
    private static TimeSpan s_lead;

    /// <summary>How far the game runs ahead of the time service, since its clock went back by more than a day.</summary>
    public static TimeSpan Lead => s_lead;

    /// <summary>Brings the clock up to what a progress just loaded had seen. It never takes the clock back.</summary>
    public static void KeepUpWith(DateTime seen, TimeSpan lead)
    {
        if (lead > s_lead)
            s_lead = lead;
        RaiseFloor(seen);
    }

    private static DateTime? Floor =>
        s_floor is var (time, timestamp) ? time + Device.Clock.GetElapsedTime(timestamp) : null;

    private static DateTime NotBelowFloor(DateTime time) => Floor is { } floor && floor > time ? floor : time;

    private static void RaiseFloor(DateTime time)
    {
        if (Floor is { } floor && floor > time)
            time = floor;
        s_floor = (time, Device.Clock.GetTimestamp());
        HoldLead();
    }

    /// <summary>Where the service's clock is more than a day behind the floor, the game runs ahead of it by the rest.</summary>
    private static void HoldLead()
    {
        if (s_anchor is not var (serverTime, timestamp) || Floor is not { } floor)
            return;
        var behind = floor - (serverTime + Device.Clock.GetElapsedTime(timestamp)) - MostHeldBack;
        if (behind > s_lead)
            s_lead = behind;
    }
}
