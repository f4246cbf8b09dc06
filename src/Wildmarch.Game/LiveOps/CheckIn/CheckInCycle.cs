namespace Wildmarch.LiveOps;

/// <summary>Where a day of the check-in row stands.</summary>
public enum CheckInDayState
{
    Claimed,
    Claimable,

    /// <summary>The next day, once today's is claimed.</summary>
    Tomorrow,

    /// <summary>Earlier days are still open.</summary>
    NeedsPreviousDay,
}

/// <summary>
/// The daily check-in: a row of days claimed one a calendar day, in order; a missed day skips nothing. Once the row is
/// complete the next day starts it again with the next reward set. Every step needs the server's time, and goes by the
/// day that it tells: a day that has begun since the last reset is renewed first, so that a window opened or a day
/// claimed before the clock's own check has come round is not judged by yesterday.
/// </summary>
public static class CheckInCycle
{
    private static LocalDataManager Local => DataManager.Local;

    private static PlayerDailyCheckIn Record => PlayerService.Instance.Player.DailyCheckIn;

    public static int RowLength => DataManager.Config.GetTotalDayOfDailyCheckIn();

    public static int ClaimedCount => Record.FreeClaimedCountDailyCheckin;

    /// <summary>The reward set of the row: set 1 for a new player, set 0 for one who claimed before sets existed.</summary>
    public static int Begin()
    {
        RenewDayIfBegun();
        if (Record.SetWeek == -1)
            Record.SetWeek = ClaimedCount == 0 ? 1 : 0;
        return Local.SetWeek();
    }

    /// <summary>Starts the next row when the last is complete and today is still unclaimed. Gives the set in use.</summary>
    public static int AdvanceRowIfComplete()
    {
        RenewDayIfBegun();
        if (!Record.Claimed && ClaimedCount >= RowLength)
        {
            Local.ResetClaimedDailyCheckIn();
            Local.ResetWeek();
        }
        return Local.SetWeek();
    }

    public static CheckInDayState StateOf(int dayId) =>
        ClaimedCount >= dayId ? CheckInDayState.Claimed
        : Record.Claimed ? (dayId == ClaimedCount + 1 ? CheckInDayState.Tomorrow : CheckInDayState.NeedsPreviousDay)
        : dayId == ClaimedCount + 1 ? CheckInDayState.Claimable
        : CheckInDayState.NeedsPreviousDay;

    /// <summary>A day's rewards as they will be granted: a hero the player already has comes as its fragments.</summary>
    public static List<ResourceData> RewardsOf(int dayId, int set)
    {
        if (!DataManager.Config.TryGetResourceDataDailyCheckIn(dayId, set, out var rewards))
            return [];
        return [.. rewards.Select(AsGranted)];
    }

    /// <summary>Claims the day. Null, changing nothing, with the reason's text key when it may not be claimed.</summary>
    public static (List<ResourceData>? Granted, string? RefusalKey) Claim(int dayId, int set)
    {
        if (!TimeManager.HasServerTime)
            return (null, "no_internet");
        RenewDayIfBegun();
        switch (StateOf(dayId))
        {
            case CheckInDayState.Claimed:
                return (null, "daily_checkin_day_claimed");
            case CheckInDayState.Tomorrow:
                return (null, "daily_checkin_come_back_tomorrow");
            case CheckInDayState.NeedsPreviousDay:
                return (null, "daily_checkin_need_claim_previous_day");
        }
        var rewards = RewardsOf(dayId, set);
        Local.SetLastTimeCheckIn();
        Local.IncreaseClaimedDailyCheckIn();
        Local.AddResource(rewards, ResourceEarnSourceType.DailyCheckIn);
        Messenger.Publish(new UpdateDailyCheckInMessage());
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.DailyCheckIn));
        return (rewards, null);
    }

    /// <summary>The day's reset, when the server's time says that a day has begun since the last one.</summary>
    private static void RenewDayIfBegun()
    {
        if (TimeManager.HasServerTime)
            PlayerService.Instance.CheckResetDaily();
    }

    private static ResourceData AsGranted(ResourceData reward) =>
        reward.ResourceType == ResourceType.Hero && Local.GetHeroDataById($"{reward.ResourceId}") is { IsActived: true }
            ? new ResourceData(ResourceType.HeroFragment, reward.ResourceId, Constant.HEROFRAGMENT_REPLACE_HERO)
            : new ResourceData(reward);
}
