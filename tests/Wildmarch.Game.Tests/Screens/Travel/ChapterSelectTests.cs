/*
 * Checks which chapters a player may pick, first by asking ChapterSelection directly and then
 * through the modal, where a tap on the select button either hands the focused index to the
 * opener's callback or shows why it is refused.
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

        // The highest completed is a count, while indexes start at zero: 4 completes indexes 0 to
        // 3, unlocks 4 and leaves 5 locked.
        Local.ForceSetChapterCompletedHighest(4);
        Assert.All(Enumerable.Range(0, 5), index => Assert.True(ChapterSelection.CanSelect(index)));
        Assert.False(ChapterSelection.CanSelect(5));

        var items = ChapterSelection.LoadItems();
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
        int? picked = null;
        ScreenNavigator.Open(ModalId.CHAPTER_SELECT_MODAL, new ChapterSelectModalData(2, index => picked = index));
        GameLoop.RunFor(1);
        Game.Tap("chapter_select");
        GameLoop.RunFor(1);
        Assert.Equal(2, picked);

        // Cleared so that the 2 from the first pick can't pass for an answer here. With two
        // chapters completed, index 5 is locked.
        picked = null;
        ScreenNavigator.Open(ModalId.CHAPTER_SELECT_MODAL, new ChapterSelectModalData(5, index => picked = index));
        GameLoop.RunFor(1);
        Game.Tap("chapter_select");
        GameLoop.RunFor(1);
        Assert.Null(picked);
        Assert.True(Game.Shows(Tr("complete_previous_chapter")));
    }
}
