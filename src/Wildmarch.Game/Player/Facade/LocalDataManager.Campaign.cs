namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    /// <summary>By chapter index, the seconds of its win or else of its longest loss.</summary>
    public List<int> HighestStageNumberPassedChapter => Player.Map.HighestStagePerChapter;

    public int RealCurrentChapter => ChapterHighest;
    public int RealTowerLevel => LastReachTowerChallengeLevelIndex;
    public int FakeCurrentWorldId => Player.Map.FakeCurrentWorldId;
    public int CurrentCustomWeather => Player.Map.CustomWeather;

    public UserSaveCampaignData? UserSaveCampaignData => Player.Map.SaveCampaignData;
    public UserSaveDungeonDiveData? UserSaveDungeonDiveData => Player.Map.SaveDungeonDiveData;
    public UserSaveTravelData? UserSaveTravelData => Player.Map.SaveTravelData;

    /// <summary>How many chapters are completed, which is also the index of the next one.</summary>
    public int GetChapterCompletedHighest() => ChapterHighest;

    public int GetCompletedChaptersCount() => ChapterHighest;

    public bool IsChapterCompleted(int chapterIndex) => chapterIndex < ChapterHighest;

    public void ForceSetChapterCompletedHighest(int chapterHighest)
    {
        if (chapterHighest >= 0)
            Store(() => Player.Tracking.ChapterHighest = chapterHighest);
    }

    /// <summary>Records a win and its time in seconds.</summary>
    public void CompleteChapter(int chapterIndex, int battleTime)
    {
        if (chapterIndex < 0)
            throw new ArgumentOutOfRangeException(nameof(chapterIndex), "Chapter index must be non-negative.");

        SetChapterHighest(chapterIndex + 1);
        AchievementMessage.Reached(Achievement.CampaignChapter, chapterIndex + 1);
        var times = HighestStageNumberPassedChapter;
        if (chapterIndex < times.Count)
            times[chapterIndex] = battleTime;
        else
            times.Add(battleTime);
        Save();
    }

    /// <summary>Records the time of a lost battle when it is the chapter's longest yet.</summary>
    public void CompletedStage(int chapterIndex, int battleTime)
    {
        var times = HighestStageNumberPassedChapter;
        while (times.Count <= chapterIndex)
            times.Add(0);
        if (battleTime > times[chapterIndex])
            Store(() => times[chapterIndex] = battleTime);
    }

    /// <summary>-1 for a chapter without a recorded time.</summary>
    public int GetHighestStageNumberPassed(int chapterIndex) =>
        chapterIndex >= 0 && chapterIndex < HighestStageNumberPassedChapter.Count
            ? HighestStageNumberPassedChapter[chapterIndex]
            : -1;

    public void SaveCampaignData(UserSaveCampaignData? saveData) => Store(() => Player.Map.SaveCampaignData = saveData);

    public void SaveDungeonDiveData(UserSaveDungeonDiveData? saveData) =>
        Store(() => Player.Map.SaveDungeonDiveData = saveData);

    public void SaveTravelData(UserSaveTravelData? saveData) => Store(() => Player.Map.SaveTravelData = saveData);
}
