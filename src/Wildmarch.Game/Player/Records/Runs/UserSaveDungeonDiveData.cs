/*
 * Keeps a dungeon dive as plain values: level, floor and stage, the rolled stages, loot, perks and
 * cards, and the hero's stats and buffs. It nests the same stage and buff records as the campaign
 * run, but numbers its keys separately.
 */
namespace Wildmarch.Players;

/// <summary>An interrupted dungeon dive, as of its last save point.</summary>
public sealed class UserSaveDungeonDiveData
{
    [Saved("0")]
    public int LevelIndex { get; set; }

    [Saved("1")]
    public int PassFloor { get; set; }

    [Saved("2")]
    public bool StartFloorCardSelected { get; set; }

    [Saved("3")]
    public int StageIndex { get; set; }

    /// <summary>
    /// Starts empty, not null, like the other lists here, so a new record can be filled or looped
    /// over at once.
    /// </summary>
    [Saved("4")]
    public List<UserSaveStageInfoData> StageDatas { get; set; } = [];

    [Saved("5")]
    public List<ResourceData> Resources { get; set; } = [];

    [Saved("6")]
    public List<int> PerkIds { get; set; } = [];

    [Saved("7")]
    public List<int> CardIds { get; set; } = [];

    [Saved("8")]
    public bool CardRule1 { get; set; }

    [Saved("9")]
    public bool CardRule2 { get; set; }

    /// <summary>
    /// Null until a hero is set; the lists have no such state by default.
    /// </summary>
    [Saved("10")]
    public string? HeroId { get; set; }

    [Saved("11")]
    public float CurrentHp { get; set; }

    [Saved("12")]
    public float MaxHp { get; set; }

    [Saved("13")]
    public float Atk { get; set; }

    [Saved("14")]
    public float Def { get; set; }

    [Saved("15")]
    public bool Revived { get; set; }

    [Saved("16")]
    public List<UserSaveBuffStatData> Buffs { get; set; } = [];

    [Saved("17")]
    public List<UserSaveBuffSpecialData> SpecialBuffs { get; set; } = [];
}
