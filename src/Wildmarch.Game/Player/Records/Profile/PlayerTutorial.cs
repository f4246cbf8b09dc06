/*
 * Keeps finished tutorial ids in two saved lists, soft and hard, and looks an id up before adding
 * it, so that repeated completion leaves one entry. Finishing a soft tutorial for the first time
 * is announced through Changed; the hard list changes without a message.
 */
namespace Wildmarch.Players;

/// <summary>Which tutorial steps are done.</summary>
public sealed class PlayerTutorial : PlayerBase
{
    [Saved("0", "passed_tutorial_map")]
    public bool HasPassedTutorialMap { get; set; }

    [Saved("2", "soft_tutorial_completed")]
    public List<int> SoftTutComplete { get; set; } = [];

    [Saved("3", "hard_tutorial_completed")]
    public List<int> HardTutComplete { get; set; } = [];

    public bool IsCompleteSoftTutorial(int softTutId) => SoftTutComplete.Contains(softTutId);

    public void CompleteSoftTutorial(int softTutId)
    {
        if (IsCompleteSoftTutorial(softTutId))
            return;
        SoftTutComplete.Add(softTutId);
        Changed(DataUpdatedType.SoftTutorial);
    }

    public bool IsCompleteHardTutorial(int hardTutId) => HardTutComplete.Contains(hardTutId);

    public void CompleteHardTutorial(int hardTutId)
    {
        if (!IsCompleteHardTutorial(hardTutId))
            HardTutComplete.Add(hardTutId);
    }

    /// <summary>
    /// Does nothing for an id that is absent. Completion adds no duplicates, so one removal makes
    /// the tutorial count as not done.
    /// </summary>
    public void RemoveCompleteHardTutorial(int hardTutId) => HardTutComplete.Remove(hardTutId);
}
