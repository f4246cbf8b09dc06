using System.Text.RegularExpressions;

namespace Wildmarch.Config;

public sealed partial class ConfigDataManager
{
    private const string SKILL_TABLE = "SkillDataConfig";

    // A start-up that has not told the chapter by then has failed or waits for the player.
    private static readonly TimeSpan ChapterWait = TimeSpan.FromSeconds(30);
    private static readonly ManualResetEventSlim ChapterTold = new();
    private static volatile string? _chapterMap;

    /// <summary>Tables that only the first load of a game fetches.</summary>
    private static readonly string[] FirstTimeTables =
    [
        CHECKPOINT_TABLE,
        nameof(DailyQuestConfig),
        nameof(FestivalWeekQuestConfig),
        nameof(SeasonQuestConfig),
        nameof(QuestInfoConfig),
        // Fetched again among the tables of every load, where a later load finds it held.
        nameof(CollectibleQuestConfig),
        nameof(SpecialStageConfig),
        nameof(EventRankingTreasurePointConfig),
        nameof(LimitedEventTypeOneConfig),
        nameof(EventJackPotConfig),
        nameof(PvpArenaConfig),
        nameof(NewWorldConfig),
    ];

    private static readonly string[] StartUpTables =
    [
        nameof(ApiGiftCodeConfig),
        nameof(ApiUtilsConfig),
        nameof(SkillTreeConfig),
        nameof(X2SpeedConfig),
        nameof(HeroFragmentConfig),
        nameof(IAPShopConfig),
        nameof(PlayerInfoConfig),
        nameof(EquipmentConfig),
        nameof(EquipmentSetConfig),
        nameof(EquipmentUpgradeConfig),
        nameof(EquipmentNewMappingId),
        nameof(CardBuffConfig),
        nameof(DefenseLevelConfig),
        nameof(MapPerkConfig),
        nameof(CardBuffReferenceConfig),
        nameof(CardBuffListConfig),
        nameof(ShopResourcesConfig),
        nameof(BlessingsConfig),
        nameof(ShopBlackMarketConfig),
        nameof(DailyCheckInConfig),
        nameof(DailyQuestProgressConfig),
        nameof(WeeklyProgressConfig),
        nameof(FestivalWeekQuestProgressConfig),
        nameof(ChallengeInfoConfig),
        nameof(MapTravelConfig),
        nameof(EnergyConfig),
        nameof(EnergyBuyItemConfig),
        nameof(ShopChestRateConfig),
        nameof(StarterPackConfig),
        nameof(ChapterPackConfig),
        nameof(TowerChallengeMapConfig),
        nameof(TowerChallengeRewardCheckPointConfig),
        nameof(SubscriptionsConfig),
        nameof(ItemAcquisitionConfig),
        nameof(DungeonInfoConfig),
        nameof(EnergyDungeonMapConfig),
        nameof(PetFragmentConfig),
        nameof(PetUpgradeCostConfig),
        nameof(PetGachaRateConfig),
        nameof(PetGachaFragmentRateConfig),
        nameof(PetGachaInfoConfig),
        nameof(PetDungeonMapConfig),
        nameof(ChestDungeonMapConfig),
        nameof(DustDungeonMapConfig),
        nameof(CollectibleQuestConfig),
        nameof(CollectibleFragmentConfig),
        nameof(CollectibleUpgradeCostConfig),
        nameof(CollectibleSetConfig),
        nameof(FlashSaleConfig),
        nameof(ChestConfig),
        nameof(PetBuildCostConfig),
        nameof(PetBuildLevelConfig),
        nameof(PetBuildStatRateConfig),
        nameof(DeforestEventConfig),
        nameof(ArtifactConfig),
        nameof(ArtifactAdvanceConfig),
        nameof(GlowConfig),
        nameof(GlowAdvanceConfig),
        nameof(AFKRewardConfig),
        nameof(DungeonDiveConfig),
        nameof(SealBattleConfig),
        nameof(SlotMachineEventConfig),
        nameof(DiceEventConfig),
        nameof(BingoEventConfig),
        nameof(EquipmentAttackConfig),
        nameof(AttachmentConfig),
        nameof(BrandPetConfig),
        nameof(BrandHeroConfig),
        nameof(BrandUpgradeConfig),
        nameof(AdventureEventConfig),
        nameof(BrandGachaConfig),
        nameof(InventoryConfig),
        nameof(ChestInventoryConfig),
        nameof(ChestBrandInventoryConfig),
        nameof(MiningAreaEventConfig),
        nameof(PlantHarvestEventConfig),
        nameof(ResourceConfig),
        nameof(MasteryConfig),
        nameof(HeroQuestConfig),
        nameof(FishingEventConfig),
        nameof(GemstoneConfig),
    ];

    /// <summary>
    /// Start-up tables whose many rows take long to expand, built during the load even when the library has read them
    /// before, so that the window that first shows them opens without that wait.
    /// </summary>
    private static readonly string[] ExpandedAtLoad = [nameof(TowerChallengeMapConfig)];

    /// <summary>Tables that the pack catalogue reads at start-up, before the table load, beside those of the load.</summary>
    private static readonly string[] PackCatalogueTables =
    [
        nameof(SeasonPassConfig),
        nameof(BattlePassJackPotConfig),
        nameof(BattlePassDiceConfig),
        nameof(BattlePassMiningAreaConfig),
        nameof(BattlePassBingoConfig),
        nameof(SkillTreePassConfig),
        nameof(TowerChallengePassConfig),
        nameof(DungeonDivePassConfig),
        nameof(HeroPassConfig),
        nameof(GrowPackConfig),
    ];

    /// <summary>The names of the tables without which the game does not start.</summary>
    public static IEnumerable<string> RequiredTables => FirstTimeTables.Concat(StartUpTables);

    /// <summary>
    /// Reads the shipped start-up tables, every hero's and the pack catalogue's on the calling thread, so that the
    /// first load finds them read, and then those of the first scene after it. A host calls this on another thread at
    /// launch; whatever the game opens meanwhile waits only for the table being read.
    /// </summary>
    public static void ReadStartUpTablesAhead()
    {
        var library = TableLibrary.Shipped;
        library.ReadAhead(PackCatalogueTables.Concat(RequiredTables).Select(name => TableLibrary.AddressPrefix + name));
        if (library.ReadAheadOf(AddressOf<HeroFragmentConfig>()) is HeroFragmentConfig heroes)
            library.ReadAhead(heroes.Items.Select(hero => AddressOf<HeroConfig>(hero.FragmentId)));
        ReadFirstSceneTablesAhead(library, () => ChapterTold.Wait(ChapterWait) ? _chapterMap : null);
    }

    /// <summary>
    /// Reads, on the calling thread, the tables that the first scene after the start-up reads, once the game has loaded
    /// its own and told the player's chapter (<see cref="ReadAheadChapter"/>): read before, they would hold up the
    /// game's load one table at a time. They are every collectible's, pet's and skill's, then the chapter's map and
    /// the tables of what it spawns.
    /// </summary>
    /// <param name="chapterMap">Waits for the map's address, or gives none.</param>
    internal static void ReadFirstSceneTablesAhead(TableLibrary library, Func<string?> chapterMap)
    {
        if (chapterMap() is not { } chapter)
            return;
        library.ReadAhead(
            library
                .Addresses.Where(address => FirstSceneFamily().IsMatch(address))
                .OrderBy(address => address.EndsWith(SKILL_TABLE, StringComparison.Ordinal))
                .ToList()
        );
        library.ReadAhead([chapter]);
        if (library.ReadAheadOf(chapter) is MapConfig map)
            library.ReadAhead(
                map.FirstOnlyConfig.StagesInfoData.SelectMany(stage => stage.WavesInfoData)
                    .SelectMany(wave => wave.WaveSpawnedOpponentsData)
                    .Select(spawn =>
                        spawn.EntityType == EntityType.Boss
                            ? AddressOf<BossConfig>(spawn.EntityId)
                            : AddressOf<EnemyConfig>(spawn.EntityId)
                    )
                    .Distinct()
                    .ToList()
            );
    }

    /// <summary>
    /// Tells the reading ahead, once the game's tables and player are loaded, the map of the chapter that the first
    /// scene shows: the first scene's tables are read while the loading bar fills.
    /// </summary>
    public static void ReadAheadChapter(string chapterMap)
    {
        _chapterMap = chapterMap;
        ChapterTold.Set();
    }

    [GeneratedRegex(@"^Runtime\.Config\.((CollectibleConfig|PetConfig)\d+|\w+SkillDataConfig)$")]
    private static partial Regex FirstSceneFamily();

    /// <summary>Loads the start-up tables and every hero, then repairs the player's data against them.</summary>
    /// <returns>Fails with the first table that is missing or faulty.</returns>
    public Task LoadConfig(CancellationToken cancellationToken, bool isFirstTime) =>
        AsTask(() =>
        {
            foreach (var name in isFirstTime ? RequiredTables : StartUpTables)
                Hold(TableLibrary.AddressPrefix + name, cancellationToken);
            foreach (var hero in GetHeroFragmentItems())
                Hold(AddressOf<HeroConfig>(hero.FragmentId), cancellationToken);
            foreach (var name in ExpandedAtLoad)
                _ = Hold(TableLibrary.AddressPrefix + name, cancellationToken).Value;
            LoadDataAfterConfigLoaded(isFirstTime);
            return this;
        });

    /// <summary>The fixes are independent of each other, so one that fails does not hold up the rest.</summary>
    private static void LoadDataAfterConfigLoaded(bool isFirstTime)
    {
        foreach (var (name, apply) in Player.FixesAfterLoad(isFirstTime))
        {
            try
            {
                apply();
            }
            catch (Exception error)
            {
                Log.Error($"The player-data fix {name} failed.", error);
            }
        }
    }
}
