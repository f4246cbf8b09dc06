/*
 * Reads the dungeon dive's settings, maps, scaling and perks. Main maps repeat without end, bonus
 * maps are matched by Index or give null, and scaling rows each cover a range of levels. Perks are
 * drawn afresh by the overload without arguments, so a caller that needs the same set later must
 * keep the ids and read them back through the other overload.
 */
namespace Wildmarch.Config;

// The dungeon dive.
public sealed partial class ConfigDataManager
{
    private const int DIVE_BOSS_STAGE = 4;

    public DungeonDiveConfigItem GetDungeonDiveConfigItem() => GetDungeonDiveConfig().FirstOnlyConfig;

    public ResourceData GetRequiredResourceDataBuyTicketDungeonDive() =>
        GetChallengeInfoConfigItem(ChallengeType.DungeonDive).RequiredResourceData;

    /// <summary>The maps repeat after the last one.</summary>
    public DungeonDiveMapConfigItem GetDungeonDiveMapConfigItem(int levelIndex)
    {
        var maps = GetDungeonDiveConfig().Maps;
        // With 5 maps, level 7 uses the map at position 2.
        return maps[levelIndex % maps.Length];
    }

    public DungeonDiveMapConfigItem? GetDungeonDiveMapBossBonusConfigItem(int index) =>
        Array.Find(GetDungeonDiveConfig().MapsBossBonus, row => row.Index == index);

    public DungeonDiveMapConfigItem? GetDungeonDiveMapEliteBonusConfigItem(int index) =>
        Array.Find(GetDungeonDiveConfig().MapsEliteBonus, row => row.Index == index);

    public DungeonDiveMapScaleConfigItem GetDungeonDiveMapScaleConfigItem(int levelIndex)
    {
        var scales = GetDungeonDiveConfig().MapScales;
        // Each row holds from its LevelIndex up to the next row's, so rows must be in ascending
        // order: the scan stops at the first higher one. With rows at 0, 10 and 20, level 14 takes
        // the row of 10. A level below the first row takes that first row.
        return scales.TakeWhile(row => row.LevelIndex <= levelIndex).LastOrDefault() ?? scales[0];
    }

    /// <summary>
    /// Stages count from 0, so the boss is sought in the fifth stage, in its first wave.
    /// </summary>
    public string GetDungeonDiveStageBossId(int levelIndex) =>
        BossOf(GetDungeonDiveMapConfigItem(levelIndex).StagesInfoData[DIVE_BOSS_STAGE].WavesInfoData[0]);

    /// <summary>One perk drawn from each group.</summary>
    public List<DungeonDivePerkConfigItem> GetDungeonDivePerkConfigItems() =>
        [
            .. GetDungeonDiveConfig()
                .Perks.GroupBy(perk => perk.GroupId)
                .Select(group => group.ElementAt(InlineDraw.AtMost([.. group.Select(perk => perk.Rate)]))),
        ];

    /// <summary>
    /// The result follows the order of the table, not of the ids; unknown ids are skipped and
    /// repeated ones give one perk.
    /// </summary>
    public List<DungeonDivePerkConfigItem> GetDungeonDivePerkConfigItems(IEnumerable<int> perkIds) =>
        [.. GetDungeonDiveConfig().Perks.Where(perk => perkIds.Contains(perk.Id))];
}
