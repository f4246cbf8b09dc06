using Wildmarch.Screens.Quests;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Quests;

/// <summary>What the quest windows' rows say and do as they are claimed, bought or followed.</summary>
public sealed class QuestWindowActionTests : BootedGame
{
    private const int TODAY = 3;

    /// <summary>The festival's fourth day, with every quest of that day done.</summary>
    private void OpenFestival()
    {
        CompleteChapters(UnlockChapters.FestivalWeek);
        Local.SetupNewFestivalData(0);
        Local.UserFestivalData!.StartTime -= TODAY * Constant.TIME_OF_A_DAY_IN_SECONDS;
        Local.AddDayFestivalQuest();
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

        for (var claimed = 1; claimed <= 3; claimed++)
        {
            Game.Tap("claim_quest");
            GameLoop.RunFor(1.5f);
            var dimmed = Rows<FestivalQuestElement>().Count(row => row.Opacity < 1);
            Assert.Equal(claimed, dimmed);
        }
    }

    [Fact]
    public void A_claimed_gift_reads_claimed_and_a_day_gone_by_does_not_ask_to_log_in_today()
    {
        OpenFestival();
        Assert.True(Game.Shows(Tr("quest_login_one")));

        Game.Tap("festival_day_1");
        GameLoop.RunFor(0.5f);
        Assert.False(Game.Shows(Tr("quest_login_one")));
        Assert.True(Game.Shows(Tr("festival_quest_login_past")));

        Game.Tap($"festival_day_{TODAY + 1}");
        Game.Tap("festival_tab_packs");
        GameLoop.RunFor(0.5f);
        Game.Tap("free");
        GameLoop.RunFor(1.5f);
        Assert.False(Game.Shows(Tr("free")));
        Assert.True(Game.Shows(Tr("claimed")));
        Assert.Equal(1, Rows<FestivalPackElement>().Count(row => row.Opacity < 1));
    }

    /// <summary>A go that leads nowhere says why in a toast and leaves the window open; one that leads somewhere closes it.</summary>
    [Theory]
    [InlineData(ModalId.QUEST_MODAL)]
    [InlineData(ModalId.FestivalWeekQuestModal)]
    public void A_go_that_leads_nowhere_keeps_its_window_open(string window)
    {
        if (window == ModalId.FestivalWeekQuestModal)
        {
            // Today's quests are all done; the first day's still run, its tally of enemies last.
            OpenFestival();
            Game.Tap("festival_day_1");
            GameLoop.RunFor(0.5f);
            Game.Drag(new(540, 1600), new(540, 900));
            GameLoop.RunFor(0.5f);
        }
        else
        {
            if (Local.DailyQuests.Count == 0)
                Local.RenewDailyQuests();
            Game.OpenUnlockedMenu(ButtonTabType.Battle);
            ScreenNavigator.Open(window);
            GameLoop.RunFor(1);
        }
        var nowhere = Unable();
        Assert.NotNull(nowhere);

        Game.Tap(nowhere.CanvasCenter);
        GameLoop.RunFor(0.5f);
        Game.Shot($"/tmp/fix12n/go-{window}.png");

        Assert.True(ScreenNavigator.Instance.IsShowingModal(window));
        Assert.Contains(ToastManager.Instance.FindAll<TextToast>(), toast => toast.ActiveInTree);
    }

    private static KitButton? Unable() =>
        Stage
            .Scene.FindAll<QuestActionButton>()
            .Select(action => action.Button)
            .FirstOrDefault(button => button.ActiveInTree && button.Text == Tr("go") && !button.CanAct);
}
