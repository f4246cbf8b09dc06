namespace Wildmarch.Workbench.Gallery.Passes;

/// <summary>The quest window: a new player's first quests, a late player's day half done, and a premium quest.</summary>
public sealed class QuestGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            new("quests-new", game => Open(game.Boot(), done: 0)),
            new("quests-late", game => Open(game.BootLateGame(), done: 3)),
            new("quests-premium-late", game => Open(game.BootLateGame(), done: 0, premium: true)),
            // Three quick claims: the points' toast tells the thirty that the bar shows.
            new("quests-three-claims-new", ClaimThree) { SettleSeconds = 1.5f },
            // Some way through a claim: the claimed quest's stand-in grows within the list, never over the frame.
            new("quests-claim-growing-new", ClaimOne) { SettleSeconds = 0.2f },
        ];

    private static void ClaimOne(HeadlessGame game) => Claim(game, claims: 1);

    private static void ClaimThree(HeadlessGame game) => Claim(game, claims: 3);

    private static void Claim(HeadlessGame game, int claims)
    {
        game.Boot().OpenUnlockedMenu(ButtonTabType.Battle);
        var local = DataManager.Local;
        if (local.DailyQuests.Count == 0)
            local.RenewDailyQuests();
        foreach (var quest in local.DailyQuests.Take(3))
        {
            local.SetQuestValue(GroupQuestType.DailyQuest, quest.UId, quest.Required);
            local.SetQuestHasCompleted(GroupQuestType.DailyQuest, quest.UId);
        }
        ScreenNavigator.Open(ModalId.QUEST_MODAL);
        GameLoop.RunFor(0.6f);
        for (var claim = 0; claim < claims; claim++)
        {
            game.Tap("claim_quest");
            GameLoop.RunFor(0.3f);
        }
    }

    /// <param name="premium">The second quest counts only with the season pass's premium track, which is not bought.</param>
    private static void Open(HeadlessGame game, int done, bool premium = false)
    {
        game.OpenUnlockedMenu(ButtonTabType.Battle);
        var local = DataManager.Local;
        if (local.DailyQuests.Count == 0)
            local.RenewDailyQuests();
        foreach (var quest in local.DailyQuests.Take(done))
        {
            local.SetQuestValue(GroupQuestType.DailyQuest, quest.UId, quest.Required);
            local.SetQuestHasCompleted(GroupQuestType.DailyQuest, quest.UId);
        }
        if (premium)
            local.DailyQuests[1].IsPremium = true;
        if (done > 0)
        {
            DailyQuestBoard.Claim(local.DailyQuests[0].UId);
            local.AddResource(ResourceType.QuestPointWeekly, ResourceEarnSourceType.Quest, 0, 140);
        }
        ScreenNavigator.Open(ModalId.QUEST_MODAL);
    }
}
