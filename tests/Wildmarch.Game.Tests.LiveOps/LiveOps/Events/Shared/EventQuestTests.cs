/*
 * Runs the quest lists of six seasonal events through EventQuests in a booted game. Each test
 * opens the menu and enters the season before it builds its EventQuests from a board, since the
 * quests belong to that season. The theory then finishes a quest, claims it and reads the list
 * again after each change, because the order and the choice of quests follow from their state.
 */
using Wildmarch.Workbench;

namespace Wildmarch.Tests.LiveOps.Events.Shared;

public sealed class EventQuestTests : BootedGame
{
    public static TheoryData<string, string> Boards =>
        new()
        {
            { "bingo", "event_bingo" },
            { "dice", "event_dice" },
            { "slot_machine", "event_slot_machine" },
            { "plant_harvest", "event_plant_harvest" },
            { "fishing", "event_fishing" },
            { "mining_area", "event_mining_area" },
        };

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_completed_quest_is_listed_first_and_claimed_once_and_the_next_of_its_chain_follows(
        string name,
        string calendar
    )
    {
        Game.OpenMenu();
        Game.EnterSeason(calendar);
        var quests = new EventQuests(EventQuestBoards.All.Single(board => board.Name == name));
        var listed = quests.Quests();
        var kinds = listed.Select(entry => entry.Row.QuestType).Distinct().Count();
        // A board that shows every quest lists its whole group; any other lists one quest for each
        // quest type.
        Assert.Equal(quests.Board.ShowsEveryQuest ? Local.GetQuests(quests.Board.Group)!.Count : kinds, listed.Count);

        // Value and flag are written directly, so the quest is finished without playing the event.
        var (quest, row) = listed.First(entry => !entry.Quest.HasCompleted);
        (quest.Value, quest.HasCompleted) = (quest.Required, true);
        var reward = row.GainResourceData[0];
        var before = Held(reward.ResourceType, reward.ResourceId);
        // TakeWhile stops at the first entry that is unfinished or claimed, so finding the quest
        // here proves that it stands in the claimable block at the head.
        Assert.Contains(
            quests.Quests().TakeWhile(entry => !entry.Quest.HasClaimed && entry.Quest.HasCompleted),
            entry => entry.Quest == quest
        );
        Assert.True(quests.HasClaimable());

        Assert.Equal(row.GainResourceData, quests.Claim(quest.UId));
        Assert.Empty(quests.Claim(quest.UId));
        Assert.Equal(before + reward.ResourceNumber, Held(reward.ResourceType, reward.ResourceId));

        var after = quests.Quests();
        Assert.Equal(quest, after.Last(entry => entry.Quest.HasClaimed).Quest);
        // Claimed quests sink below the unclaimed ones, and the assertion above puts the newest
        // claim last among them.
        Assert.True(after.FindIndex(entry => entry.Quest == quest) > after.FindIndex(entry => !entry.Quest.HasClaimed));
        Assert.Contains(after, entry => entry.Row.QuestType == row.QuestType && !entry.Quest.HasClaimed);
    }

    [Fact]
    public void An_unfinished_quest_claims_nothing()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_bingo");
        var quests = new EventQuests(EventQuestBoards.Bingo);
        var quest = quests.Quests().First(entry => !entry.Quest.HasCompleted).Quest;

        Assert.Empty(quests.Claim(quest.UId));
        Assert.False(quest.HasClaimed);
    }
}
