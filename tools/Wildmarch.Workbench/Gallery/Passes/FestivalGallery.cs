namespace Wildmarch.Workbench.Gallery.Passes;

/// <summary>
/// The festival week on its first day, and on its fourth with the first days' quests done; and a chest's rewards
/// previewed.
/// </summary>
public sealed class FestivalGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            new("festival-week-new", game => Open(game.Boot(), days: 0, tab: 0)),
            new("festival-week-late", game => Open(game.BootLateGame(), days: 3, tab: 0)),
            new("festival-week-packs-late", game => Open(game.BootLateGame(), days: 3, tab: 1)),
            new("festival-week-chest-preview", ShowChestPreview),
        ];

    /// <summary>A chest out of reach, tapped: what it holds, under an arrow pointing at it.</summary>
    private static void ShowChestPreview(HeadlessGame game)
    {
        Open(game.BootLateGame(), days: 3, tab: 0);
        game.Tap("festival_chest_3");
        GameLoop.RunFor(0.5f);
    }

    private static void Open(HeadlessGame game, int days, int tab)
    {
        var local = DataManager.Local;
        var tracking = PlayerService.Instance.Player.Tracking;
        tracking.ChapterHighest = Math.Max(tracking.ChapterHighest, UnlockChapters.FestivalWeek);
        local.SetupNewFestivalData(0);
        var festival = local.UserFestivalData!;
        festival.StartTime -= days * Constant.TIME_OF_A_DAY_IN_SECONDS;
        local.AddDayFestivalQuest();
        for (var day = 0; day < days; day++)
            foreach (var quest in local.GetFestivalQuestsByDay(day)!.Take(2))
            {
                local.SetQuestValue(GroupQuestType.FestivalWeekQuest, quest.UId, quest.Required);
                local.SetQuestHasCompleted(GroupQuestType.FestivalWeekQuest, quest.UId);
            }
        if (days > 0)
            local.AddResource(ResourceType.QuestPointFestival, ResourceEarnSourceType.Quest, 0, 100);
        game.OpenUnlockedMenu(ButtonTabType.Battle);
        ScreenNavigator.Open(ModalId.FestivalWeekQuestModal);
        GameLoop.RunFor(0.5f);
        if (tab == 1)
            game.Tap("festival_tab_packs");
    }
}
