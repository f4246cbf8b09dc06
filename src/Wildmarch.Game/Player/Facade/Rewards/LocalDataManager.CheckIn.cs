namespace Wildmarch.Players;

// The daily check-in. Its window owns the cycle and the rewards.
public sealed partial class LocalDataManager
{
    private const int REPEATING_CHECK_IN_SET = 2;

    public bool CanShowDailyCheckModal() => !Player.DailyCheckIn.Claimed;

    /// <summary>Marks today as claimed, until the daily reset.</summary>
    public void SetLastTimeCheckIn() => Store(() => Player.DailyCheckIn.Claimed = true);

    public void IncreaseClaimedDailyCheckIn() => Store(() => Player.DailyCheckIn.FreeClaimedCountDailyCheckin++);

    public void ResetClaimedDailyCheckIn()
    {
        Player.DailyCheckIn.FreeClaimedCountDailyCheckin = 0;
        Player.DailyCheckIn.Claimed = false;
        Save();
    }

    /// <summary>The reward set of the current cycle. Sets 0 and 1 come once; the last repeats.</summary>
    public int SetWeek() => Player.DailyCheckIn.SetWeek is var cycle and (0 or 1) ? cycle : REPEATING_CHECK_IN_SET;

    /// <summary>Moves on to the next cycle.</summary>
    public void ResetWeek() => Store(() => Player.DailyCheckIn.SetWeek++);
}
