/*
 * Checks the English sentence that LocalizationUtils.GetQuestDescription builds from a task and
 * its count, first on chosen pairs and then on the quests in the daily and festival configuration.
 */
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Quests;

/// <summary>A quest names its task as one asks for it, "Defeat 300 enemies", and a single one in the singular.</summary>
public sealed class QuestWordingTests : BootedGame
{
    /// <summary>
    /// A count of 1 selects separate wording, not just a dropped "s": Login gives "today" for 1 and
    /// "different days" for 5. For CompleteChapter the number names the chapter.
    /// </summary>
    [Theory]
    [InlineData(GameActionType.DrawEquipment, 1, "Open an equipment chest")]
    [InlineData(GameActionType.DrawEquipment, 3, "Open 3 equipment chests")]
    [InlineData(GameActionType.ClearEnergyDungeon, 1, "Win an Energy Dungeon battle")]
    [InlineData(GameActionType.ClearPetDungeon, 2, "Win 2 Pet Dungeon battles")]
    [InlineData(GameActionType.Login, 1, "Log in today")]
    [InlineData(GameActionType.Login, 5, "Log in on 5 different days")]
    [InlineData(GameActionType.KillEnemy, 300, "Defeat 300 enemies")]
    [InlineData(GameActionType.WinBattle, 1, "Win a battle")]
    [InlineData(GameActionType.CompleteChapter, 1, "Complete chapter 1")]
    public void A_quest_names_its_task_with_its_count(GameActionType task, long count, string text) =>
        Assert.Equal(text, LocalizationUtils.GetQuestDescription(task, count));

    [Fact]
    public void Every_daily_and_festival_quest_reads_as_a_task_and_not_as_a_tally()
    {
        // Days 0 to 6 are read, and a day with no quest table adds nothing.
        var quests = Config
            .GetDailyQuestConfig()
            .Items.Concat(Enumerable.Range(0, 7).SelectMany(day => Config.GetFestivalWeekQuestItems(day) ?? []));

        foreach (var quest in quests)
        {
            var text = LocalizationUtils.GetQuestDescription(quest.QuestType, quest.Required);
            Assert.DoesNotContain(":", text);
            // Catches a lone 1 before a word ending in s: "Win 1 battles" fails, while "Win 11
            // battles" and "Complete chapter 1" pass.
            Assert.DoesNotMatch(@"(^|\s)1 \w+s\b", text);
        }
    }
}
