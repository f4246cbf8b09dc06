/*
 * Keeps a travel run's position, gold scale, loot, stages and jackpot count, and derives its gold
 * from the loot.
 */
namespace Wildmarch.Players;

/// <summary>An interrupted travel run. It belongs to the stored format; no feature writes one.</summary>
public sealed class UserSaveTravelData
{
    [Saved("0")]
    public int WorldId { get; set; }

    [Saved("1")]
    public int ChapterIndex { get; set; }

    [Saved("2")]
    public int CurrentStage { get; set; }

    [Saved("3")]
    public int GoldScale { get; set; }

    [Saved("4")]
    public List<ResourceData> ResourceDatas { get; set; } = [];

    [Saved("5")]
    public List<UserSaveStageInfoData> StageDatas { get; set; } = [];

    [Saved("6")]
    public int JackpotCount { get; set; }

    /// <summary>
    /// Not stored. Reads the first gold entry only: entries of 300 and 200 give 300, and none gives
    /// 0.
    /// </summary>
    public int GoldCollected =>
        (int)(ResourceDatas.Find(resource => resource.ResourceType == ResourceType.Gold)?.ResourceNumber ?? 0);
}
