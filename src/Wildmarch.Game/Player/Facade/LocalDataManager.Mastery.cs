namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    // TODO: the members that need the tables, the online services or the live-operations records.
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
}
