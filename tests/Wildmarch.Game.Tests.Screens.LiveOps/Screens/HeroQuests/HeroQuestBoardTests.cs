/*
 * Checks the limits on speeding up a running hero quest with tickets and on paying to redraw
 * quests. The tests act on slot 0 through HeroQuestBoard, then compare its answers with the quest
 * and the balances held.
 */
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.HeroQuests;

public sealed class HeroQuestBoardTests : BootedGame
{
    private static int PerTicket => HeroQuestBoard.SecondsPerTicket;

    private static UserHeroQuestData Running(long remaining)
    {
        Local.FillHeroQuestOnSlot(0);
        Local.ExecuteAssign_HeroQuest(0, Constant.DEFAULT_HERO_ID);
        var quest = Local.GetHeroQuestOnSlot(0)!;
        // Moves the start back by the surplus time, so that the given seconds remain: with 3600
        // left and 100 wanted, it starts 3500 earlier.
        quest.StartProcessTime -= Local.GetHeroQuestRemainTimeProcessing(0) - remaining;
        return quest;
    }

    /// <summary>
    /// The most is the lesser of the tickets held and the time left rounded up to whole tickets:
    /// 2.5 tickets' worth takes 3, or 2 if only 2 are held.
    /// </summary>
    [Theory]
    [InlineData(10, 2.5, 3)]
    [InlineData(2, 2.5, 2)]
    [InlineData(10, 0.9, 1)]
    [InlineData(0, 2, 0)]
    public void A_speed_up_offers_the_tickets_held_and_never_more_than_finish_the_quest(
        long held,
        double ticketsLeft,
        long most
    )
    {
        Running((long)(ticketsLeft * PerTicket));
        Local.SetResource(ResourceType.HeroQuestSpeedUpTicket, 0, held);

        Assert.Equal(most, HeroQuestBoard.SpeedUpMaximum(0));
    }

    [Fact]
    public void Tickets_past_the_most_are_refused_and_enough_finish_the_quest_for_their_price()
    {
        // Thirty seconds short of two tickets' time still takes two, so a third is refused and
        // none of the five is spent.
        var quest = Running(2 * PerTicket - 30);
        Local.SetResource(ResourceType.HeroQuestSpeedUpTicket, 0, 5);

        Assert.False(HeroQuestBoard.SpeedUp(0, 3));
        Assert.Equal(5, Held(ResourceType.HeroQuestSpeedUpTicket));
        Assert.True(HeroQuestBoard.SpeedUp(0, 2));

        Assert.Equal((HeroQuestState.Completed, 3L), (quest.State, Held(ResourceType.HeroQuestSpeedUpTicket)));
        Assert.Equal(0, HeroQuestBoard.SpeedUpMaximum(0));
    }

    [Fact]
    public void A_paid_reroll_spares_a_locked_quest_and_pays_only_when_something_is_redrawn()
    {
        Local.FillHeroQuestOnSlot(0);
        var price = HeroQuestBoard.RerollPrice!;
        // One short of two prices: the first reroll leaves price - 1, too little for another.
        Local.SetResource(price.ResourceType, 0, price.ResourceNumber * 2 - 1);
        ulong first = Local.GetHeroQuestOnSlot(0)!.QuestUId;

        Assert.Equal(HeroQuestRerollResult.Rerolled, HeroQuestBoard.RerollByPaying());
        ulong second = Local.GetHeroQuestOnSlot(0)!.QuestUId;
        HeroQuestBoard.ToggleLock(0);
        // The balance is already short here, yet the locked quest decides the answer; Lacking
        // comes only once it is unlocked.
        Assert.Equal(HeroQuestRerollResult.NothingToReroll, HeroQuestBoard.RerollByPaying());
        HeroQuestBoard.ToggleLock(0);
        Assert.Equal(HeroQuestRerollResult.Lacking, HeroQuestBoard.RerollByPaying());

        Assert.NotEqual(first, second);
        Assert.Equal(second, Local.GetHeroQuestOnSlot(0)!.QuestUId);
        Assert.Equal(price.ResourceNumber - 1, Held(price.ResourceType));
    }
}
