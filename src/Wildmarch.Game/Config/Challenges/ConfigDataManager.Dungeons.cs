/*
 * Serves the resource dungeons through one set of lookups. GetDungeonMapConfigItems turns a
 * dungeon type into its table, and the level, stage, boss and buff reads are built on it.
 * GetDungeonMapConfigItem answers null for an unknown level, while DungeonLevel throws, so the
 * choice between them decides how a bad level shows itself. BossOf is also used by the tower and
 * the dive.
 */
namespace Wildmarch.Config;

// The four resource dungeons, which differ only by their tables.
public sealed partial class ConfigDataManager
{
    private const string FALLBACK_BOSS_ID = "3002";

    /// <summary>For a dungeon without a row, an empty one.</summary>
    public DungeonInfoConfigItem GetDungeonInfoConfigItem(DungeonType dungeonType) =>
        Array.Find(GetDungeonInfoConfig().Items, row => row.DungeonType == dungeonType) ?? new();

    /// <summary>
    /// A new dungeon type needs an arm here, or every level lookup for it throws. The chest table's
    /// array is returned as an array of the base row, which C# allows for reading.
    /// </summary>
    public LevelMapConfigItem[] GetDungeonMapConfigItems(DungeonType dungeonType) =>
        dungeonType switch
        {
            DungeonType.EnergyDungeon => GetEnergyDungeonMapConfig().Items,
            DungeonType.PetDungeon => GetPetDungeonMapConfig().Items,
            DungeonType.ChestDungeon => GetChestDungeonMapConfig().Items,
            DungeonType.DustDungeon => GetDustDungeonMapConfig().Items,
            _ => throw Missing("dungeon", dungeonType),
        };

    public LevelMapConfigItem? GetDungeonMapConfigItem(DungeonType dungeonType, int levelIndex) =>
        Array.Find(GetDungeonMapConfigItems(dungeonType), row => row.LevelIndex == levelIndex);

    /// <summary>
    /// The cast holds because the chest table's rows are ChestDungeonMapConfigItem; a null from an
    /// unknown level passes through it.
    /// </summary>
    public ChestDungeonMapConfigItem? GetChestDungeonMapConfigItem(int levelIndex) =>
        (ChestDungeonMapConfigItem?)GetDungeonMapConfigItem(DungeonType.ChestDungeon, levelIndex);

    public StageInfoData[] GetDungeonMapConfigStage(DungeonType dungeonType, int levelIndex) =>
        DungeonLevel(dungeonType, levelIndex).StagesInfoData;

    /// <summary>
    /// The boss is sought in the last wave of the last stage, so a level needs at least one stage,
    /// and that stage one wave.
    /// </summary>
    public string GetDungeonStageBossId(DungeonType dungeonType, int levelIndex) =>
        BossOf(GetDungeonMapConfigStage(dungeonType, levelIndex)[^1].WavesInfoData[^1]);

    public BuffTargetEntityStatItem[] GetPeakBuffStatItemDungeon(DungeonType dungeonType, int levelIndex) =>
        DungeonLevel(dungeonType, levelIndex).BuffStat;

    /// <summary>
    /// The first and last level are read from the ends of the array, which therefore has to be
    /// sorted by LevelIndex.
    /// </summary>
    public int GetDungeonFirstLevelIndex(DungeonType dungeonType) =>
        GetDungeonMapConfigItems(dungeonType)[0].LevelIndex;

    public int GetDungeonLastLevelIndex(DungeonType dungeonType) =>
        GetDungeonMapConfigItems(dungeonType)[^1].LevelIndex;

    public int GetLimitWatchAdsDungeonBuyTicket(DungeonType dungeonType) =>
        GetDungeonInfoConfigItem(dungeonType).LimitWatchAdsBuyTicket;

    public ResourceData GetRequiredResourceDataBuyTicketDungeon(DungeonType dungeonType) =>
        GetDungeonInfoConfigItem(dungeonType).RequiredResourceData;

    /// <summary>
    /// The first spawn whose EntityType is Boss gives the id. ConvertEntityData is not looked at,
    /// so an enemy that only stands as a boss does not count. A null wave, or one without a boss,
    /// gives the fallback id.
    /// </summary>
    private static string BossOf(WaveInfoData? wave) =>
        wave?.WaveSpawnedOpponentsData.FirstOrDefault(spawn => spawn.EntityType == EntityType.Boss)?.EntityId
        ?? FALLBACK_BOSS_ID;

    private LevelMapConfigItem DungeonLevel(DungeonType dungeonType, int levelIndex) =>
        GetDungeonMapConfigItem(dungeonType, levelIndex) ?? throw Missing($"{dungeonType} level", levelIndex);
}
