/*
 * Tests how ConfigDataManager fills itself at the start of a game and how TableLibrary can parse
 * tables ahead of it. LoadConfig fetches the required tables and then applies the player's fixes,
 * Load fetches one table by address, and GetData shows only what is already held. Tables read
 * ahead wait in the library until a game takes them, so those tests look at ReadAheadOf both
 * before and after the lookup. GameLoop.Run drives each load to its end and passes on its
 * exception.
 */
using System.Text.Json;

namespace Wildmarch.Tests.Config;

public sealed class StartUpLoadTests : TableTest
{
    [Fact]
    public void Only_a_first_load_holds_the_first_time_tables()
    {
        var config = ConfigDataManager.Instance;

        // This load must come first, since the tables of a first-time load would stay in the same
        // manager and spoil the null check below.
        GameLoop.Run(config.LoadConfig(default, isFirstTime: false));
        Assert.Null(config.GetData<DailyQuestConfig>());
        Assert.NotNull(config.GetData<CollectibleQuestConfig>());
        Assert.NotNull(config.GetData<HeroConfig>("1020"));

        GameLoop.Run(config.LoadConfig(default, isFirstTime: true));
        Assert.Same(config.GetDailyQuestConfig(), config.GetData<DailyQuestConfig>());
        // Repeated names are dropped before counting, so a duplicate cannot hide a lost table.
        // Adding or removing a required table means changing this number.
        Assert.Equal(92, ConfigDataManager.RequiredTables.Distinct().Count());
    }

    [Fact]
    public void A_failing_fix_is_logged_by_name_and_the_later_ones_still_run()
    {
        var laterRan = false;
        Asked.Fixes.AddRange([
            ("ResetOldQuest", () => throw new InvalidOperationException()),
            ("InitNewWorldData", () => laterRan = true),
        ]);

        GameLoop.Run(ConfigDataManager.Instance.LoadConfig(default, isFirstTime: true));

        Assert.True(laterRan);
        // Record keeps only the message, so the fix's name has to be in the message itself and not
        // just in the exception. Assert.Single also shows that the fix that succeeded logged
        // nothing.
        Assert.Contains("ResetOldQuest", Assert.Single(Logged));
    }

    [Fact]
    public void A_missing_table_fails_the_load_before_any_fix()
    {
        // If this fix ran, it would leave "ran" in Logged, so the empty list at the end rules out
        // both a fix and a log message.
        Asked.Fixes.Add(("Never", () => Logged.Add("ran")));

        // The fault has to travel in the returned task, because an exception thrown by this call
        // itself would escape the Assert.Throws below.
        var load = Tables("").LoadConfig(default, isFirstTime: false);

        Assert.Contains(
            "Runtime.Config.ApiGiftCodeConfig",
            Assert.Throws<ContentException>(() => GameLoop.Run(load)).Message
        );
        Assert.Empty(Logged);
    }

    [Theory]
    [InlineData("tables/resources.json")]
    [InlineData("tables/cards.json")]
    public void A_table_file_gone_from_the_game_is_named_by_the_load(string gone)
    {
        ConfigDataManager.Instance = new(
            new TableLibrary(TableLibrary.ShippedFiles().Where(file => file.Path != gone))
        );

        var load = ConfigDataManager.Instance.LoadConfig(default, isFirstTime: true);

        Assert.Contains(
            $"content/{gone}, which holds it",
            Assert.Throws<ContentException>(() => GameLoop.Run(load)).Message
        );
    }

    [Fact]
    public void A_named_load_falls_back_to_its_default_and_keeps_it_under_its_own_name()
    {
        var config = Tables(""" "EnergyConfig": [{ "baseLimitValue": 7 }] """);
        var missing = ConfigDataManager.AddressOf<EnergyConfig>("_World_2");

        Assert.Null(config.GetData<EnergyConfig>());
        // Without a fallback address the load fails and leaves nothing behind under the missing
        // name.
        Assert.Throws<ContentException>(() => GameLoop.Run(config.Load<EnergyConfig>(missing)));
        Assert.Null(config.GetData<EnergyConfig>("_World_2"));

        var loaded = GameLoop.Run(
            config.Load<EnergyConfig>(missing, default, ConfigDataManager.AddressOf<EnergyConfig>())
        );
        Assert.Equal(7, loaded.FirstOnlyConfig.BaseLimitValue);
        Assert.Same(loaded, config.GetData<EnergyConfig>("_World_2"));
        Assert.Null(config.GetData<EnergyConfig>());
        // The address now holds an EnergyConfig, so asking for it as another type gives null and
        // not an exception.
        Assert.Null(GameLoop.Run(config.Load<X2SpeedConfig>(missing)));
    }

    [Fact]
    public void Cancellation_stops_only_a_load_that_still_has_something_to_fetch()
    {
        var config = ConfigDataManager.Instance;
        var cancelled = new CancellationToken(canceled: true);

        // Nothing is held yet, so the cancelled token stops this load. After the full load the
        // same token has nothing left to stop, and the task is complete without GameLoop.Run.
        Assert.True(config.LoadConfig(cancelled, isFirstTime: true).IsCanceled);
        GameLoop.Run(config.LoadConfig(default, isFirstTime: true));
        Assert.True(config.LoadConfig(cancelled, isFirstTime: true).IsCompletedSuccessfully);
    }

    [Fact]
    public void What_one_game_does_to_a_row_does_not_reach_the_next()
    {
        ConfigDataManager.Instance.GetDailyBenefitsRewards()[0].ResourceNumber = -1;
        // The reset starts the next game, so Instance has to be asked again below; a manager kept
        // from before would still show the changed row.
        GameLoop.Reset();

        Assert.True(ConfigDataManager.Instance.GetDailyBenefitsRewards()[0].ResourceNumber > 0);
    }

    [Fact]
    public void Tables_read_ahead_beside_a_load_reach_it_whole_and_only_the_first_game_gets_their_records()
    {
        // A library of the test's own has nothing read ahead yet, so what it holds comes from this
        // test alone.
        var library = new TableLibrary(TableLibrary.ShippedFiles());
        var config = ConfigDataManager.Instance = new(library);
        var heroes = ConfigDataManager.AddressOf<HeroFragmentConfig>();
        var tables = ConfigDataManager.RequiredTables.Select(name => TableLibrary.AddressPrefix + name).ToList();
        library.ReadAhead([heroes]);
        // The reference must be taken before the load, which carries the record off into the game.
        // It lets the test tell a handed-over object from one parsed again.
        var readAhead = library.ReadAheadOf(heroes);

        // The load and the reading ahead take the same tables in the same order, each waiting for the other.
        var reading = new Thread(() => library.ReadAhead(tables));
        reading.Start();
        GameLoop.Run(config.LoadConfig(default, isFirstTime: true));
        reading.Join();

        Assert.NotNull(readAhead);
        Assert.Same(readAhead, config.GetData<HeroFragmentConfig>());
        // A second manager on the same library gets an object of its own, so changes made in one
        // game cannot show in another.
        Assert.NotSame(readAhead, new ConfigDataManager(library).GetHeroFragmentInfo());
        Assert.NotNull(config.GetData<HeroConfig>("1020"));
    }

    [Fact]
    public void The_first_scenes_tables_read_ahead_hold_the_same_data_and_go_to_its_lookups()
    {
        var library = new TableLibrary(TableLibrary.ShippedFiles());
        var config = ConfigDataManager.Instance = new(library);
        var opened = config.Pet("5001");
        var map = config.ChapterMapAddress(59);
        var collectible = ConfigDataManager.AddressOf<CollectibleConfig>("4001");

        ConfigDataManager.ReadFirstSceneTablesAhead(library, () => map);
        var ahead = library.Addresses.Where(address => library.ReadAheadOf(address) is not null).ToList();

        Assert.Contains(collectible, ahead);
        Assert.Contains(ConfigDataManager.AddressOf<PetConfig>("5002"), ahead);
        Assert.Contains(ConfigDataManager.AddressOf(SkillType.LittleParrot), ahead);
        Assert.Contains(map, ahead);
        // The enemies and bosses depend on what the map spawns, so only the kind of table is
        // checked and no id is fixed.
        Assert.Contains(
            ahead,
            address => address.Contains(nameof(EnemyConfig)) || address.Contains(nameof(BossConfig))
        );
        // Opened before, so left to the game's own reading.
        Assert.DoesNotContain(ConfigDataManager.AddressOf<PetConfig>("5001"), ahead);
        Assert.Same(opened, config.Pet("5001"));
        // Reading the table separately gives something to compare with by content. This has to
        // come before the lookups below, which take the records out of the library.
        foreach (var address in ahead)
            Assert.Equal(
                JsonSerializer.Serialize(library.Read(address)),
                JsonSerializer.Serialize(library.ReadAheadOf(address))
            );
        var read = (CollectibleConfig)library.ReadAheadOf(collectible)!;
        Assert.Same(read.Items, config.Collectible("4001"));
        // Once the game has taken a record the library lets go of it, so it is handed out only
        // once.
        Assert.Null(library.ReadAheadOf(collectible));
        Assert.NotNull(GameLoop.Run(config.GetChapter(59)));
        Assert.Null(library.ReadAheadOf(map));
    }

    [Fact]
    public void A_faulty_table_read_ahead_fails_where_the_game_opens_it()
    {
        var config = Tables(""" "EnergyConfig": [{ "noSuchField": 7 }] """);
        var address = ConfigDataManager.AddressOf<EnergyConfig>();

        // One table has a faulty field and the other does not exist. Reading ahead must pass over
        // both without throwing and leave the error to the load that needs the table.
        config.Library.ReadAhead([address, ConfigDataManager.AddressOf<X2SpeedConfig>()]);

        Assert.Null(config.Library.ReadAheadOf(address));
        Assert.Contains(
            address,
            Assert.Throws<ContentException>(() => GameLoop.Run(config.Load<EnergyConfig>())).Message
        );
    }
}
