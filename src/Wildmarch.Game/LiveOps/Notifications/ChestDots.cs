/*
 * Registers dots for chests held as resources, for progress, chapter and tower chests, and for the
 * chest inventory. Most go to the factory as a check with its triggers; the inventory dot goes as
 * a function that builds its checker, because its resource list comes from the config. The chapter
 * dot needs the most work: HasChapterChest first settles which single chapter to look at, then
 * searches that chapter's check-points for one reached but not claimed.
 */
using static Wildmarch.Definitions.NotificationType;
using static Wildmarch.LiveOps.NotificationCheckerFactory;

namespace Wildmarch.LiveOps;

/// <summary>The red dots of chests that the player holds or has earned.</summary>
public static class ChestDots
{
    private static LocalDataManager Local => DataManager.Local;
    private static ConfigDataManager Config => DataManager.Config;

    [Registration]
    public static void Register()
    {
        AddHeld(CanClaimBronzeChest, ResourceType.BronzeChest);
        AddHeld(CanClaimSilverChest, ResourceType.SilverChest);
        AddHeld(CanClaimGoldChest, ResourceType.GoldChest);
        AddHeld(CanClaimPetChest, ResourceType.PetChest);
        AddHeld(CanClaimGemChest, ResourceType.GemChest);
        Add(
            CanClaimProgressChest,
            null,
            [DataUpdatedType.ChestProgress],
            [ResourceType.ChestPoint],
            () => Local.HaveChestCanClaim()
        );
        Add(CanClaimChapterChest, null, [DataUpdatedType.ChapterChest], [], HasChapterChest);
        Add(CanClaimTowerChest, null, [DataUpdatedType.TowerChallengeChest], [], () => TowerChest.Current.CanClaim);
        Add(HaveChestInventory, InventoryChecker);
    }

    private static void AddHeld(NotificationType type, ResourceType chest) =>
        Add(type, null, [DataUpdatedType.Chest], [chest], () => Local.GetResource(chest) > 0);

    /// <summary>
    /// The rows are read once when the checker is built, and the check keeps them; balances are
    /// read again at each check.
    /// </summary>
    private static NotificationChecker InventoryChecker()
    {
        var rows = Config.GetChestInventoryConfig().Items;
        return new(() =>
            Enumerable.Range(0, rows.Length).Any(id => Local.GetResource(ResourceType.ChestInventory, id) > 0)
        )
        {
            ResourcesCheckData =
            [
                .. rows.Select(row => new NotificationResourceCheckData(ResourceType.ChestInventory, row.Id)),
            ],
        };
    }

    /// <summary>Looks at the newest chapter once the player is past its first chest, and until then at the one before.</summary>
    private static bool HasChapterChest()
    {
        int chapter = Local.GetChapterCompletedHighest();
        // With a first chest at stage 5, passing stage 5 still looks at the chapter before, and
        // passing stage 6 looks at this one. A chapter without rows also steps back. From chapter
        // 0 that gives -1, which the return below turns into false.
        if (RowsOf(chapter) is not [var first, ..] || Passed(chapter) <= first.StageIndex)
            chapter--;
        return chapter >= 0
            && Array.Exists(RowsOf(chapter), row => IsReached(row) && !Local.IsCheckpointClaimed(row.CheckPointId));

        static RewardCheckpointConfigItem[] RowsOf(int chapter) =>
            Array.FindAll(Config.GetChapterRewardCheckpoint(), row => row.ChapterIndex == chapter);

        // A negative stage number counts as nothing passed.
        static int Passed(int chapter) => Math.Max(0, Local.GetHighestStageNumberPassed(chapter));

        // A stage index below 1 marks a chest for completing the whole chapter; any other is
        // reached once its own stage is passed.
        static bool IsReached(RewardCheckpointConfigItem row) =>
            row.StageIndex < 1
                ? Local.IsChapterCompleted(row.ChapterIndex)
                : Passed(row.ChapterIndex) >= row.StageIndex;
    }
}
