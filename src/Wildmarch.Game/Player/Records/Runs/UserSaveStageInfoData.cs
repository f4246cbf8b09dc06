/*
 * Reduces a StageInfoData to four values that can be stored; the campaign, dungeon and travel
 * records each hold a list of these.
 */
namespace Wildmarch.Players;

/// <summary>One stage of a saved run, as it was rolled.</summary>
public sealed class UserSaveStageInfoData
{
    public UserSaveStageInfoData() { }

    /// <summary>
    /// Copies once, so a value set on the stage afterwards does not reach the record.
    /// </summary>
    public UserSaveStageInfoData(StageInfoData stage)
    {
        StageType = stage.StageType;
        ChestType = stage.ChestType;
        StageConfigId = stage.StageConfigId;
        JackpotId = stage.JackpotId;
    }

    [Saved("0")]
    public StageType StageType { get; set; }

    [Saved("1")]
    public BattleChestType ChestType { get; set; }

    [Saved("2")]
    public int StageConfigId { get; set; }

    [Saved("3")]
    public int JackpotId { get; set; }
}
