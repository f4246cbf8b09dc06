/*
 * Describes each world by its last chapter and last tower level. A world's start is not stored: it
 * follows from the end of the row before, so the order of the rows matters.
 */
namespace Wildmarch.Config;

/// <summary>The worlds that group chapters and tower levels, both counted across all worlds.</summary>
public sealed class NewWorldConfig
{
    public NewWorldCommonConfigItem CommonConfig { get; init; } = new();
    public NewWorldQuestConfigItem[] QuestItems { get; init; } = [];

    /// <summary>
    /// The last row is taken as the highest world, so rows must ascend by index; an empty table
    /// throws.
    /// </summary>
    public NewWorldData MaxWorldData => CommonConfig.NewWorldData[^1];
    public int MaxWorldIndex => MaxWorldData.WorldIndex;
}

public sealed class NewWorldCommonConfigItem
{
    public int UnlockAtChapterIndex { get; init; }
    public NewWorldData[] NewWorldData { get; init; } = [];

    public int GetLastChapterIndexPreviousWorld(int worldIndex) => WorldBefore(worldIndex)?.LastChapterIndex ?? 0;

    public int GetLastTowerLevelPreviousWorld(int worldIndex) => WorldBefore(worldIndex)?.LastTowerLevel ?? 0;

    private NewWorldData? WorldBefore(int worldIndex)
    {
        // The world before is the row above, not the index less one: with worlds 1 and 3, it is 1
        // for 3. The first row and an unknown world have none, and the callers then give 0.
        var position = Array.FindLastIndex(NewWorldData, world => world.WorldIndex == worldIndex);
        return position > 0 ? NewWorldData[position - 1] : null;
    }
}

public sealed class NewWorldData
{
    public int WorldIndex { get; init; }
    public int LastChapterIndex { get; init; }
    public int LastTowerLevel { get; init; }
}

public sealed class NewWorldQuestConfigItem
{
    public int WorldIndex { get; init; }
    public QuestConfigItem[] Quests { get; init; } = [];
}
