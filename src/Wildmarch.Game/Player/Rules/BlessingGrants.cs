namespace Wildmarch.Players;

/// <summary>Starts blessings: their records and their countdowns.</summary>
public static class BlessingGrants
{
    private static LocalDataManager Local => DataManager.Local;

    public static void TriggerBlessing(int id)
    {
        Local.StartBlessing(id);
        if (!Local.HasAutoBlessings)
            TimeManager.Instance.StartLoadBlessingTime(id);
    }

    /// <summary>Turns every blessing on for good, and swaps their countdowns for the one that levels them.</summary>
    public static void TriggerAutoBlessing()
    {
        Local.TriggerAutoBlessings();
        TimeManager.Instance.CancelLoadTimeBlessings();
        if (!Local.IsAllMaxLevelBlessing())
        {
            Local.StartUpgradeAutoBlessings();
            TimeManager.Instance.StartLoadBlessingUpgradeTime();
        }
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.AutoBlessingsTrigger));
    }
}
