namespace Wildmarch.Config;

/// <summary>The weight of one rarity in a draw.</summary>
public sealed class RateByRarity
{
    public RarityType RarityType { get; init; }
    public float Rate { get; init; }
}

/// <summary>The weight of one reward in a draw.</summary>
public sealed class RewardPoolConfigItem
{
    public ResourceData Reward { get; init; } = new();
    public float Rate { get; init; }
}
