using System.Globalization;
using System.Text.RegularExpressions;

namespace Wildmarch.Config;

// Chapter maps, and what chapters pay.
public sealed partial class ConfigDataManager
{
    /// <summary>Chapters are counted across all worlds, and their maps all lie under one world id.</summary>
    private const int MAP_WORLD_ID = 1;
    private const int TEST_MAP_WORLD_ID = 99;
    private const int DEFAULT_CHAPTER_ENERGY = 5;

    /// <summary>
    /// Shipped maps kept at once, the latest asked: the menu's chapter, the battle's and one more. A chapter's map,
    /// expanded from its recipe, holds some 50 KB of waves and rosters, and one kept for every chapter met came to
    /// a megabyte or more in a couple of dozen battles; one let go is read again from the tables when it is asked.
    /// </summary>
    private const int SHIPPED_CHAPTERS_KEPT = 3;

    /// <summary>The first answer for a chapter stands for the rest of the game, whatever is downloaded later.</summary>
    private readonly Dictionary<(int WorldId, long ChapterIndex), MapConfigItem> _chapters = [];

    /// <summary>The chapters answered with the shipped map, kept or not, the latest asked last among those kept.</summary>
    private readonly HashSet<(int WorldId, long ChapterIndex)> _shippedChapters = [];
    private readonly List<(int WorldId, long ChapterIndex)> _shippedKept = [];

    /// <summary>A chapter's map: the downloaded one if the save keeps a sound one, else the shipped one, else null.</summary>
    public Task<MapConfigItem?> GetChaptersConfigInWorld(
        int worldId,
        long chapterIndex,
        CancellationToken cancellationToken = default
    ) =>
        AsTask<MapConfigItem?>(() =>
        {
            var chapter = (worldId, chapterIndex);
            if (_chapters.TryGetValue(chapter, out var known))
            {
                if (_shippedKept.Remove(chapter))
                    _shippedKept.Add(chapter);
                return known;
            }
            var address = AddressOf<MapConfig>($"{worldId}_{chapterIndex}");
            if (!_shippedChapters.Contains(chapter) && DownloadedChapter(chapterIndex) is { } downloaded)
                return _chapters[chapter] = downloaded;
            if (!library.Exists(address))
                return null;
            var map = ((MapConfig)Hold(address, cancellationToken).Value).FirstOnlyConfig;
            _shippedChapters.Add(chapter);
            _shippedKept.Add(chapter);
            if (_shippedKept.Count > SHIPPED_CHAPTERS_KEPT)
                LetGoOfChapter(_shippedKept[0]);
            return _chapters[chapter] = map;
        });

    // Rows handed out stay valid: only the manager's own hold on the map goes.
    private void LetGoOfChapter((int WorldId, long ChapterIndex) chapter)
    {
        _shippedKept.Remove(chapter);
        _chapters.Remove(chapter);
        _held.Remove(AddressOf<MapConfig>($"{chapter.WorldId}_{chapter.ChapterIndex}"));
    }

    public Task<MapConfigItem?> GetChapter(
        int chapterIndex,
        CancellationToken cancellationToken = default,
        bool isTest = false
    ) => GetChapter(chapterIndex, Player.WorldIndex, cancellationToken, isTest);

    /// <summary>The world only caps the index at its last chapter.</summary>
    public async Task<MapConfigItem?> GetChapter(
        int chapterIndex,
        int worldIndex,
        CancellationToken cancellationToken = default,
        bool isTest = false
    )
    {
        return await GetChaptersConfigInWorld(
            isTest ? TEST_MAP_WORLD_ID : MAP_WORLD_ID,
            InWorld(chapterIndex, worldIndex),
            cancellationToken
        );
    }

    /// <summary>The address of the shipped map that <see cref="GetChapter(int, CancellationToken, bool)"/> looks up.</summary>
    public string ChapterMapAddress(int chapterIndex) =>
        AddressOf<MapConfig>($"{MAP_WORLD_ID}_{InWorld(chapterIndex, Player.WorldIndex)}");

    private int InWorld(int chapterIndex, int worldIndex) =>
        IsGreaterThanOrEqualsLastChapter(worldIndex, chapterIndex, out _)
            ? World(worldIndex).LastChapterIndex
            : chapterIndex;

    public async Task<int> GetEnergyRequiredInChapter(int chapterIndex) =>
        PositiveOr((await GetChapter(chapterIndex))?.RequiredEnergy ?? 0, DEFAULT_CHAPTER_ENERGY);

    public MapPerkConfigItem GetMapPerkConfigItem(string id) =>
        Array.Find(GetMapPerkConfig().Items, row => row.Id == id) ?? throw Missing("map perk", id);

    public MapTravelConfigItem GetMapTravelConfigItem(int chapterIndex) =>
        GetMapTravelConfig().Items.FindOrFirst(row => row.ChapterIndex == chapterIndex);

    public RewardCheckpointConfig GetRewardCheckpointConfigInWorld() =>
        Table<RewardCheckpointConfig>(FIRST_WORLD_POSTFIX);

    public RewardCheckpointConfigItem[] GetChapterRewardCheckpoint() => GetRewardCheckpointConfigInWorld().Items;

    public AFKRewardTimeConfigItem GetAfkRandomRewardConfig() => GetAfkRewardConfig().RandomItems[0];

    public AFKRewardChapterConfigItem? GetAfkRewardChapterConfigItem(int chapter) =>
        Array.Find(GetAfkRewardConfig().GoldGemRewards, row => row.ChapterIndex == chapter);

    public X2SpeedConfigItem GetX2SpeedConfigItem() => Table<X2SpeedConfig>().FirstOnlyConfig;

    public string GetFileNameCsvMap(int worldId, long chapterIndex, int version) =>
        $"MapConfig_World_{worldId}_{chapterIndex}-v{version}.csv";

    public static (int WorldId, long ChapterIndex, int Version, bool Success) ParseFileNameCsvMap(string fileName)
    {
        if (CsvMapFileName().Match(fileName) is not { Success: true, Groups: var groups })
            return (0, 0, 0, false);
        try
        {
            var version = groups[3].Success ? int.Parse(groups[3].Value, CultureInfo.InvariantCulture) : 0;
            return (
                int.Parse(groups[1].Value, CultureInfo.InvariantCulture),
                long.Parse(groups[2].Value, CultureInfo.InvariantCulture),
                version,
                true
            );
        }
        catch (OverflowException error)
        {
            Log.Info("Error parsing file name: " + error.Message);
            return (-1, -1, -1, false);
        }
    }

    [GeneratedRegex(@"MapConfig_World_([0-9]+)_([0-9]+)(?:-v([0-9]+))?\.csv")]
    private static partial Regex CsvMapFileName();

    private MapConfigItem? DownloadedChapter(long chapterIndex)
    {
        if (Player.GetDownloadedChapter(chapterIndex) is not { } table)
            return null;
        var fault = table.Items is [var map, ..]
            ? MapFaults.Of(map.StagesInfoData, this).FirstOrDefault()
            : "it has no rows";
        if (fault is not null)
        {
            Log.Warning($"[CSV CLOUD] The remote map of chapterIndex {chapterIndex} is not used: {fault}");
            return null;
        }
        Log.Info($"[CSV CLOUD] Override Success map config by remote chapterIndex {chapterIndex}");
        return table.FirstOnlyConfig;
    }
}
