namespace Wildmarch.Players;

// The idle clock runs from one claim to the next, up to a cap.
public sealed partial class LocalDataManager
{
    public PlayerAFK PlayerAfk => Player.AFK;

    /// <summary>Opens a new idle period. Does not flag a save.</summary>
    public void SetTimeStartAfkNow() => PlayerAfk.TimeStart = PlayerAfk.LastTimeCalculate = TimeManager.NowInSeconds;

    /// <summary>The cap, in seconds.</summary>
    public int GetTimeAfkMax() =>
        Constant.TIME_MAX_AFK
        + Math.Max(0, (int)SystemStatManager.Instance.CacheSystemStats.GetStatTotalValue(StatType.BonusAfkTime));

    /// <summary>The seconds of this period, capped; 0 until the clock has been started.</summary>
    public long GetTotalTimeAfkFromLastClaimed() =>
        PlayerAfk.TimeStart == 0 ? 0 : Math.Clamp(TimeManager.NowInSeconds - PlayerAfk.TimeStart, 0, GetTimeAfkMax());

    /// <summary>The seconds of this period that have not been turned into rewards yet.</summary>
    public long GetTotalTimeAfkCalculateReward()
    {
        var counted = Math.Max(0, PlayerAfk.LastTimeCalculate - PlayerAfk.TimeStart);
        return Math.Max(0, GetTotalTimeAfkFromLastClaimed() - counted);
    }
}
