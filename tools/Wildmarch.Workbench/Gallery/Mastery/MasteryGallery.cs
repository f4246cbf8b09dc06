/*
 * Builds gallery entries that show the mastery tree, alone or with a node's upgrade or reset
 * window over it. An entry's callback first boots a game and writes any mastery levels or points
 * it needs into the local player data, then hands over to Show. Show opens the menu and the tree
 * and runs the entry's last action on top. The levels have to be written before Show, so that the
 * tree opens on them.
 */
using Wildmarch.Screens.Mastery;

namespace Wildmarch.Workbench.Gallery.Mastery;

/// <summary>The mastery tree and the window of one node.</summary>
public sealed class MasteryGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            .. NewAndLate("mastery", () => { }),
            .. NewAndLate("mastery-upgrade", () => OpenNode("root")),
            .. NewAndLate("mastery-upgrade-locked", () => OpenNode("legend")),
            new("mastery-grown-late", game => Show(Grown(game), () => { })),
            new("mastery-reset-late", game => Show(Grown(game), () => OpenReset("root"))),
            new(
                "mastery-reset-new",
                game =>
                {
                    game.Boot();
                    DataManager.Local.Mastery_SetLevel("root", 3);
                    Show(game, () => OpenReset("root"));
                }
            ),
            new("mastery-upgrade-grown-late", game => Show(Grown(game), () => OpenNode("veteran"))),
            // The power toast of a level just learnt, beside the points it was paid with.
            new(
                "mastery-levelled-late",
                game =>
                    Show(
                        Grown(game),
                        () =>
                        {
                            OpenNode("flames");
                            // Gives the node's window half a second of game time before its button
                            // is tapped. The tap buys the level through the window, on top of the
                            // flames level 3 and the 45 points that Grown set.
                            GameLoop.RunFor(0.5f);
                            game.Tap("mastery_level_up");
                        }
                    )
            )
            {
                SettleSeconds = 0.6f,
            },
            new(
                "mastery-upgrade-max-late",
                game =>
                {
                    game.BootLateGame();
                    DataManager.Local.Mastery_SetLevel("root", 10);
                    Show(game, () => OpenNode("root"));
                }
            ),
        ];

    private static GalleryEntry[] NewAndLate(string name, Action open) =>
        GalleryEntry.NewAndLate(name, game => Show(game, open));

    /// <summary>
    /// The open action runs last, once the tree has had half a second, so its window lands above
    /// the tree; an empty action leaves the tree by itself.
    /// </summary>
    private static void Show(HeadlessGame game, Action open)
    {
        game.OpenUnlockedMenu(ButtonTabType.SkillTree);
        ScreenNavigator.Open(ModalId.MASTERY_MODAL);
        GameLoop.RunFor(0.5f);
        open();
    }

    /// <summary>A player who has learned the first branches and holds points for more.</summary>
    private static HeadlessGame Grown(HeadlessGame game)
    {
        game.BootLateGame();
        (string, int)[] learnt =
        [
            ("root", 10),
            ("vigour", 10),
            ("precision", 10),
            ("bulwark", 10),
            ("blades", 5),
            ("storms", 5),
            ("flames", 3),
            ("dagger_fan", 1),
            ("twin_lightning", 1),
        ];
        foreach (var (id, level) in learnt)
            DataManager.Local.Mastery_SetLevel(id, level);
        // Set after the levels, so 45 is the balance the windows open with.
        DataManager.Local.SetResource(ResourceType.MasteryPoint, 0, 45);
        return game;
    }

    private static void OpenReset(string id) =>
        ScreenNavigator.Open(ModalId.MASTERY_RESET_MODAL, new PopupMasteryResetModalData(id));

    /// <summary>
    /// The id must be a node in the mastery config, since the row found is passed on without a null
    /// check.
    /// </summary>
    private static void OpenNode(string id) =>
        ScreenNavigator.Open(
            ModalId.MASTERY_UPGRADE_MODAL,
            new MasteryUpgradeModalData(DataManager.Config.GetMasteryConfigItem(id)!)
        );
}
