namespace Wildmarch.Config;

/// <summary>One enemy's table; its first row is the enemy.</summary>
public sealed class EnemyConfig : BaseConfig<EnemyConfigItem>;

public sealed class EnemyConfigItem : OpponentConfigItem
{
    public EnemyLevelConfigItem[] EnemyLevelConfigItems { get; init; } = [];
}

public sealed class EnemyLevelConfigItem : OpponentLevelConfigItem
{
    public EnemyLevelStats EnemyLevelStats { get; init; } = new();
}
