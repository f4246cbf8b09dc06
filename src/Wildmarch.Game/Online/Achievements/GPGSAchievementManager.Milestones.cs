/*
 * Turns the player's progress into platform achievements. An AchievementMessage enters at Reached,
 * which finds its step in Reports and calls the matching public method with the message's value.
 * Sweeps, brand slots, watched ads and online event ranks have no entry in the table, so their
 * methods must be called directly. Each method hands over either a value with pairs of threshold
 * and achievement id, a step count, or a plain unlock.
 */
using static Wildmarch.Online.GPGSIds;

namespace Wildmarch.Online;

// In these names a stand is an artifact, an aura a glow and a branch a brand.
public sealed partial class GPGSAchievementManager
{
    /// <summary>
    /// Ends the first collecting achievement and starts the second, see OwnCollectible.
    /// </summary>
    private const int TREASURE_HUNTER_COLLECTIBLES = 20;
    /// <summary>
    /// The number of worn pieces below which EquipGearSlot reports nothing.
    /// </summary>
    private const int EQUIPMENT_SLOTS = 6;
    private const int ADS_SLAYER_VIDEOS = 100;

    // How each step that the player's records announce is reported.
    private static readonly Dictionary<Achievement, Action<GPGSAchievementManager, long>> Reports = new()
    {
        [Achievement.CampaignChapter] = (to, chapter) => to.CompleteCampaign(chapter),
        [Achievement.TowerFloor] = (to, floor) => to.CompleteTower(floor),
        [Achievement.DungeonFloor] = (to, floor) => to.CompleteDungeon(floor),
        [Achievement.TrainingLevel] = (to, level) => to.LevelUpTrainingGround(level),
        [Achievement.HeroesOwned] = (to, count) => to.OwnNewHero((int)count),
        [Achievement.HeroLevel] = (to, level) => to.UpgradeHero((int)level),
        [Achievement.HeroStar] = (to, star) => to.StarUpHero((int)star),
        [Achievement.PetsOwned] = (to, count) => to.OwnPet((int)count),
        [Achievement.PetSlots] = (to, slots) => to.UnlockNewSlotPet((int)slots),
        [Achievement.PetEquipped] = (to, _) => to.EquipPet(),
        [Achievement.PetBuildLines] = (to, lines) => to.BuildPetComplete((int)lines),
        [Achievement.EquipmentRarity] = (to, rarity) => to.ObtainEquipment((RarityType)rarity),
        [Achievement.GearWorn] = (to, _) =>
            to.EquipGearSlot(DataManager.Local.GetEquippedEquipments().ConvertAll(item => item.EquipmentRarity)),
        [Achievement.CollectiblesOwned] = (to, count) => to.OwnCollectible((int)count),
        [Achievement.RareCollectiblesOwned] = (to, count) => to.OwnRareCollectible((int)count),
        [Achievement.CollectibleStar] = (to, star) => to.UpgradeCollectible((int)star),
        [Achievement.CollectibleSetDone] = (to, _) => to.CheckSetCollectible(),
        [Achievement.BrandRarity] = (to, rarity) => to.ObtainBranch((RarityType)rarity),
        [Achievement.BrandsOwned] = (to, count) => to.OwnBranch((int)count),
        [Achievement.ArtifactFormUnlocked] = (to, _) => to.UnlockNewAdvanceStand(),
        [Achievement.GlowFormUnlocked] = (to, _) => to.UnlockNewAdvanceAura(),
        [Achievement.ArtifactLevel] = (to, level) => to.UpgradeStandBasic((int)level),
        [Achievement.GlowLevel] = (to, level) => to.UpgradeAuraBasic((int)level),
    };

    /// <summary>
    /// The table is static, so the manager is passed in as an argument. A step missing from the
    /// table makes the indexer throw KeyNotFoundException, so a new Achievement that is announced
    /// needs an entry.
    /// </summary>
    private void Reached(AchievementMessage message) => Reports[message.Achievement](this, message.Value);

    /// <summary>
    /// The same value goes in with all six thresholds, so the caller gives the chapter reached and
    /// need not know which achievement is next.
    /// </summary>
    public void CompleteCampaign(long chapterNumber) =>
        UnlockReached(
            chapterNumber,
            (1, achievement_first_win),
            (5, achievement_familiar_with_this),
            (20, achievement_getting_serious),
            (40, achievement_challenge_me_harder),
            (80, achievement_still_easy),
            (120, achievement_tired_of_winning)
        );

    public void CompleteTower(long levelIndex) =>
        UnlockReached(
            levelIndex,
            (10, achievement_tower_climber_1),
            (50, achievement_tower_climber_2),
            (200, achievement_tower_climber_3),
            (500, achievement_tower_climber_4)
        );

    public void CompleteDungeon(long floor) =>
        UnlockReached(
            floor,
            (10, achievement_dungeon_crawler_1),
            (30, achievement_dungeon_crawler_2),
            (50, achievement_dungeon_crawler_3),
            (100, achievement_dungeon_crawler_4)
        );

    /// <summary>
    /// Takes no count: a single finished sweep is enough.
    /// </summary>
    public void SweepDungeonComplete() => UnlockAchievement(achievement_fast_runner);

    /// <summary>
    /// Two achievements follow one another on the same count. With 19 collectibles the first gets
    /// step 19; with 20 it is unlocked, and the second is revealed and gets step 20.
    /// </summary>
    public void OwnCollectible(int count)
    {
        if (count < TREASURE_HUNTER_COLLECTIBLES)
        {
            SetStepAchievement(achievement_treasure_hunter, count);
            return;
        }
        UnlockAchievement(achievement_treasure_hunter);
        RevealAchievement(achievement_the_collector);
        // Passes the whole number owned and not the part above 20, so 25 collectibles arrive as 25
        // steps.
        SetStepAchievement(achievement_the_collector, count);
    }

    public void OwnRareCollectible(int count) => UnlockReached(count, (6, achievement_rare_finder));

    public void UpgradeCollectible(int star) => UnlockReached(star, (10, achievement_shining_star));

    public void CheckSetCollectible() => UnlockAchievement(achievement_masterpiece);

    public void EquipPet() => UnlockAchievement(achievement_new_companion);

    /// <summary>
    /// The value is the number of slots now open, not the number just added.
    /// </summary>
    public void UnlockNewSlotPet(int slots) =>
        UnlockReached(slots, (2, achievement_double_trouble), (3, achievement_the_pack));

    /// <summary>
    /// The goal is not held here; only the number of pets owned is passed on as the step.
    /// </summary>
    public void OwnPet(int count) => SetStepAchievement(achievement_pet_hoarder, count);

    public void BuildPetComplete(int statItems) => UnlockReached(statItems, (5, achievement_perfect_breed));

    public void UpgradeHero(int level) =>
        UnlockReached(level, (10, achievement_rising_star), (100, achievement_legendary_fighter));

    /// <summary>
    /// One count feeds two achievements: a threshold at two heroes, and a stepped one that gets the
    /// full count each time.
    /// </summary>
    public void OwnNewHero(int count)
    {
        UnlockReached(count, (2, achievement_gather));
        SetStepAchievement(achievement_assemble, count);
    }

    public void StarUpHero(int star) => UnlockReached(star, (5, achievement_hard_training));

    /// <summary>
    /// Rarities are compared as the numbers behind RarityType, so reordering that enum would shift
    /// which brands count.
    /// </summary>
    public void ObtainBranch(RarityType rarity) =>
        UnlockReached(
            (int)rarity,
            ((int)RarityType.Legend, achievement_golden_mark),
            ((int)RarityType.Mythic, achievement_mythic_seal)
        );

    public void OwnBranch(int count) => SetStepAchievement(achievement_brand_collector, count);

    /// <summary>
    /// The value is a number of slots: two for a hero here, four for a pet below.
    /// </summary>
    public void CheckSlotBranchHero(int slots) => UnlockReached(slots, (2, achievement_branded_hero));

    public void CheckSlotBranchPet(int slots) => UnlockReached(slots, (4, achievement_branded_beast));

    public void UnlockNewAdvanceStand() => UnlockAchievement(achievement_stand_proud);

    public void UnlockNewAdvanceAura() => UnlockAchievement(achievement_inner_glow);

    /// <summary>
    /// The higher level is listed first here and for the glow, unlike the other lists; each
    /// threshold must stay paired with its own id.
    /// </summary>
    public void UpgradeStandBasic(int level) =>
        UnlockReached(level, (10, achievement_stand_supreme), (3, achievement_stand_strong));

    public void UpgradeAuraBasic(int level) =>
        UnlockReached(level, (10, achievement_aura_awakened), (3, achievement_aura_perfected));

    /// <summary>
    /// Expects the rarity of each piece worn now. The table reads the worn equipment afresh when
    /// the message arrives and ignores the message's value.
    /// </summary>
    public void EquipGearSlot(IReadOnlyCollection<RarityType> rarities)
    {
        // Besides asking for a full set, this keeps an empty collection from Min, which would
        // throw on it.
        if (rarities.Count < EQUIPMENT_SLOTS)
            return;
        UnlockAchievement(achievement_fully_geared);
        // The weakest piece decides: five Mythic and one Epic go in as Epic, so the Legend
        // threshold is not met.
        UnlockReached(
            (int)rarities.Min(),
            ((int)RarityType.Epic, achievement_epic_armory),
            ((int)RarityType.Legend, achievement_golden_warrior)
        );
        // Tested apart from the thresholds above: a single piece of another rarity is enough to
        // withhold it.
        if (rarities.All(rarity => rarity == RarityType.Mythic))
            UnlockAchievement(achievement_crimson_knight);
    }

    public void ObtainEquipment(RarityType rarity) =>
        UnlockReached((int)rarity, ((int)RarityType.Epic, achievement_purple_rain));

    /// <summary>
    /// Takes the level of the skill tree, which is what the TrainingLevel step carries.
    /// </summary>
    public void LevelUpTrainingGround(long skillTreeLevel) =>
        UnlockReached(
            skillTreeLevel,
            (30, achievement_trainer),
            (90, achievement_adventurer),
            (240, achievement_elite),
            (540, achievement_master),
            (990, achievement_warrior),
            (2790, achievement_hero)
        );

    public void WatchAds(long videosWatched, bool ownsSkipAds)
    {
        // Runs on every call, whatever the count, so this must be called only when the player has
        // earned it.
        UnlockAchievement(achievement_accept_compromise);
        // Owning the skip stands in for the hundred videos: 3 videos with it unlock this, 99
        // without it do not.
        if (videosWatched >= ADS_SLAYER_VIDEOS || ownsSkipAds)
            UnlockAchievement(achievement_ads_slayer);
    }

    /// <summary>
    /// Taking part earns the first achievement at any rank. Rank 1 adds gold only, ranks 2 to 5 add
    /// silver, and rank 6 adds nothing more.
    /// </summary>
    public void CompleteOnlineEvent(long rank)
    {
        UnlockAchievement(achievement_challenger);
        if (rank == 1)
            UnlockAchievement(achievement_gold_place);
        else if (rank is >= 2 and <= 5)
            UnlockAchievement(achievement_silver_place);
    }
}
