/*
 * Keeps a campaign run as plain values: the position by world, chapter and stage, the rolled
 * stages, the loot and cards, and the hero's health, stats and buffs. Nothing is computed or
 * checked here, so StageIndex can point outside StageDatas.
 */
namespace Wildmarch.Players;

/// <summary>An interrupted campaign run. The game resumes one that a save holds, and writes none itself.</summary>
public sealed class UserSaveCampaignData
{
    [Saved("0")]
    public int WorldId { get; set; }

    [Saved("1")]
    public int ChapterIndex { get; set; }

    [Saved("2")]
    public int StageIndex { get; set; }

    [Saved("3")]
    public List<UserSaveStageInfoData> StageDatas { get; set; } = [];

    [Saved("4")]
    public int BattleCoin { get; set; }

    [Saved("5")]
    public List<ResourceData> Resources { get; set; } = [];

    [Saved("6")]
    public List<int> CardIds { get; set; } = [];

    [Saved("7")]
    public bool CardRule1 { get; set; }

    [Saved("8")]
    public bool CardRule2 { get; set; }

    [Saved("9")]
    public string? HeroId { get; set; }

    /// <summary>
    /// The key is this record's own: current health is 10 here but 11 in UserSaveDungeonDiveData,
    /// so keys cannot be copied between the two.
    /// </summary>
    [Saved("10")]
    public float CurrentHp { get; set; }

    [Saved("11")]
    public float MaxHp { get; set; }

    [Saved("12")]
    public float Atk { get; set; }

    [Saved("13")]
    public float Def { get; set; }

    [Saved("14")]
    public bool Revived { get; set; }

    [Saved("15")]
    public List<UserSaveBuffStatData> Buffs { get; set; } = [];

    [Saved("16")]
    public List<UserSaveBuffSpecialData> SpecialBuffs { get; set; } = [];

    [Saved("17")]
    public int JackpotCount { get; set; }

    [Saved("18")]
    public float BattleTime { get; set; }
}
