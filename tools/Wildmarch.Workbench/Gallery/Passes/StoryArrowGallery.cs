using Wildmarch.Screens.Quests;

namespace Wildmarch.Workbench.Gallery.Passes;

/// <summary>The story quest's arrow on the main menu, pointing at a target up and to the right, out of view.</summary>
public sealed class StoryArrowGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            new("story-quest-arrow-new", game => Show(game.Boot())),
            new("story-quest-arrow-late", game => Show(game.BootLateGame())),
        ];

    private static void Show(HeadlessGame game)
    {
        game.OpenUnlockedMenu(ButtonTabType.Battle);
        var arrow = new StoryQuestNavigation().Anchored(0.08f, 0.12f, 0.92f, 0.85f);
        Stage.Scene.Add(new CanvasLayer(50).With(arrow));
        var view = Camera.Main.View;
        arrow.Show(view.Center + new Vector2(view.Size.X, view.Size.Y));
    }
}
