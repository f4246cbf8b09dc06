/*
 * Measures the quest window's layout on an early and a late save: how many quests fit whole in the
 * list, and whether both chest tracks stay inside the window and above the list. It works on
 * canvas rectangles, in which Y grows downwards, so the window has to be open and settled first.
 */
using Wildmarch.Screens.Quests;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Quests;

public sealed class QuestWindowLayoutTests : BootedGame
{
    /// <summary>
    /// Under the daily and weekly chests the list shows three quests whole, where it showed two and the edge of a
    /// third; both tracks keep their bars and every chest whole in the window.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_quest_window_shows_three_quests_whole_under_both_tracks_of_chests(bool late)
    {
        // The late save is loaded before the quests and the menu, since both depend on it.
        if (late)
            Game.BootLateGame();
        if (Local.DailyQuests.Count == 0)
            Local.RenewDailyQuests();
        Game.OpenUnlockedMenu(ButtonTabType.Battle);
        ScreenNavigator.Open(ModalId.QUEST_MODAL);
        GameLoop.RunFor(1);
        var window = Stage.Scene.FindAll<QuestModal>().Single();
        var frame = window.FindAll<WindowFrame>().Single().CanvasRect;
        // The window may hold other scroll views, so the list is recognised by the quest cells
        // within it.
        var list = window.FindAll<ScrollView>().Single(scroll => scroll.Content.FindAll<QuestElement>().Any());
        var view = list.CanvasRect;

        // A row counts only if both its edges lie within the view: in a view from 100 to 400, a
        // row from 90 to 190 is cut off and left out.
        var whole = list
            .Content.FindAll<QuestElement>()
            .Count(row => row.ActiveInTree && row.CanvasRect.Y >= view.Y && row.CanvasRect.MaxY <= view.MaxY);
        Assert.True(whole >= 3, $"{whole} quests stand whole in the list at {view}");
        foreach (var track in new[] { "claim_daily", "claim_weekly" })
        {
            // A track's panel has no name to search by here, so it is found through the claim
            // button it contains.
            var panel = window
                .FindAll<QuestTrackPanel>()
                .Single(panel => panel.FindAll<KitButton>().Any(b => b.Name == track));
            var chests = panel.FindAll<QuestMilestoneElement>().Where(chest => chest.ActiveInTree).ToList();
            Assert.Equal(5, chests.Count);
            // Testing two opposite corners is enough to show that a chest's whole rectangle lies
            // in the frame.
            Assert.All(
                chests,
                chest =>
                    Assert.True(
                        frame.Contains(chest.CanvasRect.Min) && frame.Contains(chest.CanvasRect.Max),
                        $"{track}'s chest at {chest.CanvasRect}"
                    )
            );
            // The panel's lower edge may touch the list's upper edge but not pass it.
            Assert.True(panel.CanvasRect.MaxY <= view.Y, $"{track}'s chests at {panel.CanvasRect} over the list");
        }
    }
}
