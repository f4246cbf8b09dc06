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
            new("festival-week-claimed-late", ShowClaimed),
            new("festival-week-gift-claimed-late", ShowGiftClaimed),
            new("festival-week-day-gone-by-late", ShowDayGoneBy),
        ];

    /// <summary>Today's first two quests claimed one after the other: both stay dimmed at the foot of the list.</summary>
    private static void ShowClaimed(HeadlessGame game)
    {
        Open(game.BootLateGame(), days: 3, tab: 0, doneToday: true);
        for (var claim = 0; claim < 2; claim++)
        {
            game.Tap("claim_quest");
            GameLoop.RunFor(1.5f);
        }
    }

    /// <summary>Today's gift, claimed: it stands greyed after the pack that is still for sale.</summary>
    private static void ShowGiftClaimed(HeadlessGame game)
    {
        Open(game.BootLateGame(), days: 3, tab: 1);
        GameLoop.RunFor(0.5f);
        game.Tap("free");
        GameLoop.RunFor(1.5f);
    }

    /// <summary>The first day, three days on: its login no longer asks to log in today.</summary>
    private static void ShowDayGoneBy(HeadlessGame game)
    {
        Open(game.BootLateGame(), days: 3, tab: 0);
        game.Tap("festival_day_1");
        GameLoop.RunFor(0.5f);
    }

    /// <summary>A chest out of reach, tapped: what it holds, under an arrow pointing at it.</summary>
    private static void ShowChestPreview(HeadlessGame game)
    {
        Open(game.BootLateGame(), days: 3, tab: 0);
        game.Tap("festival_chest_3");
        GameLoop.RunFor(0.5f);
    }

    private static void Open(HeadlessGame game, int days, int tab, bool doneToday = false)
    {
        var local = DataManager.Local;
        var tracking = PlayerService.Instance.Player.Tracking;
        tracking.ChapterHighest = Math.Max(tracking.ChapterHighest, UnlockChapters.FestivalWeek);
        local.SetupNewFestivalData(0);
        var festival = local.UserFestivalData!;
        festival.StartTime -= days * Constant.TIME_OF_A_DAY_IN_SECONDS;
        local.AddDayFestivalQuest();
        for (var day = 0; day < days || (doneToday && day == days); day++)
            foreach (var quest in local.GetFestivalQuestsByDay(day)!.Take(day < days ? 2 : 4))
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
