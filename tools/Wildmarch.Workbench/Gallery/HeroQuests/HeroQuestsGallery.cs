using Wildmarch.Screens.HeroQuests;

namespace Wildmarch.Workbench.Gallery.HeroQuests;

/// <summary>The hero-quest board and the windows it opens.</summary>
public sealed class HeroQuestsGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            .. GalleryEntry.NewAndLate("hero-quests", game => Show(game)),
            // The late player's first hero is away already.
            new("hero-quest-assign-new", game => Show(game.Boot(), "hero_quest_assign_0")),
            new("hero-quest-assign-late", game => Show(game.BootLateGame(), "hero_quest_assign_1")),
            new(
                "hero-quest-assign-chosen-late",
                game => Show(game.BootLateGame(), "hero_quest_assign_1", "assign_hero_1003")
            ),
            new("hero-quest-speed-up-late", game => Show(game.BootLateGame(), "speed_up_0")),
            new("hero-quest-speed-up-new", ShowSpeedUpNew),
            new("hero-quests-finished-late", ShowFinished),
            // A finished quest waiting to be claimed and the only waiting one locked: nothing is left to redraw.
            new("hero-quests-nothing-to-redraw-late", ShowNothingToRedraw),
            // What the slot line at the top counts.
            new("hero-quest-help-late", game => Show(game.BootLateGame(), "info")),
            // Every errand's own picture, in the frame of its rarity as the board shows it.
            new("hero-quest-pictures", ShowPictures) { Width = 1080 },
        ];

    private static void ShowPictures(HeadlessGame game)
    {
        game.Boot();
        Sheets.Show(Grid(3, DataManager.Config.GetHeroQuestConfigItems().Select(Picture)).Gap(24));
    }

    private static Widget Picture(HeroQuestConfigItem quest)
    {
        var frame = new ItemFrame(quest.QuestRarity, 150);
        frame.Icon.Sprite = Sprites.Get(HeroQuestsArt.PictureOf(quest));
        return Column(frame, Kit.Text(HeroQuestLook.NameOf(quest))).Gap(8).Width(320);
    }

    private static void Show(HeadlessGame game, params string[] taps)
    {
        game.OpenUnlockedMenu(ButtonTabType.SkillTree);
        while (!FeatureUnlockChecker.IsHeroQuestUnlocked())
            PlayerService.Instance.Player.Tracking.ChapterHighest++;
        ScreenNavigator.Open(ModalId.HeroQuestModal);
        GameLoop.RunFor(0.5f);
        foreach (string name in taps)
        {
            game.Tap(name);
            GameLoop.RunFor(0.5f);
        }
    }

    // A new player's first hero on its first errand, with the tickets of a reward.
    private static void ShowSpeedUpNew(HeadlessGame game)
    {
        game.Boot();
        DataManager.Local.SetResource(ResourceType.HeroQuestSpeedUpTicket, 0, 3);
        Show(game);
        DataManager.Local.ExecuteAssign_HeroQuest(0, Constant.DEFAULT_HERO_ID);
        ScreenNavigator.Instance.PopAllModals();
        GameLoop.RunFor(0.5f);
        Show(game, "speed_up_0");
    }

    // The late player's quest under way is done, and another hero is on a second one.
    private static void ShowFinished(HeadlessGame game)
    {
        game.BootLateGame();
        var quest = DataManager.Local.GetHeroQuestOnSlot(0)!;
        quest.StartProcessTime -= DataManager.Local.GetHeroQuestRemainTimeProcessing(0);
        DataManager.Local.CheckAndCompleted_HeroQuest();
        DataManager.Local.ExecuteAssign_HeroQuest(1, "1003");
        Show(game);
    }

    private static void ShowNothingToRedraw(HeadlessGame game)
    {
        game.BootLateGame();
        var quest = DataManager.Local.GetHeroQuestOnSlot(0)!;
        quest.StartProcessTime -= DataManager.Local.GetHeroQuestRemainTimeProcessing(0);
        DataManager.Local.CheckAndCompleted_HeroQuest();
        for (var slot = 0; slot < DataManager.Config.GetHeroQuestMaxSlot(); slot++)
            if (DataManager.Local.GetHeroQuestOnSlot(slot) is { State: HeroQuestState.None })
                DataManager.Local.LockRerollHeroQuestSlot(slot, true);
        Show(game);
    }
}
