namespace Wildmarch.Config;

/// <summary>
/// The little that table lookups ask about the player. This base answers as for a new player; the player's
/// data sets <see cref="ConfigDataManager.Player"/> to a subclass that answers from the save.
/// </summary>
public class ConfigPlayer
{
    public virtual int WorldIndex => 0;
    public virtual int CompletedChaptersCount => 0;
    public virtual int ChapterCompletedHighest => 0;

    /// <summary>The day of the game clock.</summary>
    public virtual DayOfWeek Today => DayOfWeek.Monday;

    /// <summary>The axe cap that a subscription gives, if any.</summary>
    public virtual int? AxeLimitFromSubscriptions => null;

    /// <summary>The data id of the running adventure season.</summary>
    public virtual int AdventureDataId => 0;

    public virtual long TotalFishingWeight => 0;
    public virtual int FishingPityIndex => 0;
    public virtual int FishingAreaIndex => 0;
    public virtual RarityType FishingMaxFishRarity => RarityType.Common;

    public virtual long GetResource(ResourceType type, int id) => 0;

    public virtual bool EnoughResource(ResourceData cost) =>
        GetResource(cost.ResourceType, cost.ResourceId) >= cost.ResourceNumber;

    public virtual bool IsCompleteHardTutorial(HardTutorialStep step) => false;

    public virtual int GetMasteryLevel(string nodeId) => 0;

    public virtual RandomType GetRandomTypeByChestType(ResourceType chestType) => RandomType.None;

    /// <summary>The remote map that the save keeps for a chapter.</summary>
    public virtual MapConfig? GetDownloadedChapter(long chapterIndex) => null;

    public virtual bool FishingEvent_HasTrackedCodex(int fishId) => false;

    public virtual void FishingEvent_IncreasePityIndex() { }

    public virtual void FishingEvent_ResetMaxFishRarityIndex() { }

    /// <summary>The rare objects that the saved plan gives to a module of the mine.</summary>
    public virtual IReadOnlyList<MiningObjectType> MiningArea_CheckObjectDistribution(int moduleIndex) => [];

    /// <summary>The repairs of the save that need the tables, in the order in which they run after each load.</summary>
    public virtual IEnumerable<(string Name, Action Apply)> FixesAfterLoad(bool isFirstTime) => [];
}
