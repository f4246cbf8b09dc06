namespace Wildmarch.Workbench.Gallery.Passes;

/// <summary>The quest window with the daily chests claimed: each still says what it paid beside its tick.</summary>
public sealed class QuestChestsGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries => [new("quests-chests-claimed-late", OpenClaimed)];

    private static void OpenClaimed(HeadlessGame game)
    {
        game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        foreach (var record in QuestMilestones.Daily.Records)
            (record.HasCompleted, record.HasClaimed) = (true, true);
        ScreenNavigator.Open(ModalId.QUEST_MODAL);
        GameLoop.RunFor(1);
    }
}
