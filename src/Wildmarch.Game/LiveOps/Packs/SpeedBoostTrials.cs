namespace Wildmarch.LiveOps;

/// <summary>A period of double speed on trial: first the free ones, then those earned by a video.</summary>
public enum SpeedTrial
{
    None,
    Free,
    Video,
}

/// <summary>Hands out periods of double speed to a player who has not bought it for good, as many as the table allows.</summary>
public static class SpeedBoostTrials
{
    private static LocalDataManager Local => DataManager.Local;

    private static X2SpeedConfigItem Rules => DataManager.Config.GetX2SpeedConfigItem();

    /// <summary>The period on offer now; none once the free and the video ones are all used.</summary>
    public static SpeedTrial Next =>
        Local.X2Speed.FreeNumber < Rules.X2FreeNumber ? SpeedTrial.Free
        : Local.X2Speed.AdNumber < Rules.X2AdNumber ? SpeedTrial.Video
        : SpeedTrial.None;

    /// <summary>How many periods of the kind on offer are left: the free ones for good, the videos' for the day.</summary>
    public static long Left =>
        Next switch
        {
            SpeedTrial.Free => (long)Rules.X2FreeNumber - Local.X2Speed.FreeNumber,
            SpeedTrial.Video => (long)Rules.X2AdNumber - Local.X2Speed.AdNumber,
            _ => 0,
        };

    /// <summary>How long a period of the kind lasts. Once all are used, a video's length is the one shown.</summary>
    public static int Seconds(SpeedTrial trial) =>
        trial == SpeedTrial.Free ? Rules.X2FreeCountdown : Rules.X2AdCountdown;

    /// <summary>Starts a free period; with none left, starts nothing.</summary>
    public static bool ClaimFree()
    {
        if (Next != SpeedTrial.Free)
            return false;
        Local.ActiveFreeX2Speed();
        return true;
    }

    /// <summary>Starts the period of a video that has been watched; with none left, starts nothing.</summary>
    public static bool ClaimWatched()
    {
        if (Next != SpeedTrial.Video)
            return false;
        Local.ActiveAdX2Speed();
        return true;
    }

    /// <summary>Ends the running period, which saves and announces itself; the periods used stay counted.</summary>
    public static void End() => Local.DeactiveX2Speed();

    /// <summary>Moves a running period's end on by time in which the battle stood still; none running, nothing.</summary>
    public static void Extend(long seconds) => Local.ExtendX2Speed(seconds);
}
