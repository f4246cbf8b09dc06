/*
 * Claims quests and festival packs in their windows and follows the cell that the claim leaves
 * behind, told from the list's own cells by IgnoresPointer. Each claim test taps a button, then
 * samples the canvas as game time is stepped by hand, in fractions of QuestClaimSlide.SECONDS.
 * Drawn reduces a cell to the rectangle its clipping parents leave, and that rectangle must stay
 * inside the row or list. The last test leaves claims aside and follows the premium crown from
 * quest row to pack window and back.
 */
using Wildmarch.Screens.Quests;
using Wildmarch.Tests.LiveOps;
using Wildmarch.Workbench.Fixtures;

namespace Wildmarch.Tests.Screens.Quests;

public sealed class QuestClaimSlideTests : BootedGame
{
    /// <summary>Stand-ins take no pointer; the list's own cells do.</summary>
    private static int StandIns() =>
        ScreenNavigator.Instance.FindAll<QuestElement>().Count(cell => cell.IgnoresPointer);

    [Fact]
    public void A_claimed_quest_leaves_a_stand_in_that_fades_and_is_gone()
    {
        var quest = OpenQuestsWithOneToClaim();
        Assert.Equal(0, StandIns());

        Game.Tap("claim_quest");
        GameLoop.RunFor(0.3f);
        Assert.True(quest.HasClaimed);
        Assert.Equal(1, StandIns());

        // The 0.3 s already run plus the full SECONDS puts this check past the end of the fade.
        GameLoop.RunFor(QuestClaimSlide.SECONDS);
        Assert.Equal(0, StandIns());
    }

    [Fact]
    public void A_claimed_quests_stand_in_grows_only_within_its_own_row()
    {
        OpenQuestsWithOneToClaim();
        // The row it grows in, not over the rows beside it.
        var list = CanvasInspector.Find("claim_quest")!.FindInParents<QuestElement>()!.CanvasRect;

        // The row's rectangle is read before this tap, so the comparison uses where the row stood
        // before the claim changed the list.
        Game.Tap("claim_quest");
        for (var step = 0; step < 4; step++)
        {
            GameLoop.RunFor(QuestClaimSlide.SECONDS / 5);
            var standIn = ScreenNavigator.Instance.FindAll<QuestElement>().Single(cell => cell.IgnoresPointer);
            // Without real growth the bounds check below would prove nothing. A cell laid out 500
            // wide must measure over 550, from the first sample on.
            Assert.True(standIn.CanvasRect.Width > standIn.ActualSize.X * 1.1f, "the stand-in grows");
            var drawn = Drawn(standIn);
            Assert.True(
                list.Inflated(1).Contains(drawn.Min) && list.Inflated(1).Contains(drawn.Max),
                $"drawn {drawn} leaves its row {list}"
            );
        }
    }

    [Fact]
    public void A_festival_quests_stand_in_slides_off_and_a_free_packs_grows_only_within_their_list()
    {
        CompleteChapters(UnlockChapters.FestivalWeek);
        Local.SetupNewFestivalData(0);
        Local.AddDayFestivalQuest();
        Game.OpenUnlockedMenu(ButtonTabType.Battle);
        ScreenNavigator.Open(ModalId.FestivalWeekQuestModal);
        GameLoop.RunFor(1);

        Game.Tap("claim_quest");
        AssertStandInStaysInItsList<FestivalQuestElement>();
        GameLoop.RunFor(QuestClaimSlide.SECONDS);
        Game.Tap("festival_tab_packs");
        GameLoop.RunFor(0.5f);
        Game.Tap("free");
        AssertStandInStaysInItsList<FestivalPackElement>();
    }

    private static void AssertStandInStaysInItsList<TCell>()
        where TCell : Widget
    {
        // Picks the active scroll view that holds a TCell as a direct child; Single fails if two
        // match. Its rectangle is read once, for all the samples.
        var list = ScreenNavigator
            .Instance.FindAll<ScrollView>()
            .Single(scroll => scroll.ActiveInTree && scroll.Content.Children.Any(child => child is TCell))
            .CanvasRect;
        for (var step = 0; step < 4; step++)
        {
            GameLoop.RunFor(QuestClaimSlide.SECONDS / 5);
            var drawn = Drawn(ScreenNavigator.Instance.FindAll<TCell>().Single(cell => cell.IgnoresPointer));
            Assert.True(
                drawn.Width <= 0 || list.Inflated(1).Contains(drawn.Min) && list.Inflated(1).Contains(drawn.Max),
                $"drawn {drawn} leaves the list {list}"
            );
        }
    }

    /// <summary>The part of a widget that its clipping parents let be drawn.</summary>
    private static Rect Drawn(Widget widget)
    {
        var drawn = widget.CanvasRect;
        // Starts at the parent, so the widget's own clipping is not counted, and climbs to the
        // root because clips nest.
        for (var parent = widget.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent is Widget { ClipRadius: not null } clip)
            {
                var within = clip.CanvasRect;
                // Keeps the overlap: 100 to 500 within 0 to 400 leaves 100 to 400. Rounded corners
                // are ignored.
                drawn = Rect.FromCorners(Vector2.Max(drawn.Min, within.Min), Vector2.Min(drawn.Max, within.Max));
            }
        }
        return drawn;
    }

    [Fact]
    public void A_premium_quest_offers_the_premium_track_by_its_crown_until_the_track_is_bought()
    {
        Game.WithChapters(UnlockChapters.Passes);
        // The quest list may be empty, and the index below needs one entry.
        if (Local.DailyQuests.Count == 0)
            Local.RenewDailyQuests();
        Local.DailyQuests[0].IsPremium = true;
        Game.OpenUnlockedMenu(ButtonTabType.Battle);
        ScreenNavigator.Open(ModalId.QUEST_MODAL);
        GameLoop.RunFor(1);
        Assert.Single(CanvasInspector.Visible(), widget => widget.Name == "quest_premium");

        Game.Tap("quest_premium");
        GameLoop.RunFor(1);
        Assert.True(ScreenNavigator.Instance.IsShowingModalHighest(ModalId.SEASON_PASS_ACTIVE_PACK_MODAL));

        // Sets the bought state directly while the pack window is on top, so the crown must go
        // without the quest window being opened anew.
        PlayerService.Instance.Player.SeasonPass.PremiumLevel = 1;
        Game.Press(Key.Escape);
        GameLoop.RunFor(1);
        Assert.False(Game.Shows("quest_premium"));
    }
}
