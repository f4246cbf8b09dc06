namespace Wildmarch.LiveOps;

/// <summary>The deforest challenge's axes come back one at a time, up to a cap. Those held above it are kept.</summary>
public static class AxeRegrowth
{
    public static long Cap => DataManager.Config.GetMaxAxeDeforest();

    /// <summary>A whole period while none runs (at the cap).</summary>
    public static long SecondsToNext =>
        (long)
            Math.Ceiling(
                Local.GetLastCooldownDeforest() == DateTime.MinValue ? Cooldown : Cooldown - Elapsed % Cooldown
            );

    private static LocalDataManager Local => DataManager.Local;

    private static long Axes => Local.GetResource(ResourceType.Axe);

    private static double Elapsed => (TimeManager.Time - Local.GetLastCooldownDeforest()).TotalSeconds;

    private static double Cooldown =>
        DataManager.Config.GetCooldownAxeInSeconds(Local.GetSystemStat(StatType.AxeCountDownReduction));

    /// <summary>Pays the axes of the whole periods that have passed unwatched.</summary>
    public static void CatchUp()
    {
        var (elapsed, cooldown) = (Elapsed, Cooldown);
        var due = (long)(elapsed / cooldown);
        if (due < 1)
            return;
        if (Axes < Cap)
            Local.SetResource(ResourceType.Axe, 0, Math.Min(Cap, Axes + due));
        Local.SetLastCooldownDeforest(TimeManager.Time.AddSeconds(-(elapsed % cooldown)));
        Messenger.Publish(new ResourceUpdatedMessage(ResourceType.Axe, 0, Axes, false, false));
    }

    public static bool IsAtCap => Axes >= Cap;

    /// <summary>
    /// Idles the axe period at the cap, stamping the minimum date, or starts one below it when none is running. True at
    /// the cap, where no countdown shows.
    /// </summary>
    public static bool Settle()
    {
        if (IsAtCap)
        {
            if (Local.GetLastCooldownDeforest() != DateTime.MinValue)
                Local.SetLastCooldownDeforest(DateTime.MinValue);
            return true;
        }
        if (Local.GetLastCooldownDeforest() == DateTime.MinValue)
            Local.SetLastCooldownDeforest(TimeManager.Time);
        return false;
    }

    /// <summary>A countdown's end: one axe more while below the cap, and the next period from now.</summary>
    public static void EndPeriod()
    {
        if (Axes < Cap)
            Local.AddResource(ResourceType.Axe, ResourceEarnSourceType.DeforestEvent, 0, 1);
        if (Axes < Cap)
            Local.SetLastCooldownDeforest(TimeManager.Time);
    }
}
