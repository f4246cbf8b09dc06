namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    private readonly Dictionary<string, UserMasteryNodeData> _masteryCache = [];
    private List<UserMasteryNodeData>? _masteryCacheSource;

    public List<UserMasteryNodeData> MasteryNodes => Player.SkillTree.MasteryNodes;

    public Dictionary<string, UserMasteryNodeData> Mastery_GetDictNodeDatas() =>
        MasteryNodes.DistinctBy(node => node.NodeId).ToDictionary(node => node.NodeId);

    /// <summary>Null for a node that has never been raised.</summary>
    public UserMasteryNodeData? Mastery_GetNodeData(string nodeId)
    {
        // A load from the cloud replaces the records that the cache points at.
        if (_masteryCacheSource != MasteryNodes)
        {
            _masteryCache.Clear();
            _masteryCacheSource = MasteryNodes;
        }
        if (
            !_masteryCache.TryGetValue(nodeId, out var node)
            && (node = MasteryNodes.Find(n => n.NodeId == nodeId)) is not null
        )
            _masteryCache[nodeId] = node;
        return node;
    }

    /// <summary>The level is cut to the node's cap, where it has one.</summary>
    public void Mastery_SetLevel(string nodeId, int level)
    {
        var node = MasteryNodes.FindOrAdd(node => node.NodeId == nodeId, () => new(nodeId));
        node.Level = Config.GetMasteryConfigItem(nodeId) is { LevelMax: > 0 } row
            ? Math.Min(level, row.LevelMax)
            : level;
        Save();
    }

    /// <summary>Resets a node and the raised nodes that hang from it. The window pays the refund.</summary>
    public void Mastery_Reset(string nodeId, bool save = true)
    {
        if (Mastery_GetNodeData(nodeId) is { Level: > 0 } node)
        {
            node.Level = 0;
            foreach (string child in Config.GetMasteryConfigItem(nodeId)?.NodeChilds ?? [])
                Mastery_Reset(child, save: false);
        }
        if (save)
            Save();
    }
}
