namespace Wildmarch.LiveOps;

/// <summary>The rewards at the campaign's checkpoints: surviving for some time in a chapter, or finishing it.</summary>
public static class ChapterChests
{
    private const int SLOTS = 3;

    private static LocalDataManager Local => DataManager.Local;

    public static bool IsClaimed(RewardCheckpointConfigItem checkpoint) =>
        Local.IsCheckpointClaimed(checkpoint.CheckPointId);

    public static bool NeedsTheWholeChapter(RewardCheckpointConfigItem checkpoint) => checkpoint.StageIndex < 1;

    public static bool CanClaim(RewardCheckpointConfigItem checkpoint) =>
        !IsClaimed(checkpoint)
        && (
            Local.IsChapterCompleted(checkpoint.ChapterIndex)
            || (
                !NeedsTheWholeChapter(checkpoint)
                && Local.GetHighestStageNumberPassed(checkpoint.ChapterIndex) >= checkpoint.StageIndex
            )
        );

    /// <summary>The first unclaimed checkpoint between its neighbours; null when all are claimed.</summary>
    public static (
        RewardCheckpointConfigItem? Previous,
        RewardCheckpointConfigItem Current,
        RewardCheckpointConfigItem? Next
    )? GetSlots()
    {
        var rows = DataManager.Config.GetChapterRewardCheckpoint();
        var index = Array.FindIndex(rows, row => !IsClaimed(row));
        if (index < 0)
            return null;
        // The last two checkpoints are shown without a next one.
        var next = index > rows.Length - SLOTS ? null : rows[index + 1];
        return (rows.ElementAtOrDefault(index - 1), rows[index], next);
    }

    /// <summary>Gives what the rewards became; null, changing nothing, when the checkpoint cannot be claimed.</summary>
    public static List<ResourceData>? Claim(
        RewardCheckpointConfigItem checkpoint,
        ResourceEarnSourceType source,
        bool forceShowToast = false
    )
    {
        if (!CanClaim(checkpoint))
            return null;
        Local.SetClaimCheckpoint(checkpoint.CheckPointId);
        var granted = Local.AddResource(checkpoint.Rewards, source, forceShowToast: forceShowToast);
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.ChapterChest));
        return granted;
    }
}
