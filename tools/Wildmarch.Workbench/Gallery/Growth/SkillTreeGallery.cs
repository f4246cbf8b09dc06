/*
 * Builds gallery entries for the Training tab, its windows and its reward panel. Most scenes set
 * up the player's level or gold first and then go through Open, which switches to the tab and puts
 * a window over it if one is named. The scenes for a title or a bonus pick their content by
 * position in the table of milestones.
 */
using Wildmarch.Screens.SkillTree;

namespace Wildmarch.Workbench.Gallery.Growth;

/// <summary>The Training tab and its windows.</summary>
public sealed class SkillTreeGallery : IGallery
{
    /// <summary>
    /// Entries made with new boot the game themselves, as a new or a late player, while those from
    /// NewAndLate go straight to Open.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
        [
            .. GalleryEntry.NewAndLate("skill-tree", game => Open(game)),
            new("skill-tree-cap", ShowCap),
            new("skill-tree-short", ShowShort),
            .. GalleryEntry.NewAndLate("skill-tree-preview", game => Open(game, ModalId.SKILL_TREE_PREVIEW_MODAL)),
            new("skill-tree-title-new", game => ShowTitle(game.Boot(), milestone: 1)),
            new("skill-tree-title-late", game => ShowTitle(game.BootLateGame(), milestone: 12)),
            new("skill-tree-bonus-new", game => ShowBonus(game.Boot(), milestone: 0)),
            new("skill-tree-bonus-late", game => ShowBonus(game.BootLateGame(), milestone: 8)),
            new("skill-tree-reward-panel", game => ShowRewardPanel(game.Boot())),
            .. Sheets.OfAtlas("skill_tree"),
        ];

    /// <summary>
    /// Read from the config at each use and indexed from 0, so milestone 12 needs a table of at
    /// least thirteen rows.
    /// </summary>
    private static SkillTreeRewardsData[] Milestones => DataManager.Config.SkillTree_GetRewardsItems();

    /// <summary>
    /// Without a window only the tab is shown, and data is then ignored.
    /// </summary>
    private static void Open(HeadlessGame game, string? window = null, ModalData? data = null)
    {
        game.OpenUnlockedMenu(ButtonTabType.SkillTree);
        if (window is not null)
            ScreenNavigator.Open(window, data);
    }

    private static void ShowCap(HeadlessGame game)
    {
        game.BootLateGame();
        // Starts one level below the maximum, so that the last step is taken by IncreaseLevel
        // below and not set by hand: with a maximum of 100 this would set 99.
        DataManager.Local.SkillTree_SetLevel(DataManager.Config.SkillTree_GetLevelMax() - 1);
        DataManager.Local.SkillTree_ValidateLevel(advance: true);
        DataManager.Local.SkillTree_IncreaseLevelBuffCard(StatType.FixedDamageReduction);
        DataManager.Local.SkillTree_IncreaseLevel();
        Open(game);
    }

    // Every price in red, where the gold does not cover it.
    private static void ShowShort(HeadlessGame game)
    {
        game.Boot();
        // Emptied before the tab opens, so that its prices are first drawn against no gold at all.
        DataManager.Local.SetResource(ResourceType.Gold, 0, 0);
        Open(game);
    }

    private static void ShowTitle(HeadlessGame game, int milestone)
    {
        // The same level goes to the player and to the window, so the two agree about which
        // milestone was reached.
        int level = Milestones[milestone].Level;
        DataManager.Local.SkillTree_SetLevel(level);
        Open(game, ModalId.SKILL_TREE_HERO_STAT_MODAL, new SkillTreeHeroStatInfoModalData(level));
    }

    private static void ShowBonus(HeadlessGame game, int milestone) =>
        Open(
            game,
            ModalId.SKILL_TREE_SYSTEM_STAT_MODAL,
            new SkillTreeSystemStatInfoModalData(Milestones[milestone].SystemStat)
        );

    private static void ShowRewardPanel(HeadlessGame game)
    {
        // The panel is shown on a layer of its own, without the tab behind it, and joins the scene
        // before Init fills it with the second milestone's reward.
        var panel = new SkillTreeHeroStatRewardPanel();
        Stage.Scene.Add(new CanvasLayer().Background(Theme.PageSurface).With(panel));
        panel.Init(new(Milestones[1].Resource));
    }
}
