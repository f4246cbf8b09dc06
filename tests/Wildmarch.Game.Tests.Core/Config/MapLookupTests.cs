/*
 * Checks the lookups that turn a world, chapter, weekday or floor into rows of the tables. Each
 * test builds a small set of tables with Tables, sets the player's answers on Asked, and runs the
 * asynchronous lookups to their end with GameLoop.Run. The map tests depend on the order of their
 * calls, because a chapter's first lookup settles where its map comes from.
 */
using System.Runtime.CompilerServices;

namespace Wildmarch.Tests.Config;

public sealed class MapLookupTests : TableTest
{
    private const string CAMPAIGN = """
        "NewWorldConfig": { "commonConfig": { "newWorldData": [
          { "$for": "last, i in [20, 45, 70]", "worldIndex": "=i + 1", "lastChapterIndex": "=last" }
        ] } },
        "MapConfig1_{n}": { "$for": "n in [3, 4, 20, 70]", "items": [{ "chapterId": "=n", "requiredEnergy": "=n == 3 ? 0 : 2" }] },
        "EnemyConfig1": [{}]
        """;

    /// <summary>
    /// World 2 runs from chapter 21 to 45, so chapter 30 shows as 30 - 20 = 10, chapter 50 is held
    /// at 25 and chapter 3 at 0. World 5 has no row and shows 25.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 7)]
    [InlineData(2, 30, 10)]
    [InlineData(2, 50, 25)]
    [InlineData(2, 3, 0)]
    [InlineData(5, 1, 25)]
    public void A_chapter_is_shown_by_its_number_within_its_world(int world, int chapter, int shown) =>
        Assert.Equal(shown, Tables(CAMPAIGN).ConvertChapterIndexByWorldForShow(world, chapter));

    /// <summary>
    /// In world 1, chapter 33 is cut to 20, the world's last. Chapter 5 has no map and chapter 3
    /// states an energy of 0, and both cost the default 5.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 4, 2)]
    [InlineData(1, 3, 3, 5)]
    [InlineData(1, 5, null, 5)]
    [InlineData(1, 33, 20, 2)]
    [InlineData(9, 4, 70, 2)]
    public void The_players_world_caps_the_chapter(int world, int chapter, int? mapId, int energy)
    {
        var config = Tables(CAMPAIGN);
        Asked.World = world;

        Assert.Equal(mapId, GameLoop.Run(config.GetChapter(chapter))?.ChapterId);
        Assert.Equal(energy, GameLoop.Run(config.GetEnergyRequiredInChapter(chapter)));
    }

    [Fact]
    public void A_downloaded_map_wins_unless_it_is_faulty_or_comes_too_late()
    {
        var config = Tables(CAMPAIGN);
        int MapOf(int chapter) => GameLoop.Run(config.GetChaptersConfigInWorld(1, chapter))!.ChapterId;

        Asked.Downloaded = Remote(enemyId: "2");
        Assert.Equal(3, MapOf(3));
        Assert.Contains("unknown Enemy \"2\"", Assert.Single(Logged));

        // Chapter 3 was settled with its shipped map by the lookup above, so the sound download
        // reaches only chapter 4, which is asked for here for the first time.
        Asked.Downloaded = Remote(enemyId: "1");
        Assert.Equal((3, 999), (MapOf(3), MapOf(4)));
    }

    [Fact]
    public void Only_the_latest_shipped_maps_are_held_and_one_let_go_reads_again_as_it_first_did()
    {
        var config = Tables(CAMPAIGN);
        MapConfigItem MapOf(int chapter) => GameLoop.Run(config.GetChaptersConfigInWorld(1, chapter))!;

        var first = Weakly(() => MapOf(3));
        var kept = new[] { 4, 20, 70 }.Select(MapOf).ToArray();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The download arrives after the first lookups. Chapter 3 must still come from the shipped
        // map although its object is gone, while chapter 5, not asked for before, takes the
        // download.
        Asked.Downloaded = Remote(enemyId: "1");

        Assert.False(first.IsAlive);
        Assert.Same(kept[^1], MapOf(70));
        Assert.Equal((3, 4, 999), (MapOf(3).ChapterId, MapOf(4).ChapterId, MapOf(5).ChapterId));
    }

    /// <summary>
    /// A name that does not match gives zeros, while one that matches but whose chapter overflows a
    /// long gives -1 throughout.
    /// </summary>
    [Theory]
    [InlineData("MapConfig_World_1_12.csv", 1, 12, 0, true)]
    [InlineData("x/MapConfig_World_1_12-v3.csv", 1, 12, 3, true)]
    [InlineData("map.csv", 0, 0, 0, false)]
    [InlineData("MapConfig_World_1_99999999999999999999.csv", -1, -1, -1, false)]
    public void Remote_file_names_are_parsed(string name, int world, long chapter, int version, bool success) =>
        Assert.Equal((world, chapter, version, success), ConfigDataManager.ParseFileNameCsvMap(name));

    /// <summary>
    /// DayOfWeek counts Sunday as 0, but the rows count Monday as 0 and Sunday as 6. Friday would
    /// be 4, which no row has, and gets the row with index 3.
    /// </summary>
    [Theory]
    [InlineData(DayOfWeek.Monday, 10)]
    [InlineData(DayOfWeek.Sunday, 16)]
    [InlineData(DayOfWeek.Friday, 13)]
    public void Seal_cards_follow_a_week_that_starts_on_Monday(DayOfWeek today, int cardId)
    {
        var config = Tables(
            """ "SealBattleConfig": { "cards": [{ "$for": "n in [3, 0, 6]", "index": "=n", "cards": [{ "cardId": "=10 + n" }] }] } """
        );
        Asked.Weekday = today;

        Assert.Equal(cardId, config.GetSealBattleTodayCards()[0].CardId);
    }

    [Fact]
    public void The_dive_pays_more_every_tenth_floor_and_doubles_past_its_table()
    {
        var dive = Tables(
                """
                "DungeonDiveConfig": [{
                  "gemNormal": 1, "currencyStart": 50, "currencyBonus": 5, "luckyWheelCoin10Floor": 2, "hammer10Floor": 3,
                  "battleScales": [{ "$for": "n in 1..3", "statScaler": { "hpScaler": "=n" } }]
                }]
                """
            )
            .GetDungeonDiveConfigItem();

        // Levels count from 0, so level 9 is the tenth floor and adds the coin and hammer. Level
        // 10 has one full ten behind it: 50 + 5 = 55.
        Assert.Equal("Gem 1, Horseshoe 50, SlotMachineEventLuckyCoin 2, Hammer 3", Show(dive.GetRewardByLevel(9)));
        Assert.Equal("Gem 1, Horseshoe 55", Show(dive.GetRewardByLevel(10)));
        Assert.Equal("Horseshoe 1", Show(dive.GetRewardByStage(0, 0.01f)));
        // The table ends at floor 3 with a scale of 3, so floor 5 doubles it twice: 3 * 2 * 2 =
        // 12.
        Assert.Equal([null, 2, 12], new[] { 0, 2, 5 }.Select(floor => dive.GetScalerByPassFloor(floor)?.HpScaler));
    }

    /// <summary>
    /// Without inlining, the strong reference to the new object stays in this frame and cannot keep
    /// it alive in the test that collects it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Weakly(Func<object> make) => new(make());

    private static MapConfig Remote(string enemyId)
    {
        var spawn = new WaveSpawnedOpponentData
        {
            EntityType = EntityType.Enemy,
            EntityId = enemyId,
            EntityLevel = 1,
        };
        return new()
        {
            Items =
            [
                new()
                {
                    ChapterId = 999,
                    StagesInfoData = [new() { WavesInfoData = [new() { WaveSpawnedOpponentsData = [spawn] }] }],
                },
            ],
        };
    }
}
