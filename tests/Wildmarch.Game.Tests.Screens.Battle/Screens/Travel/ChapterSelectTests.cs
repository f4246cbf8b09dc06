/*
 * Checks which chapters may be picked and how the window for picking one behaves: its callback,
 * card layout, slide and fling. ChapterSelection and the modal's data count chapters from zero,
 * while card names and labels count from one, so index 3 is the card chapter_4. The window tests
 * open the menu, then the modal, and advance GameLoop themselves, because they read positions and
 * state at chosen moments of the animation.
 */
using Wildmarch.Screens.Travel;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Travel;

public sealed class ChapterSelectTests : BootedGame
{
    [Fact]
    public void The_first_chapter_and_each_after_a_completed_one_may_be_picked()
    {
        Assert.True(ChapterSelection.CanSelect(0));
        Assert.False(ChapterSelection.CanSelect(1));
        Assert.False(ChapterSelection.CanSelect(-1));

        // The number is how many chapters are completed, not the last completed index: 4 completes
        // indexes 0 to 3 and unlocks index 4, so 5 is the first refused.
        Local.ForceSetChapterCompletedHighest(4);
        Assert.All(Enumerable.Range(0, 5), index => Assert.True(ChapterSelection.CanSelect(index)));
        Assert.False(ChapterSelection.CanSelect(5));

        var items = ChapterSelection.LoadItems();
        // Position in the list equals chapter index, which the lookups by position below rely on.
        Assert.Equal(Enumerable.Range(0, items.Count), items.Select(item => item.ChapterIndex));
        Assert.Equal(
            (true, true, true, false),
            (items[3].IsUnlocked, items[3].IsCompleted, items[4].IsUnlocked, items[4].IsCompleted)
        );
        Assert.False(items[5].IsUnlocked);
    }

    [Fact]
    public void Picking_tells_the_opener_the_focused_chapter_and_a_locked_one_is_refused()
    {
        Local.ForceSetChapterCompletedHighest(2);
        Game.OpenMenu();
        // Null means the callback has not run, which index 0 could not express.
        int? picked = null;
        ScreenNavigator.Open(ModalId.CHAPTER_SELECT_MODAL, new ChapterSelectModalData(2, index => picked = index));
        GameLoop.RunFor(1);
        Game.Tap("chapter_select");
        GameLoop.RunFor(1);
        Assert.Equal(2, picked);

        // Cleared so that the 2 from the first pick cannot pass for a new call.
        picked = null;
        ScreenNavigator.Open(ModalId.CHAPTER_SELECT_MODAL, new ChapterSelectModalData(5, index => picked = index));
        GameLoop.RunFor(1);
        Game.Tap("chapter_select");
        GameLoop.RunFor(1);
        Assert.Null(picked);
        Assert.True(Game.Shows(Tr("complete_previous_chapter")));
    }

    /// <summary>
    /// The card at the centre and its neighbours stand whole in the strip, each names its chapter once, after "Chapter
    /// N", and a locked card's lock leaves its name readable: the side cards were cut by the strip's edges through
    /// their names, the name repeated the number, and the lock stood over the name.
    /// </summary>
    [Fact]
    public void The_cards_around_the_focus_stand_whole_and_name_their_chapter_once_beside_the_lock()
    {
        // With three completed, the focused index 3 is chapter_4, open but not completed; its
        // neighbours are the completed chapter_3 and the locked chapter_5.
        Local.ForceSetChapterCompletedHighest(3);
        Game.OpenMenu();
        var window = OpenAt(3);
        GameLoop.RunFor(1);
        var strip = window.FindAll<ScrollView>().Single().CanvasRect;

        foreach (var number in new[] { 3, 4, 5 })
        {
            var card = window.FindAll<ChapterSelectItem>().Single(card => card.Name == $"chapter_{number}");
            var words = card.FindAll<Label>().Where(label => label.ActiveInTree).Select(label => label.Text).ToList();
            Assert.True(
                card.CanvasRect.X >= strip.X && card.CanvasRect.MaxX <= strip.MaxX,
                $"chapter {number}'s card at {card.CanvasRect} is cut by the strip at {strip}"
            );
            // Counts labels containing the digit, so a title repeating the number would make it 2.
            Assert.Equal(1, words.Count(text => text.Contains($"{number}")));
            Assert.Contains(Tr("chapter") + $" {number}", words);
        }
        var locked = window.FindAll<ChapterSelectItem>().Single(card => card.Name == "chapter_5");
        var lockRect = locked.FindAll<Widget>().Single(part => part.Name == "chapter_lock").CanvasRect;
        foreach (var label in locked.FindAll<Label>().Where(label => label.ActiveInTree))
            Assert.False(lockRect.Overlaps(label.CanvasRect), $"the lock at {lockRect} covers \"{label.Text}\"");
    }

    /// <summary>
    /// Runs a single step, so the caller receives the window while its panel is still sliding in; a
    /// test that needs it at rest must run the loop further.
    /// </summary>
    private static ChapterSelectModal OpenAt(int chapter)
    {
        ScreenNavigator.Open(ModalId.CHAPTER_SELECT_MODAL, new ChapterSelectModalData(chapter));
        GameLoop.Step();
        return Assert.IsType<ChapterSelectModal>(ScreenNavigator.Instance.Modals.Last());
    }

    [Fact]
    public void The_strip_slides_up_as_the_window_opens_and_back_down_before_it_goes()
    {
        Game.OpenMenu();
        var window = OpenAt(0);
        Assert.True(window.SlidingPanel.Position.Y > 0);
        GameLoop.RunFor(ChapterSelectModal.SLIDE_SECONDS + 0.3f);
        Assert.Equal(0, window.SlidingPanel.Position.Y, 1);

        window.Close();
        // A repeated Close during the slide must not cut it short: halfway through, the window
        // still exists.
        window.Close();
        GameLoop.RunFor(ChapterSelectModal.SLIDE_SECONDS / 2);
        Assert.True(window.SlidingPanel.Position.Y > 0);
        Assert.False(window.IsDestroyed);
        GameLoop.RunFor(1);
        Assert.True(window.IsDestroyed);
    }

    [Fact]
    public void A_strip_flung_coasts_until_it_is_slow_and_then_comes_to_rest_on_a_chapter_further_on()
    {
        Local.ForceSetChapterCompletedHighest(20);
        Game.OpenMenu();
        var window = OpenAt(0);
        GameLoop.RunFor(1);
        var strip = window.FindAll<ScrollView>().First();
        var centre = strip.CanvasCenter;

        Game.Drag(centre, centre - new Vector2(500, 0));
        // Read straight after release, since a speed at or below SNAP_SPEED would leave the
        // coasting untested.
        Assert.True(Math.Abs(strip.Velocity) > ChapterSelectModal.SNAP_SPEED, "the fling coasts");
        GameLoop.RunFor(3);

        Assert.False(strip.IsScrolling);
        // The card nearest the strip's centre counts as focused, and must sit on that centre to
        // one decimal place.
        var focused = window.FindAll<ChapterSelectItem>().MinBy(card => Math.Abs(card.CanvasCenter.X - centre.X))!;
        Assert.Equal(centre.X, focused.CanvasCenter.X, 1);
        Assert.NotEqual("chapter_1", focused.Name);
    }
}
