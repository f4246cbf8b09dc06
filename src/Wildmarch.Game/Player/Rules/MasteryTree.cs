namespace Wildmarch.Players;

/// <summary>
/// Which masteries can be learned and afforded, and buying their levels with mastery points. A node opens once every
/// parent stands at its highest level, level 1 for a parent without one; a parent that the table lacks keeps it shut.
/// </summary>
public static class MasteryTree
{
    private static LocalDataManager Local => DataManager.Local;

    public static int LevelOf(string nodeId) => Local.Mastery_GetNodeData(nodeId)?.Level ?? 0;

    /// <summary>Whether the node's children may be learned.</summary>
    public static bool AllowsChildren(MasteryConfigItem node) =>
        Local.Mastery_GetNodeData(node.NodeId) is { } held && held.Level >= Math.Max(1, node.LevelMax);

    /// <summary>
    /// A parent missing from the table can never be done, so it keeps the node shut: in the tree, in its window and
    /// for the dot alike.
    /// </summary>
    public static bool IsOpen(MasteryConfigItem node) =>
        node.NodeParents.All(parent =>
            DataManager.Config.GetMasteryConfigItem(parent) is { } row && AllowsChildren(row)
        );

    /// <summary>A node without a highest level is never done.</summary>
    public static bool IsMax(MasteryConfigItem node) => node.LevelMax > 0 && LevelOf(node.NodeId) >= node.LevelMax;

    public static ResourceData PriceOf(MasteryConfigItem node) => new(ResourceType.MasteryPoint, 0, node.Price);

    /// <summary>Whether one more level can be learned and paid for now.</summary>
    public static bool CanRaise(MasteryConfigItem node) =>
        IsOpen(node) && !IsMax(node) && Local.EnoughResource(PriceOf(node));

    /// <summary>The levels that the points held pay for, no further than the highest level.</summary>
    public static int QuickLevels(MasteryConfigItem node)
    {
        if (node.Price <= 0)
            return 0;
        long affordable = Local.GetResource(ResourceType.MasteryPoint) / node.Price;
        int level = LevelOf(node.NodeId);
        return (int)(node.LevelMax > 0 ? Math.Min(affordable, Math.Max(0, node.LevelMax - level)) : affordable);
    }

    /// <summary>Buys one level. False, and nothing is spent, when that can't be learned or paid for.</summary>
    public static bool LevelUp(MasteryConfigItem node)
    {
        if (!CanRaise(node))
            return false;
        Local.RemoveResource(PriceOf(node), ResourceSpendSourceType.MasteryLevelUp);
        Learn(node, LevelOf(node.NodeId) + 1);
        return true;
    }

    /// <summary>Buys as many levels as the points pay for, and answers how many that was.</summary>
    public static int LevelUpQuick(MasteryConfigItem node)
    {
        int count = IsOpen(node) ? QuickLevels(node) : 0;
        if (count < 1)
            return 0;
        Local.RemoveResource(
            ResourceType.MasteryPoint,
            ResourceSpendSourceType.MasteryLevelUp,
            0,
            (long)count * node.Price,
            "MasteryLevelUp"
        );
        Learn(node, LevelOf(node.NodeId) + count);
        return count;
    }

    private static void Learn(MasteryConfigItem node, int level)
    {
        Local.Mastery_SetLevel(node.NodeId, level);
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.MasteryLevelUp));
        HeroRoster.AnnouncePower();
    }
}
