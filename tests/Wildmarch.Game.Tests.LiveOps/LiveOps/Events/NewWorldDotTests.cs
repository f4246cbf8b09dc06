/*
 * Checks when the quest dot and the journey dot light up as the save changes. One test swaps in
 * its own config table, then moves a single save through chapters, quest flags and world index,
 * reading both dots after each change, so every assertion rests on the steps before it.
 */
using Wildmarch.Tests.Battle;

namespace Wildmarch.Tests.LiveOps.Events;

/// <summary>
/// The new world's dots, over a table of two worlds: the shipped one has a single world, where they never light.
/// </summary>
public sealed class NewWorldDotTests : BootedGame
{
    /// <summary>
    /// The unlock index of 3 lies between the 2 and 5 chapters the test completes.
    /// </summary>
    private const string TWO_WORLDS = """
        {
          "NewWorldConfig": {
            "commonConfig": {
              "unlockAtChapterIndex": 3,
              "newWorldData": [
                { "worldIndex": 0, "lastChapterIndex": 30, "lastTowerLevel": 10 },
                { "worldIndex": 1, "lastChapterIndex": 60, "lastTowerLevel": 20 }
              ]
            },
            "questItems": [{ "worldIndex": 0, "quests": ["=quest(1, 'NewWorldQuest', 'CompleteChapter', 30, 0, ['Gem 3000'])"] }]
          }
        }
        """;

    [Fact]
    public void The_quest_dot_rises_with_a_quest_done_and_the_journey_dot_once_every_quest_is_claimed()
    {
        ConfigDataManager.Instance = new(OwnTables.Over(TWO_WORLDS));
        CompleteChapters(5);
        Local.InitNewWorldData();
        var quest = Assert.Single(Local.UserNewWorldQuest);
        (NotificationType Quest, NotificationType Journey) dots = (
            NotificationType.CanClaimNewWorldQuest,
            NotificationType.CanGoToNewWorld
        );
        bool[] Lit() => [RedDots.IsLit(dots.Quest), RedDots.IsLit(dots.Journey)];
        Assert.Equal([false, false], Lit());

        quest.HasCompleted = true;
        Assert.Equal([true, false], Lit());

        // The quest is still marked done, so only dropping below chapter 3 can put its dot out.
        CompleteChapters(2);
        Assert.Equal([false, false], Lit());

        CompleteChapters(5);
        quest.HasClaimed = true;
        Assert.Equal([false, true], Lit());

        // World 1 is the last in the table, so no journey is left.
        Local.WorldIndex = 1;
        Assert.Equal([false, false], Lit());
    }
}
