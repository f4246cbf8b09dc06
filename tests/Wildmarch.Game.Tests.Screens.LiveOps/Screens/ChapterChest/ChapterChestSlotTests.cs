using Wildmarch.Screens.ChapterChest;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.ChapterChest;

public sealed class ChapterChestSlotTests : MenuTest
{
    /// <summary>
    /// Two chests of one chapter, one for a battle time and one for the whole chapter, each say what they ask for
    /// under the same chapter's name, so that the two do not read as one.
    /// </summary>
    [Fact]
    public void Two_chests_of_one_chapter_say_what_each_asks_for()
    {
        Game.OpenMenu();
        Tap("menu_chapter_chest");
        GameLoop.RunFor(0.5f);

        var controls = Stage.Scene.FindAll<ChapterChestControl>().Where(slot => slot.ActiveInTree).ToList();
        var slots = controls
            .Select(slot => slot.FindAll<Label>().Where(label => label.ActiveInTree).Select(label => label.Text))
            .Select(texts => string.Join(" / ", texts))
            .ToList();

        Assert.Equal(["Chapter 1 / Survive / 01m 00s", "Chapter 1 / Whole chapter / Victory"], slots);
        // The padlock of the chest not yet won keeps to the chest and leaves its words readable.
        var next = controls.Single(slot => !slot.IsCurrent);
        var padlock = next.FindAll<Image>()
            .Single(image => image.ActiveInTree && image.Sprite?.Name == Sprites.Get(Icons.Lock).Name)
            .CanvasRect;
        Assert.All(
            next.FindAll<Label>().Where(label => label.ActiveInTree),
            label => Assert.False(padlock.Overlaps(label.TextRect), $"the padlock at {padlock} over \"{label.Text}\"")
        );
    }
}
