namespace Wildmarch.Battle.Flow;

/// <summary>Grants a dive's rewards as they are earned, and remembers them for its result.</summary>
public sealed class DungeonDiveGameResourceManager : GameResourceManager
{
    public List<ResourceData> Resources { get; private set; } = [];

    public void Grant(List<ResourceData> rewards)
    {
        if (rewards.Count == 0)
            return;
        DataManager.Local.AddResource(rewards, ResourceEarnSourceType.DungeonDiveBattle, isShowCommon: false);
        Resources = Resources.Concat(rewards).Collapse();
    }
}
