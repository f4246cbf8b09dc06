/*
 * Describes fish, the grounds they are caught in and how each rarity fights. The tables refer to
 * one another by key instead of by object: a ground's pool names fish by FishId, and a fish's
 * RarityType matches the FishRarity of a fight row.
 */
namespace Wildmarch.Config;

/// <summary>A kind of fish. Weights are grams.</summary>
public sealed class FishConfigItem
{
    public int FishId { get; init; }
    public bool IsGoldCoin { get; init; }
    public RarityType RarityType { get; init; }
    public int MinWeight { get; init; }
    public int MaxWeight { get; init; }
}

/// <summary>A fishing ground, opened by total catch weight.</summary>
public sealed class AreaConfigItem
{
    public int Id { get; init; }
    public int RequireWeight { get; init; }
    public FishPoolConfigItem[] FishPoolConfigItems { get; init; } = [];
    public RewardPoolConfigItem[] RewardPool { get; init; } = [];
    public ResourceData[] CompleteCodexRewards { get; init; } = [];
}

public sealed class FishPoolConfigItem
{
    /// <summary>
    /// An id that FishingEventConfig.GetFishConfig turns into the fish's row, or into null when the
    /// table has no such fish.
    /// </summary>
    public int FishId { get; init; }
    public float Rate { get; init; }
}

/// <summary>How the fish of one rarity fight.</summary>
public sealed class FishRarityConfigItem
{
    public RarityType FishRarity { get; init; }
    public FishAggressionByRarityConfigItem[] AggressionByRarityConfigItems { get; init; } = [];
    /// <summary>
    /// Keyed by the rod's rarity inside a row keyed by the fish's, so finding a starting tension
    /// takes both rarities.
    /// </summary>
    public StartLineTensionByRodRarityConfigItem[] StartLineTensionByRodRarityConfigItems { get; init; } = [];
    public int StartDepth { get; init; }
}

public sealed class FishAggressionByRarityConfigItem
{
    public FishingEventAggression Type { get; init; }
    public float Rate { get; init; }
    public float Duration { get; init; }
}

public sealed class StartLineTensionByRodRarityConfigItem
{
    public RarityType RodRarity { get; init; }
    public float StartLineTension { get; init; }
}
