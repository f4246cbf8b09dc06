namespace Wildmarch.Workbench.Gallery.Advances;

/// <summary>The spirit's level tab just after a press that gained a level: the words that tell it, over the page.</summary>
public sealed class AdvanceLevelUpGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [new("glow-levelled-up-late", game => LevelledUp(game.BootLateGame(), AdvanceKind.Glow))];

    private static void LevelledUp(HeadlessGame game, AdvanceKind kind)
    {
        game.OpenUnlockedMenu(ButtonTabType.Equipment);
        DataManager.Local.AddResource(
            kind.LevelResource,
            ResourceEarnSourceType.Cheat,
            0,
            AdvanceBench.NextCost(kind) + 20
        );
        ScreenNavigator.Open(kind.Window, new ModalData());
        GameLoop.RunFor(0.5f);
        game.Tap("advance_quick_level_up");
        GameLoop.RunFor(0.4f);
    }
}
