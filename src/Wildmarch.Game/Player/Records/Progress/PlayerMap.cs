/*
 * Stores where the player stands in the campaign, which check-points are claimed, and snapshots of
 * unfinished runs. It has no rules of its own beyond ResetDaily, which zeroes the three ad
 * counters.
 */
namespace Wildmarch.Players;

/// <summary>The campaign's times and check-points. Interrupted runs and downloaded maps stay on the device.</summary>
public sealed class PlayerMap : PlayerBase
{
    [Saved("0")]
    public int CustomWeather { get; set; }

    /// <summary>
    /// Three 64-bit words, 192 bits in all; the array does not grow by itself.
    /// </summary>
    [Saved("1", "chap_comp")]
    public long[] ChapterCompletedBitmask { get; set; } = [0, 0, 0];

    [Saved("2", "cur_chap")]
    public int CurrentChapterIndex { get; set; }

    [Saved("3", "cur_stage")]
    public int CurrentStageIndex { get; set; }

    /// <summary>
    /// Starts at 1, unlike the chapter and stage indexes, which start at 0.
    /// </summary>
    [Saved("4", "cur_w")]
    public int FakeCurrentWorldId { get; set; } = 1;

    [Saved("5", "checkpoint")]
    public List<int> ListCheckpointClaimed { get; set; } = [];

    /// <summary>By chapter, the seconds of its win or else of its longest loss.</summary>
    [Saved("6", "high_stage")]
    public List<int> HighestStagePerChapter { get; set; } = [];

    /// <summary>
    /// Null while no run is saved, as with the two snapshots after it.
    /// </summary>
    [Saved("7")]
    public UserSaveCampaignData? SaveCampaignData { get; set; }

    [Saved("8")]
    public UserSaveTravelData? SaveTravelData { get; set; }

    [Saved("9")]
    public UserSaveDungeonDiveData? SaveDungeonDiveData { get; set; }

    [Saved("10")]
    public List<MapCloudData> ListMapCloudData { get; set; } = [];

    [Saved("11", "ads_heal")]
    public int AdsHealCount { get; set; }

    [Saved("12", "ads_card")]
    public int AdsGetAllCardCount { get; set; }

    [Saved("13", "ads_level_up")]
    public int AdsLevelUpCount { get; set; }

    public override void ResetDaily(DateTime time) => AdsHealCount = AdsGetAllCardCount = AdsLevelUpCount = 0;
}
