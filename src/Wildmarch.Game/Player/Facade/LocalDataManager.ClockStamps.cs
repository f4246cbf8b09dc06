namespace Wildmarch.Players;

// Nothing of the player's can have begun after now. A start that lies ahead of the clock, set on a clock that ran
// ahead, as a save from before the progress kept the time of its writes brings, would make its countdown run longer
// than its own length.
public sealed partial class LocalDataManager
{
    /// <summary>
    /// Starts that lie ahead of the clock begin now instead, keeping what they had opened: the festival week, the
    /// flash sales and the starter offer's week; a free double speed's period ends no later than its length from now;
    /// the idle income's period begins now, what it had counted staying counted. The clock asks whenever it looks for
    /// a new day.
    /// </summary>
    public void KeepStampsBehindClock()
    {
        if (!TimeManager.HasServerTime)
            return;
        var now = TimeManager.NowInSeconds;
        var festival = UserFestivalData is { } week && KeptBehind(week.StartTime, now, start => week.StartTime = start);
        var sales = false;
        foreach (var (packId, start) in FlashSaleStarts.ToList())
            sales |= KeptBehind(start, now, kept => FlashSaleStarts[packId] = kept);
        var starter = KeptBehind(
            Player.StarterPack.StartTime,
            TimeManager.Time.Date,
            today => Player.StarterPack.StartTime = today
        );
        var speed = KeptBehind(X2Speed.TimeEnd, now + LastX2SpeedLength(), end => X2Speed.TimeEnd = end);
        var idle = KeptBehind(PlayerAfk.TimeStart, now, KeepIdleStart);
        if (!(festival || sales || starter || speed || idle))
            return;
        Save();
        if (sales)
            Messenger.Publish(new RefreshFlashSaleMessage());
        if (starter)
        {
            Changed(DataUpdatedType.StarterPack);
            Messenger.Publish(new RefreshStarterPackMessage());
        }
        if (speed)
            Changed(DataUpdatedType.FreeX2Speed);
    }

    /// <summary>The idle period moves back whole, so that the seconds already turned into rewards stay turned.</summary>
    private void KeepIdleStart(long start)
    {
        var counted = Math.Max(0, PlayerAfk.LastTimeCalculate - PlayerAfk.TimeStart);
        PlayerAfk.TimeStart = start;
        PlayerAfk.LastTimeCalculate = start + counted;
    }

    /// <summary>The free periods come before the videos' ones, so once a video's has been used the last was one.</summary>
    private long LastX2SpeedLength()
    {
        var rules = Config.GetX2SpeedConfigItem();
        return X2Speed.AdNumber > 0 ? rules.X2AdCountdown : rules.X2FreeCountdown;
    }

    /// <summary>A stamp past the latest it may be becomes that latest; whether it did.</summary>
    private static bool KeptBehind<T>(T stamp, T latest, Action<T> keep)
        where T : IComparable<T>
    {
        if (stamp.CompareTo(latest) <= 0)
            return false;
        keep(latest);
        return true;
    }
}
