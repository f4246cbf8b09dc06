namespace Wildmarch.Config;

/// <summary>The tower's chests, one for every ten levels.</summary>
public sealed class TowerChallengeRewardCheckPointConfig : BaseConfig<TowerChallengeRewardCheckPointConfigItem>;

public sealed class TowerChallengeRewardCheckPointConfigItem
{
    public int CheckPointFloorId { get; init; }
    public ResourceData[] Rewards { get; init; } = [];
}
