namespace Wildmarch.LiveOps;

/// <summary>Turns chest points into chests, along a list of milestones that starts over at its end.</summary>
public static class ChestMilestones
{
    public static bool CoversAWholeRound => Local.CurrentChestPoint() >= Table.PointOneRoundChest;

    private static LocalDataManager Local => DataManager.Local;
    private static ChestConfig Table => DataManager.Config.GetChestConfig();

    /// <summary>How many chests the points pay for now, milestone after milestone from the current one.</summary>
    public static int ReadyCount()
    {
        var (points, index, ready) = (Local.CurrentChestPoint(), Local.CurrentChestProgressIndex, 0);
        var rows = Table.ChestProgressConfig.Length;
        for (var step = Table.GetChestProgressDataByIndex(index); step.Points > 0 && points >= step.Points; ready++)
        {
            points -= step.Points;
            index = (index + 1) % rows;
            step = Table.GetChestProgressDataByIndex(index);
        }
        return ready;
    }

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
        Local.MoveOldChestPoints();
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
