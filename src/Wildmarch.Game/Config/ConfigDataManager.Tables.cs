/*
 * Gives each whole table a named getter, so that callers need not know the type behind it. Every
 * getter goes through Table, which derives the address from the type's name, opens the table on
 * first use and afterwards answers from memory until ReleaseAll. The getters therefore work
 * before, during and after the start-up load; what differs is whether the load has already opened
 * the table, or the first caller pays for it. The returned object is the shared one, so a change
 * made by one caller would reach all others.
 */
namespace Wildmarch.Config;

// Whole tables by name.
public sealed partial class ConfigDataManager
{
    /// <summary>
    /// This table is among those that LoadConfig opens only when isFirstTime is true. If the tables
    /// are released and loaded again without that flag, the first call here opens it on demand.
    /// </summary>
    public DailyQuestConfig GetDailyQuestConfig() => Table<DailyQuestConfig>();

    public FestivalWeekQuestConfig GetFestivalWeekQuestConfig() => Table<FestivalWeekQuestConfig>();

    public SeasonQuestConfig GetSeasonQuestConfig() => Table<SeasonQuestConfig>();

    public QuestInfoConfig GetQuestInfoConfig() => Table<QuestInfoConfig>();

    /// <summary>
    /// Listed both for the first load and for every load, so unlike its neighbours it is held again
    /// after any LoadConfig.
    /// </summary>
    public CollectibleQuestConfig GetCollectibleQuestConfig() => Table<CollectibleQuestConfig>();

    public SpecialStageConfig GetSpecialStageConfig() => Table<SpecialStageConfig>();

    public EventRankingTreasurePointConfig GetEventRankingTreasurePointConfig() =>
        Table<EventRankingTreasurePointConfig>();

    /// <summary>
    /// The method and type names differ in word order; the address follows the type,
    /// LimitedEventTypeOneConfig, so renaming the type would look for another table while renaming
    /// the method is harmless to the lookup.
    /// </summary>
    public LimitedEventTypeOneConfig GetEventLimitedTimeTypeOneConfig() => Table<LimitedEventTypeOneConfig>();

    public EventJackPotConfig GetEventJackPotConfig() => Table<EventJackPotConfig>();

    public PvpArenaConfig GetPvpArenaConfig() => Table<PvpArenaConfig>();

    public NewWorldConfig GetNewWorldConfig() => Table<NewWorldConfig>();

    /// <summary>
    /// From here down to the gemstones, the tables are in StartUpTables, so every LoadConfig holds
    /// them and fails if one cannot be opened. Holding keeps a Lazy, so the rows may still be built
    /// only when a getter first takes its value.
    /// </summary>
    public ApiGiftCodeConfig GetApiGiftCodeInfo() => Table<ApiGiftCodeConfig>();

    public ApiUtilsConfig GetApiUtilsConfigInfo() => Table<ApiUtilsConfig>();

    public SkillTreeConfig GetSkillTreeInfo() => Table<SkillTreeConfig>();

    /// <summary>
    /// The FragmentId of each row is also the postfix of that hero's HeroConfig address, which is
    /// how the reading ahead finds every hero's table. This table therefore has to be readable
    /// before any of those.
    /// </summary>
    public HeroFragmentConfig GetHeroFragmentInfo() => Table<HeroFragmentConfig>();

    public PlayerInfoConfig GetPlayerInfoConfig() => Table<PlayerInfoConfig>();

    public EquipmentConfig GetEquipmentConfigInfo() => Table<EquipmentConfig>();

    public EquipmentSetConfig GetEquipmentSetConfig() => Table<EquipmentSetConfig>();

    public EquipmentUpgradeConfig GetEquipmentUpgradeConfig() => Table<EquipmentUpgradeConfig>();

    /// <summary>
    /// The type has no Config suffix, and neither has the table's address, since the address is
    /// formed from the type's name as it stands.
    /// </summary>
    public EquipmentNewMappingId GetEquipmentNewMappingId() => Table<EquipmentNewMappingId>();

    public CardBuffConfig GetCardBuffConfig() => Table<CardBuffConfig>();

    public DefenseLevelConfig GetDefenseLevelConfig() => Table<DefenseLevelConfig>();

    public MapPerkConfig GetMapPerkConfig() => Table<MapPerkConfig>();

    public CardBuffReferenceConfig GetCardBuffReferenceConfig() => Table<CardBuffReferenceConfig>();

    public ShopResourcesConfig GetShopResourceInfo() => Table<ShopResourcesConfig>();

    public BlessingsConfig GetBlessingsConfig() => Table<BlessingsConfig>();

    public ShopBlackMarketConfig GetShopBlackMarketConfig() => Table<ShopBlackMarketConfig>();

    public DailyCheckInConfig GetDailyCheckInConfig() => Table<DailyCheckInConfig>();

    /// <summary>
    /// Returns the progress table, not DailyQuestConfig, which GetDailyQuestConfig serves. The two
    /// are also loaded differently: this one with every load, the other only with the first.
    /// </summary>
    public DailyQuestProgressConfig GetDailyQuestRewardConfig() => Table<DailyQuestProgressConfig>();

    public WeeklyProgressConfig GetWeeklyQuestRewardConfig() => Table<WeeklyProgressConfig>();

    public FestivalWeekQuestProgressConfig GetFestivalWeekQuestRewardConfig() =>
        Table<FestivalWeekQuestProgressConfig>();

    public ChallengeInfoConfig GetChallengeInfoConfig() => Table<ChallengeInfoConfig>();

    public MapTravelConfig GetMapTravelConfig() => Table<MapTravelConfig>();

    public EnergyConfig GetEnergyConfig() => Table<EnergyConfig>();

    public EnergyBuyItemConfig GetEnergyBuyItemConfig() => Table<EnergyBuyItemConfig>();

    public ShopChestRateConfig GetShopChestRateConfig() => Table<ShopChestRateConfig>();

    public StarterPackConfig GetStarterPackConfig() => Table<StarterPackConfig>();

    public ChapterPackConfig GetChapterPackConfig() => Table<ChapterPackConfig>();

    /// <summary>
    /// LoadConfig takes this table's value as well as holding it, because expanding its many rows
    /// is slow. After the load, a call here finds them built.
    /// </summary>
    public TowerChallengeMapConfig GetTowerChallengeMapConfig() => Table<TowerChallengeMapConfig>();

    public TowerChallengeRewardCheckPointConfig GetTowerChallengeRewardCheckPointConfig() =>
        Table<TowerChallengeRewardCheckPointConfig>();

    public SubscriptionsConfig GetSubscriptionsConfig() => Table<SubscriptionsConfig>();

    public ItemAcquisitionConfig GetItemAcquisitionConfig() => Table<ItemAcquisitionConfig>();

    public DungeonInfoConfig GetDungeonInfoConfig() => Table<DungeonInfoConfig>();

    public EnergyDungeonMapConfig GetEnergyDungeonMapConfig() => Table<EnergyDungeonMapConfig>();

    public PetFragmentConfig GetPetFragmentInfo() => Table<PetFragmentConfig>();

    public PetUpgradeCostConfig GetPetUpgradeCostConfig() => Table<PetUpgradeCostConfig>();

    public PetGachaRateConfig GetPetGachaRateConfig() => Table<PetGachaRateConfig>();

    public PetGachaFragmentRateConfig GetPetGachaFragmentRateConfig() => Table<PetGachaFragmentRateConfig>();

    public PetGachaInfoConfig GetPetGachaInfoConfig() => Table<PetGachaInfoConfig>();

    public PetDungeonMapConfig GetPetDungeonMapConfig() => Table<PetDungeonMapConfig>();

    public ChestDungeonMapConfig GetChestDungeonMapConfig() => Table<ChestDungeonMapConfig>();

    public DustDungeonMapConfig GetDustDungeonMapConfig() => Table<DustDungeonMapConfig>();

    /// <summary>
    /// Collectible lookups search these rows by fragment id or by link, and take from them the
    /// rarity that leads to the upgrade costs.
    /// </summary>
    public CollectibleFragmentConfig GetCollectibleFragmentInfo() => Table<CollectibleFragmentConfig>();

    /// <summary>
    /// Holds one row per lookup by rarity, whose Costs array is indexed by star; entry 0 serves the
    /// conversion of duplicates.
    /// </summary>
    public CollectibleUpgradeCostConfig GetCollectibleUpgradeCostConfig() => Table<CollectibleUpgradeCostConfig>();

    public CollectibleSetConfig GetCollectibleSetConfig() => Table<CollectibleSetConfig>();

    public FlashSaleConfig GetFlashSaleConfig() => Table<FlashSaleConfig>();

    public ChestConfig GetChestConfig() => Table<ChestConfig>();

    public PetBuildCostConfig GetPetBuildCostConfig() => Table<PetBuildCostConfig>();

    public PetBuildLevelConfig GetPetBuildLevelConfig() => Table<PetBuildLevelConfig>();

    public PetBuildStatRateConfig GetPetBuildStatRateConfig() => Table<PetBuildStatRateConfig>();

    public DeforestEventConfig GetDeforestEventConfig() => Table<DeforestEventConfig>();

    /// <summary>
    /// The method spells Afk and the type AFK; the type's capitals are the ones that end up in the
    /// address.
    /// </summary>
    public AFKRewardConfig GetAfkRewardConfig() => Table<AFKRewardConfig>();

    public DungeonDiveConfig GetDungeonDiveConfig() => Table<DungeonDiveConfig>();

    public SealBattleConfig GetSealBattleConfig() => Table<SealBattleConfig>();

    public SlotMachineEventConfig GetSlotMachineEventConfig() => Table<SlotMachineEventConfig>();

    public DiceEventConfig GetDiceEventConfig() => Table<DiceEventConfig>();

    public BingoEventConfig GetBingoEventConfig() => Table<BingoEventConfig>();

    public EquipmentAttackConfig GetEquipmentAttackConfig() => Table<EquipmentAttackConfig>();

    public AttachmentConfig GetAttachmentConfig() => Table<AttachmentConfig>();

    /// <summary>
    /// Holds both the rarity groups, which give a brand its start level and step costs, and the
    /// stat rows, which are found by an id of their own.
    /// </summary>
    public BrandUpgradeConfig GetBrandUpgradeConfig() => Table<BrandUpgradeConfig>();

    public AdventureEventConfig GetAdventureEventConfig() => Table<AdventureEventConfig>();

    public BrandGachaConfig GetBrandGachaConfig() => Table<BrandGachaConfig>();

    public InventoryConfig GetInventoryConfig() => Table<InventoryConfig>();

    public ChestInventoryConfig GetChestInventoryConfig() => Table<ChestInventoryConfig>();

    public ChestBrandInventoryConfig GetChestBrandInventoryConfig() => Table<ChestBrandInventoryConfig>();

    public MiningAreaEventConfig GetMiningAreaEventConfig() => Table<MiningAreaEventConfig>();

    public PlantHarvestEventConfig GetPlantHarvestEventConfig() => Table<PlantHarvestEventConfig>();

    public HeroQuestConfig GetHeroQuestConfig() => Table<HeroQuestConfig>();

    public FishingEventConfig GetFishingEventConfig() => Table<FishingEventConfig>();

    public GemstoneConfig GetGemstoneConfig() => Table<GemstoneConfig>();

    /// <summary>
    /// The pass tables from here to the hero pass are read ahead for the pack catalogue but are not
    /// in RequiredTables. LoadConfig neither holds them nor fails without them, so a missing one
    /// shows up at the first call.
    /// </summary>
    public SeasonPassConfig GetSeasonPassConfig() => Table<SeasonPassConfig>();

    public SkillTreePassConfig GetSkillTreePassConfig() => Table<SkillTreePassConfig>();

    public TowerChallengePassConfig GetTowerChallengePassConfig() => Table<TowerChallengePassConfig>();

    public DungeonDivePassConfig GetDungeonDivePassConfig() => Table<DungeonDivePassConfig>();

    public BattlePassJackPotConfig GetBattlePassJackPotConfig() => Table<BattlePassJackPotConfig>();

    public BattlePassDiceConfig GetBattlePassDiceConfig() => Table<BattlePassDiceConfig>();

    public BattlePassMiningAreaConfig GetBattlePassMiningAreaConfig() => Table<BattlePassMiningAreaConfig>();

    public BattlePassBingoConfig GetBattlePassBingoConfig() => Table<BattlePassBingoConfig>();

    public HeroPassConfig GetHeroPassConfig() => Table<HeroPassConfig>();

    /// <summary>
    /// This table and the three after it are in none of the start-up lists, so the first call opens
    /// and builds them on the calling thread unless something else has loaded them before.
    /// </summary>
    public BotConfig GetBotConfig() => Table<BotConfig>();

    public HeroFragmentClaimInfoConfig GetHeroFragmentClaimInfoConfig() => Table<HeroFragmentClaimInfoConfig>();

    public PetFragmentClaimInfoConfig GetPetFragmentClaimInfoConfig() => Table<PetFragmentClaimInfoConfig>();

    public HeroSecretIgnoreConfig GetHeroSecretIgnoreConfig() => Table<HeroSecretIgnoreConfig>();
}
