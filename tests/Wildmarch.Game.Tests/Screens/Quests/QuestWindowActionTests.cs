/*
 * Plays through the festival window's rows and checks their look and wording after claims and day
 * changes. OpenFestival builds the fourth day with its quests done, the tests tap through the
 * window, and Rows collects the visible cells of one kind so that the faded ones can be counted.
 */
using Wildmarch.Screens.Quests;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Quests;

/// <summary>What the quest windows' rows say and do as they are claimed, bought or followed.</summary>
public sealed class QuestWindowActionTests : BootedGame
{
    /// <summary>
    /// Counted from zero, so 3 is the fourth day. The day buttons count from one, which is why the
    /// test below taps the button numbered TODAY + 1.
    /// </summary>
    private const int TODAY = 3;

    /// <summary>The festival's fourth day, with every quest of that day done.</summary>
    private void OpenFestival()
    {
        CompleteChapters(UnlockChapters.FestivalWeek);
        Local.SetupNewFestivalData(0);
        Local.UserFestivalData!.StartTime -= TODAY * Constant.TIME_OF_A_DAY_IN_SECONDS;
        Local.AddDayFestivalQuest();
        // Finishing each quest of the day gives the claim test several rows to claim in turn.
        foreach (var quest in Local.GetFestivalQuestsByDay(TODAY)!)
        {
            Local.SetQuestValue(GroupQuestType.FestivalWeekQuest, quest.UId, quest.Required);
            Local.SetQuestHasCompleted(GroupQuestType.FestivalWeekQuest, quest.UId);
        }
        Game.OpenUnlockedMenu(ButtonTabType.Battle);
        ScreenNavigator.Open(ModalId.FestivalWeekQuestModal);
        GameLoop.RunFor(1);
    }

    private static List<Widget> Rows<T>()
        where T : Widget => [.. Stage.Scene.FindAll<T>().Where(row => row.ActiveInTree)];

    [Fact]
    public void A_claimed_festival_quest_stays_dimmed_while_the_next_ones_are_claimed()
    {
        OpenFestival();

        // After each claim the dimmed rows must equal the claims so far: 1, 2, then 3. A row that
        // brightened when the next was claimed would leave the count short.
        for (var claimed = 1; claimed <= 3; claimed++)
        {
            Game.Tap("claim_quest");
            GameLoop.RunFor(1.5f);
            var dimmed = Rows<FestivalQuestElement>().Count(row => row.Opacity < 1);
            Assert.Equal(claimed, dimmed);
        }
    }

    [Fact]
    public void A_claimed_gift_stands_greyed_and_a_day_gone_by_does_not_ask_to_log_in_today()
    {
        OpenFestival();
        Assert.True(Game.Shows(Tr("quest_login_one")));

        // The first day lies in the past, so its login quest must use the wording for a day gone
        // by.
        Game.Tap("festival_day_1");
        GameLoop.RunFor(0.5f);
        Assert.False(Game.Shows(Tr("quest_login_one")));
        Assert.True(Game.Shows(Tr("festival_quest_login_past")));

        Game.Tap($"festival_day_{TODAY + 1}");
        Game.Tap("festival_tab_packs");
        GameLoop.RunFor(0.5f);
        Game.Tap("free");
        GameLoop.RunFor(1.5f);
        // Only the claimed gift may be faded; the packs not bought stay at full opacity.
        Assert.Equal(1, Rows<FestivalPackElement>().Count(row => row.Opacity < 1));
    }
}
