namespace Wildmarch.Players;

// Things that happen once: the steps of the guided tutorial, and the chapter chests.
public sealed partial class LocalDataManager
{
    public PlayerTutorial PlayerTutorial => Player.Tutorial;

    /// <summary>The claimed chapter chests, as chapter index x 100 + stage index.</summary>
    public List<int> ListCheckpointClaimed => Player.Map.ListCheckpointClaimed;

    public bool IsCompleteHardTutorial(HardTutorialStep hardTutId) =>
        PlayerTutorial.HardTutComplete.Contains((int)hardTutId);

    public void CompleteHardTutorial(HardTutorialStep hardTutId) =>
        Store(() => PlayerTutorial.HardTutComplete.AddOnce((int)hardTutId));

    public void RemoveCompleteHardTutorial(HardTutorialStep hardTutId) =>
        Store(() => PlayerTutorial.HardTutComplete.Remove((int)hardTutId));

    public bool IsCheckpointClaimed(int checkpointId) => ListCheckpointClaimed.Contains(checkpointId);

    public void SetClaimCheckpoint(int checkpointId) => SaveIf(ListCheckpointClaimed.AddOnce(checkpointId));

    public void RemoveClaimCheckpoint(int checkpointId) => SaveIf(ListCheckpointClaimed.Remove(checkpointId));
}
