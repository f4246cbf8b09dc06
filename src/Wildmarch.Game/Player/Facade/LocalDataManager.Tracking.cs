/*
 * Exposes the player's saved records of progress, purchases, ads, currency and battles. Reads go
 * straight to Player.Tracking, while the changes made here pass through Store, which applies them
 * and then flags a save. SetChapterHighest only raises its record, but the
 * ForceSetChapterCompletedHighest it relies on also serves to pull that record back when the
 * campaign is cut.
 */
namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    public int ChapterHighest => Player.Tracking.ChapterHighest;
    public int ChapterHighestPlay => Player.Tracking.ChapterHighestPlay;
    public int NumberIapCount => Player.Tracking.NumberIapCount;
    public float NumberIapRevenue => Player.Tracking.NumberIapRevenue;
    public int NumberAdsCount => Player.Tracking.NumberAdsCount;
    public long NumberAchiveGold => Player.Tracking.NumberAchiveGold;
    public long NumberSpentGold => Player.Tracking.NumberSpentGold;
    public long NumberAchiveGem => Player.Tracking.NumberAchiveGem;
    public long NumberSpentGem => Player.Tracking.NumberSpentGem;
    public string CreatedTime => Player.Tracking.CreatedTime;
    public long OnlineTime => Player.Tracking.OnlineTime;
    public long NumberWin => Player.Tracking.NumberWin;
    public long NumberLose => Player.Tracking.NumberLose;
    public bool HasTrackingEcpm => Player.Tracking.HasTrackingEcpm;

    /// <summary>
    /// Each assignment flags a save, so an increment reads the old count, stores the new one and
    /// saves once.
    /// </summary>
    public int CountPlay
    {
        get => Player.Tracking.CountPlay;
        set => Store(() => Player.Tracking.CountPlay = value);
    }

    public int CountPlayCurrentChapter
    {
        get => Player.Tracking.CountPlayCurrentChapter;
        set => Store(() => Player.Tracking.CountPlayCurrentChapter = value);
    }

    /// <summary>Keeps the higher of the two.</summary>
    public void SetChapterHighest(int value)
    {
        if (value > ChapterHighest)
            ForceSetChapterCompletedHighest(value);
    }

    /// <summary>Keeps the higher of the two, and tells whether that is the new one.</summary>
    public bool SetChapterHighestPlay(int value)
    {
        // An equal value is no new record: with 5 stored, 5 returns false without saving, while 6
        // is stored and returns true.
        if (value <= ChapterHighestPlay)
            return false;
        Store(() => Player.Tracking.ChapterHighestPlay = value);
        return true;
    }

    // These four count up; none of them sets.
    public void SetNumberIapCount() => Store(() => Player.Tracking.NumberIapCount++);

    /// <summary>
    /// Takes the amount of one purchase, not a new total: 5 on top of 10 gives 15.
    /// </summary>
    public void SetNumberIapRevenue(float value) => Store(() => Player.Tracking.NumberIapRevenue += value);

    public void SetNumberAdsCount() => Store(() => Player.Tracking.NumberAdsCount++);

    public void SetNumberInterstitialAdsCount() => Store(() => Player.Tracking.NumberInterstitialAdsCount++);

    public void AddNumberWin(long value) => Store(() => Player.Tracking.NumberWin += value);

    public void AddNumberLose(long value) => Store(() => Player.Tracking.NumberLose += value);

    /// <summary>
    /// Either total above zero is enough, so a first loss counts as well as a first win.
    /// </summary>
    public bool IsHaveBattleEnd() => NumberWin > 0 || NumberLose > 0;

    public void SaveTrackingEcpm() => Store(() => Player.Tracking.HasTrackingEcpm = true);
}
