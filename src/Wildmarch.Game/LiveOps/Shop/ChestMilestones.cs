namespace Wildmarch.LiveOps;

/// <summary>Turns chest points into chests, along a list of milestones that starts over at its end.</summary>
public static class ChestMilestones
{
    public static bool CoversAWholeRound => Local.CurrentChestPoint() >= Table.PointOneRoundChest;

    private static LocalDataManager Local => DataManager.Local;
    private static ChestConfig Table => DataManager.Config.GetChestConfig();

    public static List<ResourceData> ClaimOneChest() => Local.HaveChestCanClaim() ? [ClaimCurrent()] : [];

    /// <summary>One entry for each kind of chest gained.</summary>
    public static List<ResourceData> ClaimAllChest()
    {
        List<ResourceData> chests = [];
        while (Local.HaveChestCanClaim())
            chests.Add(ClaimCurrent());
        return chests.Summed();
    }

    private static ResourceData ClaimCurrent()
    {
        var milestone = Local.GetCurrentChest();
        var chest = new ResourceData(milestone.ChestType, 0, 1);
        Local.CurrentChestProgressIndex = (Local.CurrentChestProgressIndex + 1) % Table.ChestProgressConfig.Length;
        Local.AddResource(chest, ResourceEarnSourceType.Chest);
        // Last, so that whoever watches the points measures them against the next milestone.
        Local.RemoveResource(
            ResourceType.ChestPoint,
            ResourceSpendSourceType.CollectibleChest,
            0,
            milestone.Points,
            $"{milestone.ChestType}"
        );
        return chest;
    }
}
