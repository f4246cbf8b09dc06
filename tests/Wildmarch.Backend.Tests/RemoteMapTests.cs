/*
 * Checks which chapter maps from the remote list stay in the local data and how a kept one is
 * played. StartWith serves the list and one map table and then boots the game; a test next runs
 * ExecuteRemoteCsvCloud for the player's chapter and reads the result through Kept.
 */
namespace Wildmarch.Backend.Tests;

public sealed class RemoteMapTests : ServicesTest
{
    /// <summary>
    /// Blank cells in the second row continue the record above, so both rows describe a single wave
    /// with two spawns.
    /// </summary>
    private const string MAP = """
        chapter_id,required_energy,stage_index,wave_index,slot_index,entity_type,entity_id,entity_level
        7,9,0,0,0,Enemy,2001,1
        ,,,,1,Enemy,2003,1
        """;

    private static IEnumerable<(long, int)> Kept =>
        DataManager.Local.ListMapCloudData.Select(map => (map.ChapterIndex, map.Version));

    [Fact]
    public void Only_enabled_maps_of_the_current_and_the_next_chapter_are_kept_and_played()
    {
        // With chapter 4 current, 3 lies behind, 6 lies past the next one and 5 is left out by its
        // version of -1. Of the two entries for 4, version 2 wins.
        StartWith(Entries((3, 1), (4, 1), (4, 2), (5, -1), (6, 1)));

        Run(CsvCloudRemoteConfigUtil.Instance.ExecuteRemoteCsvCloud(4));

        Assert.Equal([(4, 2)], Kept);
        var saved = JsonService.Instance.Serialize(DataManager.Local.ListMapCloudData[0]);
        // Writing the map to JSON and reading it back makes the chapter below depend only on what
        // survives serialization. It is found under the list's index 4, although the table itself
        // says 7.
        DataManager.Local.ListMapCloudData[0] = JsonService.Instance.Deserialize<MapCloudData>(saved)!;
        var chapter = Run(ConfigDataManager.Instance.GetChapter(4))!;
        Assert.Equal(9, chapter.RequiredEnergy);
        Assert.Equal(
            ["2001", "2003"],
            chapter.StagesInfoData[0].WavesInfoData[0].WaveSpawnedOpponentsData.Select(spawn => spawn.EntityId)
        );
    }

    [Theory]
    [InlineData("""{ "0": [] }""", false)]
    [InlineData("{}", false)]
    [InlineData("""{ "0": "broken" }""", true)]
    public void An_empty_list_clears_the_kept_maps_but_a_broken_one_does_not(string value, bool broken)
    {
        StartWith(value);
        // A map kept from earlier shows the difference: an empty or missing list removes it, while
        // a list of the wrong type logs an error and leaves it in place.
        DataManager.Local.AddOrReplaceDownloadedChapterFromCacheCloud(
            new MapCloudData(1, 1, "map.csv", new MapConfig())
        );

        Run(CsvCloudRemoteConfigUtil.Instance.ExecuteRemoteCsvCloud(1));

        Assert.Equal(broken, Kept.Any());
        Assert.Equal(broken, Game.TakeErrors().Any());
    }

    private static string Entries(params (int Chapter, int Version)[] entries) =>
        $$"""{ "0": [{{string.Join(',', entries.Select(entry => $$"""{ "chapIndex": {{entry.Chapter}}, "csv": "map.csv", "ver": {{entry.Version}} }"""))}}] }""";

    private void StartWith(string value)
    {
        ServeLive("files/ProductionProfile/map.csv", MAP);
        ServeLive("switches.json", $$"""{ "csv_cloud_remote": {{value}} }""");
        Game.Boot();
    }
}
