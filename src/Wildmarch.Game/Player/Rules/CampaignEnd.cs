namespace Wildmarch.Players;

/// <summary>
/// What the end of a campaign battle records: the chapter's tries, its completion or its longest time, the first
/// battle's lesson, the counts of wins and losses, and the sale that a defeat may start. The navigator calls each in
/// its turn between the grant, the quests' messages and the result window.
/// </summary>
public static class CampaignEnd
{
    private static LocalDataManager Local => DataManager.Local;

    /// <summary>A won chapter's tries count from none again.</summary>
    public static void Won() => Local.CountPlayCurrentChapter = 0;

    /// <summary>Completes the chapter with its time, once the map tables fetched for it are no longer kept.</summary>
    public static void Complete(int chapterIndex, int battleSeconds)
    {
        Local.RemovePassChapterFromCacheCloud(chapterIndex);
        Local.CompleteChapter(chapterIndex, battleSeconds);
    }

    /// <summary>A lost or left battle keeps its time when it is the chapter's longest.</summary>
    public static void Lost(int chapterIndex, int battleSeconds) => Local.CompletedStage(chapterIndex, battleSeconds);

    /// <summary>Counts the result; any end, won or lost, completes the first battle's lesson.</summary>
    public static void Count(bool isWin)
    {
        if (!Local.IsCompleteHardTutorial(HardTutorialStep.StartBattle))
            Local.CompleteHardTutorial(HardTutorialStep.StartBattle);
        if (isWin)
            Local.AddNumberWin(1);
        else
            Local.AddNumberLose(1);
    }

    /// <summary>
    /// Starts the defeat sale of the player's first chapter still open, whichever chapter was lost, where the table
    /// names that chapter.
    /// </summary>
    public static void OfferDefeatSale()
    {
        var firstOpen = Local.GetChapterCompletedHighest() + 1;
        if (DataManager.Config.CanTriggerFlashSaleDefeat(firstOpen))
            Local.AddFlashSalePacks(FlashSaleType.FlashSaleDefeat, $"{firstOpen}");
    }
}
