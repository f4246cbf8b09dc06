using Wildmarch.Screens.Quests;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Quests;

public sealed class QuestClaimSlideTests : BootedGame
{
    /// <summary>Stand-ins take no pointer; the list's own cells do.</summary>
    private static int StandIns() =>
        ScreenNavigator.Instance.FindAll<QuestElement>().Count(cell => cell.IgnoresPointer);

    [Fact]
    public void A_claimed_quest_leaves_a_stand_in_that_fades_and_is_gone()
    {
        // A save may hold no daily quests yet, and the next step needs the first one.
        if (Local.DailyQuests.Count == 0)
            Local.RenewDailyQuests();
        var quest = Local.DailyQuests[0];
        // The quest is finished in the save before the window opens, so its claim button is there
        // to tap.
        Local.SetQuestValue(GroupQuestType.DailyQuest, quest.UId, quest.Required);
        Local.SetQuestHasCompleted(GroupQuestType.DailyQuest, quest.UId);
        Game.OpenUnlockedMenu(ButtonTabType.Battle);
        ScreenNavigator.Open(ModalId.QUEST_MODAL);
        GameLoop.RunFor(1);
        Assert.Equal(0, StandIns());

        Game.Tap("claim_quest");
        GameLoop.RunFor(0.3f);
        Assert.True(quest.HasClaimed);
        Assert.Equal(1, StandIns());

        // With the 0.3 seconds already run, this goes past the full length of the slide.
        GameLoop.RunFor(QuestClaimSlide.SECONDS);
        Assert.Equal(0, StandIns());
    }
}
