/*
 * Holds the rows of the special stages, with one array for each table. It is a plain container
 * with no lookups, so a caller picks the array for its kind of stage and searches it itself. An
 * array left out of the data stays empty rather than null.
 */
namespace Wildmarch.Config;

/// <summary>The contents of every kind of special stage.</summary>
public sealed class SpecialStageConfig
{
    public SpecialStageLuckyWheelConfigItem[] LuckyWheelConfigItems { get; init; } = [];
    /// <summary>
    /// Digs, lucky treasures and coin bets use the same row type but separate arrays, so a RewardId
    /// has meaning only together with the array it came from.
    /// </summary>
    public SpecialStageRewardConfigItem[] DigTreasureConfigItems { get; init; } = [];
    public SpecialStageLuckyCircleConfigItem[] LuckyCircleConfigItems { get; init; } = [];
    public SpecialStageRestationHealConfigItem[] RestationHealConfigItem { get; init; } = [];
    public SpecialStageStatRandomConfigItem[] StatRandomConfigItems { get; init; } = [];
    public SpecialStageGroupConfigItem[] StatRandomGroupConfigItems { get; init; } = [];
    public SpecialStageRewardConfigItem[] LuckyTreasureConfigItems { get; init; } = [];
    public SpecialStageLuckyBattlePointConfigItem[] LuckyBattlePointConfigItems { get; init; } = [];
    public SpecialStageBattleConfigItem[] BattleConfigItems { get; init; } = [];
    public SpecialStageGroupConfigItem[] BattleGroupConfigItems { get; init; } = [];
    public SpecialStageCardMerchantConfigItem[] CardMerchantConfigItems { get; init; } = [];
    public SpecialStageRewardConfigItem[] BetCoinConfigItems { get; init; } = [];
    public SpecialStageDevilContractConfigItem[] DevilContractConfigItems { get; init; } = [];
    public SpecialStageJackpotConfigItem[] JackpotConfigItems { get; init; } = [];
    public SpecialStageExtraCardConfigItem[] ExtraCardConfigItems { get; init; } = [];
}
