/*
 * Moves the player from world to world, each with its own quests and its own limits on campaign
 * chapters and tower levels. CheckAndResetNewWorld tests the quests, then ExecuteNewWorld clears
 * them, raises WorldIndex and calls InitNewWorldData, which trims progress to the limits and deals
 * new quests. A table load also enters at InitNewWorldData, where a save without HaveDataWorld is
 * migrated first.
 */
namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    private const int NEW_WORLD_MAIL_DAYS = 365;

    public int WorldIndex
    {
        get => Player.NewWorld.WorldIndex;
        set
        {
            // A negative index is dropped without a save.
            if (value >= 0)
                Store(() => Player.NewWorld.WorldIndex = value);
        }
    }

    public List<UserQuestData> UserNewWorldQuest => Player.NewWorld.Quests;

    /// <summary>
    /// The limit is exclusive: with LastChapterIndex 10, chapter 9 can be played and 10 cannot.
    /// Without a row for the world the comparison is with null, which gives false.
    /// </summary>
    public bool CanPlayChapterInWorld(int chapterIndex) =>
        chapterIndex < Config.GetWorldData(WorldIndex)?.LastChapterIndex;

    public bool CanPlayTowerChallengeInWorld(int towerLevel) =>
        towerLevel < Config.GetWorldData(WorldIndex)?.LastTowerLevel;

    /// <summary>
    /// TrueForAll holds for an empty list, so the world's quests must be dealt before this is
    /// asked.
    /// </summary>
    public bool CanGoToNewWorld() =>
        WorldIndex < Config.GetMaxWorldIndex()
        && UserNewWorldQuest.TrueForAll(quest => quest.HasCompleted && quest.HasClaimed);

    public bool CheckAndResetNewWorld()
    {
        if (!CanGoToNewWorld())
            return false;
        ExecuteNewWorld();
        return true;
    }

    public void ExecuteNewWorld()
    {
        if (WorldIndex >= Config.GetMaxWorldIndex())
            return;
        // InitNewWorldData deals quests only into an empty list and reads WorldIndex, so clearing
        // and raising must both come before it.
        ResetCurrentWorld();
        WorldIndex++;
        InitNewWorldData();
    }

    public void ResetCurrentWorld() => Store(UserNewWorldQuest.Clear);

    /// <summary>Pulls progress back within the current world and gives it its quests. Follows every table load.</summary>
    public void InitNewWorldData()
    {
        MigrateToWorlds();

        // Capped, so that a saved index beyond the table takes the last world's limits.
        if (Config.GetWorldData(Math.Min(WorldIndex, Config.GetMaxWorldIndex())) is { } world)
        {
            if (ChapterHighest > world.LastChapterIndex)
                CutCampaignBackTo(world.LastChapterIndex);
            if (LastReachTowerChallengeLevelIndex > world.LastTowerLevel)
                ForceSetLastReachChallengeMilestoneIndex(ChallengeType.TowerChallenge, world.LastTowerLevel);
        }

        if (UserNewWorldQuest.Count == 0)
        {
            QuestManager.Instance.FillNewWorldQuest(WorldIndex);
            QuestManager.Instance.InitUserQuestData(GroupQuestType.NewWorldQuest);
            Save();
        }
    }

    /// <summary>Once per save: one from before there were worlds is cut back to the first, with a gift.</summary>
    private void MigrateToWorlds()
    {
        if (Player.NewWorld.HaveDataWorld)
            return;
        // Set before the checks, so a save that needs no cut is marked too and is not examined
        // again.
        Store(() => Player.NewWorld.HaveDataWorld = true);
        if (WorldIndex != 0 || ChapterHighest <= Constant.MODIFY_CHAPTER_INDEX_BY_WORLD_DATA)
            return;

        CutCampaignBackTo(Constant.MODIFY_CHAPTER_INDEX_BY_WORLD_DATA);
        List<ResourceData> gift =
        [
            new(ResourceType.Gem, 0, 2000),
            new(ResourceType.EggPet, 0, 200),
            new(ResourceType.LegendKey, 0, 10),
        ];
        AddNewMail("have_new_world_mail_title", "have_new_world_mail_desc", NEW_WORLD_MAIL_DAYS, gift);
    }

    private void CutCampaignBackTo(int chapterIndex)
    {
        var times = HighestStageNumberPassedChapter;
        // Must run before ChapterHighest is lowered, as that bounds the loop: a cut from 13 to 10
        // clears entries 10, 11 and 12, or fewer when the list is shorter.
        for (int i = chapterIndex; i < Math.Min(ChapterHighest, times.Count); i++)
            times[i] = 0;
        foreach (var checkpoint in Config.GetChapterRewardCheckpoint().Where(row => row.ChapterIndex >= chapterIndex))
            Player.Map.ListCheckpointClaimed.Remove(checkpoint.CheckPointId);
        ForceSetChapterCompletedHighest(chapterIndex);
    }
}
