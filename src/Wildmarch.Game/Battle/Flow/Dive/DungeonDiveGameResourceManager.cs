namespace Wildmarch.Battle.Flow;

/// <summary>Grants a dive's rewards as they are earned, and remembers them for its result.</summary>
public sealed class DungeonDiveGameResourceManager : GameResourceManager
{
    public List<ResourceData> Resources { get; private set; } = [];

    /// <summary>Grants what a run that ends on a floor is still owed for the share of its stages cleared.</summary>
    public void GrantShare(int levelIndex, float share) => Grant(DiveShare.Of(levelIndex, share));

    public void Grant(List<ResourceData> rewards)
    {
        if (rewards.Count == 0)
            return;
        DataManager.Local.AddResource(rewards, ResourceEarnSourceType.DungeonDiveBattle, isShowCommon: false);
        Resources = Resources.Concat(rewards).Collapse();
    }
}
