/*
 * Holds the chapter thresholds that FeatureUnlockChecker compares with the count of completed
 * chapters; a count equal to the threshold is enough. Some features have further conditions or an
 * earlier way in, which are kept in the checker.
 */
namespace Wildmarch.LiveOps;

/// <summary>How many chapters must be completed before each feature opens.</summary>
public static class UnlockChapters
{
    public const int SkillTree = 1;
    public const int Shop = 1;
    public const int Passes = 1;
    public const int Subscriptions = 1;
    public const int Mail = 1;
    public const int Quests = 2;
    public const int DailyCheckIn = 2;
    public const int Pets = 2;
    public const int StarterPack = 2;
    /// <summary>
    /// The checker also looks up chapter index 2 - 1 = 1 here, so a passed stage there opens the
    /// challenges before the second chapter is completed.
    /// </summary>
    public const int Challenges = 2;
    public const int Equipment = 3;
    public const int Chests = 3;
    public const int Collectibles = 3;
    public const int Travel = Constant.TRAVEL_CHAPTER_UNLOCK;
    public const int JackPot = 3;
    public const int TreasureRanking = 3;
    public const int HeroUpgrade = 5;
    public const int HeroPass = 5;
    public const int Adventure = 5;
    public const int FestivalWeek = 6;
    public const int HeroQuests = 10;
    public const int Mastery = 10;
    public const int PetBuild = 10;
    public const int Artifacts = 10;
    public const int Arena = 10;

    /// <summary>Deforest, dice, bingo, the slot machine, mining, fishing and the limited-time events.</summary>
    public const int Events = 10;
    public const int Glows = 15;
    public const int Brands = 20;
    public const int PlantHarvest = 20;
}
