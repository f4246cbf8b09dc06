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
    public void A_claimed_gift_stands_greyed_and_a_day_gone_by_does_not_ask_to_log_in_today()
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
        Assert.Equal(1, Rows<FestivalPackElement>().Count(row => row.Opacity < 1));
    }

    /// <summary>
    /// A claimed chest whose gold is a share of the skill tree's price reads what the claim paid, where it grew with the
    /// tree after the claim and read as though the player had been short-changed; an unclaimed one still follows it.
    /// </summary>
    [Fact]
    public void A_claimed_chest_of_gold_reads_what_it_paid_after_the_tree_grows()
    {
        Game.BootLateGame();
        var track = QuestMilestones.Daily;
        var index = Array.FindIndex(
            track.Rows,
            row => row.FreeResourceData is [{ ResourceType: ResourceType.GoldBySkillTreePercent }, ..]
        );
        Assert.True(index >= 0, "no daily chest pays a share of the skill tree's price");
        var row = track.Rows[index];
        var paidGold = () => row.FreeResourceData[0].AsReceived().ResourceNumber;
        Local.SetResource(ResourceType.QuestPointDaily, 0, row.Required);
        track.Complete();
        var paid = paidGold();
        track.ClaimAll();
        PlayerService.Instance.Player.SkillTree.Level += 200;
        Assert.NotEqual(paid, paidGold());

        var element = new QuestMilestoneElement();
        element.Init(row, track.Records[index]);
        Assert.Equal(paid, element.FindAll<ReturnResourcesObj>().Single().NumberReturn);
        element.Init(row, new UserQuestMilestoneData(row.Id));
        Assert.Equal(paidGold(), element.FindAll<ReturnResourcesObj>().Single().NumberReturn);
    }
}
