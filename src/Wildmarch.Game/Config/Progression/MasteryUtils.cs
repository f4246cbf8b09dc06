namespace Wildmarch.Config;

public static class MasteryUtils
{
    /// <summary>The points that resetting a node returns: its own, and those of every learned node below it.</summary>
    /// <param name="childIdReseteds">Receives the children visited, so that one with two parents counts once.</param>
    public static List<ResourceData> GetRewardReset(string masteryId, List<string>? childIdReseteds = null)
    {
        var points = PointsSpent(masteryId, childIdReseteds ?? []);
        return points > 0 ? [new ResourceData(ResourceType.MasteryPoint, 0, points)] : [];
    }

    private static long PointsSpent(string nodeId, List<string> visited)
    {
        var level = ConfigDataManager.Player.GetMasteryLevel(nodeId);
        if (level < 1 || ConfigDataManager.Instance.GetMasteryConfigItem(nodeId) is not { } node)
            return 0;

        var points = (long)level * node.Price;
        foreach (var child in node.NodeChilds.Where(child => !visited.Contains(child)))
        {
            visited.Add(child);
            points += PointsSpent(child, visited);
        }
        return points;
    }
}
