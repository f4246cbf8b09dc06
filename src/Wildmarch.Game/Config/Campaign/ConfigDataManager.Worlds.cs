/*
 * Finds the world of a chapter or tower level, caps numbers at the world's end, and turns counts
 * across all worlds into numbers within one. An index past the last world stands for the last
 * world. Another index without a row gives null from GetWorldData and an exception from World.
 */
namespace Wildmarch.Config;

// Where a chapter or a tower level lies among the worlds.
public sealed partial class ConfigDataManager
{
    private NewWorldCommonConfigItem Worlds => GetNewWorldConfig().CommonConfig;

    public int GetMaxWorldIndex() => GetNewWorldConfig().MaxWorldIndex;

    public bool IsGreaterThanMaxWorld(int worldIndex) => worldIndex > GetMaxWorldIndex();

    public bool IsGreaterThanOrEqualsMaxWorld(int worldIndex) => worldIndex >= GetMaxWorldIndex();

    /// <summary>A world beyond the last gives the last.</summary>
    public NewWorldData? GetWorldData(int worldIndex) =>
        IsGreaterThanMaxWorld(worldIndex)
            ? GetNewWorldConfig().MaxWorldData
            : Array.Find(Worlds.NewWorldData, row => row.WorldIndex == worldIndex);

    /// <summary>
    /// The last chapter itself counts as reached. A world without a row also gives true, but
    /// invalidWorld is set only for an index past the last world.
    /// </summary>
    public bool IsGreaterThanOrEqualsLastChapter(int worldIndex, int chapterIndex, out bool invalidWorld)
    {
        invalidWorld = IsGreaterThanMaxWorld(worldIndex);
        return invalidWorld || GetWorldData(worldIndex) is not { } world || chapterIndex >= world.LastChapterIndex;
    }

    public bool IsGreaterThanOrEqualsLastTowerLevel(int worldIndex, int towerLevel, out bool invalidWorld)
    {
        invalidWorld = IsGreaterThanMaxWorld(worldIndex);
        return invalidWorld || GetWorldData(worldIndex) is not { } world || towerLevel >= world.LastTowerLevel;
    }

    /// <summary>A chapter's number within its world.</summary>
    public int ConvertChapterIndexByWorldForShow(int worldIndex, int chapterIndex)
    {
        var world = World(worldIndex);
        var capped = IsGreaterThanOrEqualsLastChapter(worldIndex, chapterIndex, out _)
            ? world.LastChapterIndex
            : chapterIndex;
        // Uses the found world's own index, as worldIndex may lie past the last. If the previous
        // world ends at chapter 10 and this one at 25, chapter 12 shows as 2, chapter 30 is capped
        // and shows as 15, and chapter 8 shows as 0.
        return Math.Max(0, capped - Worlds.GetLastChapterIndexPreviousWorld(world.WorldIndex));
    }

    /// <summary>
    /// Works as the chapter version does, with tower levels: cap at the world's last level, then
    /// take off the previous world's.
    /// </summary>
    public int ConvertTowerLevelByWorldForShow(int worldIndex, int towerLevel)
    {
        var world = World(worldIndex);
        var capped = IsGreaterThanOrEqualsLastTowerLevel(worldIndex, towerLevel, out _)
            ? world.LastTowerLevel
            : towerLevel;
        return Math.Max(0, capped - Worlds.GetLastTowerLevelPreviousWorld(world.WorldIndex));
    }

    private NewWorldData World(int worldIndex) => GetWorldData(worldIndex) ?? throw Missing("world", worldIndex);
}
