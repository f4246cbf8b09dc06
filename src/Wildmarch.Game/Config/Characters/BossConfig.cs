/*
 * Gives a boss the fields it shares with enemies through the opponent base types, then adds its
 * jump flags and per-level stats beside the inherited skill lists.
 */
namespace Wildmarch.Config;

/// <summary>One boss's table; its first row is the boss.</summary>
public sealed class BossConfig : BaseConfig<BossConfigItem>;

public sealed class BossConfigItem : OpponentConfigItem
{
    public bool AttackJump { get; init; }
    public bool EndAttackJump { get; init; }
    public BossLevelConfigItem[] BossLevelConfigItems { get; init; } = [];
}

public sealed class BossLevelConfigItem : OpponentLevelConfigItem
{
    public BossLevelStats BossLevelStats { get; init; } = new();
}
