/*
 * Lets the table lookups ask about the player without holding any document itself. Each member
 * goes through the local data or the player service when called, which matters because Init
 * installs this object before it has loaded the player. FixesAfterLoad works the other way round,
 * handing named repairs back for the caller to apply.
 */
namespace Wildmarch.Players;

/// <summary>Answers what the table lookups ask about the player from the save.</summary>
internal sealed partial class LocalConfigPlayer : ConfigPlayer
{
    public override int WorldIndex => Local.WorldIndex;
    public override int CompletedChaptersCount => Local.ChapterHighest;
    public override int ChapterCompletedHighest => Local.ChapterHighest;
    public override DayOfWeek Today => TimeManager.Time.DayOfWeek;

    private static LocalDataManager Local => DataManager.Local;

    public override long GetResource(ResourceType type, int id) => Local.GetResource(type, id);

    public override bool IsCompleteHardTutorial(HardTutorialStep step) =>
        PlayerService.Instance.Player.Tutorial.IsCompleteHardTutorial((int)step);

    /// <summary>
    /// A node without a record counts as level 0.
    /// </summary>
    public override int GetMasteryLevel(string nodeId) => Local.Mastery_GetNodeData(nodeId)?.Level ?? 0;

    public override RandomType GetRandomTypeByChestType(ResourceType chestType) =>
        Local.GetRandomTypeByChestType(chestType);

    public override MapConfig? GetDownloadedChapter(long chapterIndex) =>
        Local.GetDownloadedChapterFromCacheCloud(chapterIndex)?.Data;

    /// <summary>
    /// A lazy iterator: nothing is looked up until it is enumerated, and no repair happens until
    /// its Apply is invoked.
    /// </summary>
    public override IEnumerable<(string Name, Action Apply)> FixesAfterLoad(bool isFirstTime)
    {
        var player = PlayerService.Instance.Player;
        yield return ("balance keys", Local.MoveWideIdBalances);
        yield return ("starting balances", player.BasicInfo.InitResourceCurrencyFirstTime);
        yield return ("collectible quests", Local.DealCollectibleQuests);
        if (!isFirstTime)
            yield return ("season pass", SeasonPassUtil.Instance.Renew);
        yield return ("former skill tree", Local.RefundOldSkillTreeProgress);
        yield return ("former quests", Local.ResetOldQuest);
        yield return ("worlds", Local.InitNewWorldData);
    }
}
