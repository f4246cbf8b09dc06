/*
 * Reads the special stage tables, either by taking a fixed row or by drawing one by weight. Draws
 * go through two helpers that treat bad data differently: DrawOrFirst falls back to the first row,
 * while DrawFromGroup gives null and leaves the caller with no row. Nothing drawn is remembered
 * here, so a caller that needs the same result later must keep the row or its id.
 */
namespace Wildmarch.Config;

// Special stages and their draws.
public sealed partial class ConfigDataManager
{
    /// <summary>Null for the stage types that have no row of their own.</summary>
    public SpecialStageConfigItem? GetSpecialStageConfigItem(StageType stageType)
    {
        var table = GetSpecialStageConfig();
        // The fixed types take row 0, so an empty table throws here. Jackpot is drawn by weight,
        // and two calls may give different rows.
        return stageType switch
        {
            StageType.LuckyWheel => table.LuckyWheelConfigItems[0],
            StageType.DigTreasure => table.DigTreasureConfigItems[0],
            StageType.LuckyCircle => table.LuckyCircleConfigItems[0],
            StageType.RestationHeal => table.RestationHealConfigItem[0],
            StageType.LuckyTreasure => table.LuckyTreasureConfigItems[0],
            StageType.LuckyBattlePoint => table.LuckyBattlePointConfigItems[0],
            StageType.CardMerchant => table.CardMerchantConfigItems[0],
            StageType.BetCoin => table.BetCoinConfigItems[0],
            StageType.DevilContract => table.DevilContractConfigItems[0],
            StageType.Jackpot => DrawJackpot(),
            _ => null,
        };
    }

    /// <summary>
    /// Gives null for an empty table, where the lookup by stage type would throw.
    /// </summary>
    public SpecialStageLuckyWheelConfigItem? GetSpecialStageLuckyWheelConfigItem() =>
        GetSpecialStageConfig().LuckyWheelConfigItems.FirstOrDefault();

    public SpecialStageStatRandomConfigItem? GetSpecialStatRandomItem(int groupId)
    {
        var table = GetSpecialStageConfig();
        // A failed draw leaves the id null, which equals no row's id, so the search below finds
        // nothing and the method returns null.
        var id = DrawFromGroup(table.StatRandomGroupConfigItems, groupId);
        return Array.Find(table.StatRandomConfigItems, row => row.Id == id);
    }

    /// <summary>A copy, whose arrays the caller may change.</summary>
    public SpecialStageBattleConfigItem? GetSpecialBattleItem(int groupId)
    {
        var table = GetSpecialStageConfig();
        var id = DrawFromGroup(table.BattleGroupConfigItems, groupId);
        return Array.Find(table.BattleConfigItems, row => row.Id == id)?.Clone();
    }

    /// <summary>
    /// Makes a fresh draw and keeps only the id; GetSpecialStageJackpotById turns that id back into
    /// its row.
    /// </summary>
    public int GetSpecialStageJackpotId() => DrawJackpot().Id;

    public SpecialStageJackpotConfigItem? GetSpecialStageJackpotById(int id) =>
        Array.Find(GetSpecialStageConfig().JackpotConfigItems, row => row.Id == id);

    public SpecialStageExtraCardConfigItem GetSpecialStageExtraCard() =>
        DrawOrFirst(GetSpecialStageConfig().ExtraCardConfigItems, row => row.Rate);

    public int GetSpecialRandomLuckyBattlePoint() =>
        Rng.Pick(GetSpecialStageConfig().LuckyBattlePointConfigItems[0].BattlePointBonus);

    /// <summary>
    /// A negative index from the draw becomes 0, the first row. An empty table still throws.
    /// </summary>
    private static T DrawOrFirst<T>(T[] rows, Func<T, float> weight) =>
        rows[Math.Max(0, InlineDraw.Below([.. rows.Select(weight)]))];

    /// <summary>
    /// The index is drawn from the rates but used on the items, so both must have the same length.
    /// An unknown group, one without rates, or one with 3 rates and 2 items gives null.
    /// </summary>
    private static int? DrawFromGroup(SpecialStageGroupConfigItem[] groups, int groupId) =>
        Array.Find(groups, row => row.Id == groupId) is { Rates.Length: > 0 } group
        && group.Items.Length == group.Rates.Length
            ? group.Items[InlineDraw.AtMost(group.Rates)]
            : null;

    private SpecialStageJackpotConfigItem DrawJackpot() =>
        DrawOrFirst(GetSpecialStageConfig().JackpotConfigItems, row => row.Rate);
}
