namespace Wildmarch.Config;

/// <summary>The timed fight against the sealed boss; its rows are the boss's levels.</summary>
public sealed class SealBattleConfig : BaseConfig<SealBattleConfigItem>
{
    public SealBattleConfigCardItem[] Cards { get; init; } = [];
    public SealBattleWeekRewardConfigItem[] Rewards { get; init; } = [];
    public LevelMapConfigItem[] Maps { get; init; } = [];
}

public sealed class SealBattleConfigItem
{
    public int Level { get; init; }

    /// <summary>Negative: without limit.</summary>
    public float HpMax { get; init; }
    public int GemDrop { get; init; }
    public SealBattleGemRateConfig[] GemRates { get; init; } = [];
}

public sealed class SealBattleGemRateConfig
{
    public RarityType Rarity { get; init; }
    public float Rate { get; init; }
}

/// <summary>The cards of one weekday, Monday being 0.</summary>
public sealed class SealBattleConfigCardItem
{
    public int Index { get; init; }
    public SealBattleCardItem[] Cards { get; init; } = [];
}

public sealed class SealBattleCardItem
{
    public int CardId { get; init; }
    public int CardLevel { get; init; }
}

public sealed class SealBattleWeekRewardConfigItem
{
    public int NumberRequire { get; init; }
    public ResourceData[] Rewards { get; init; } = [];
}
