using Wildmarch.Screens.Advances;

namespace Wildmarch.Workbench.Gallery.Advances;

/// <summary>The artifact's and the glow's window on both tabs, their info and skill windows, and the blessings.</summary>
public sealed class AdvancesGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            .. GalleryEntry.NewAndLate("blessings", OpenBlessings),
            .. AdvanceKind.All.SelectMany(kind =>
                (GalleryEntry[])
                    [
                        .. NewAndLate(kind.Name, kind, _ => { }),
                        .. NewAndLate($"{kind.Name}-collection", kind, game => game.Tap("advance_tab_advanced")),
                        .. NewAndLate(
                            $"{kind.Name}-info",
                            kind,
                            _ => ScreenNavigator.Open(kind.InfoWindow, AdvanceInfoModal.DataFor(kind, SecondId(kind)))
                        ),
                        .. NewAndLate(
                            $"{kind.Name}-skills",
                            kind,
                            _ =>
                                ScreenNavigator.Open(
                                    kind.SkillWindow,
                                    AdvanceSkillInfoModal.DataFor(kind, SecondId(kind))
                                )
                        ),
                    ]
            ),
            new("artifact-tier-top-late", game => AtLevel(game.BootLateGame(), AdvanceKind.Artifact, TIER_TOP)),
            new("glow-top-late", game => AtLevel(game.BootLateGame(), AdvanceKind.Glow, int.MaxValue)),
        ];

    /// <summary>The last level of the first tier, whose next level opens the next tier.</summary>
    private const int TIER_TOP = 10;

    /// <summary>The level tab fed up to a level, or to the table's top.</summary>
    private static void AtLevel(HeadlessGame game, AdvanceKind kind, int level)
    {
        game.OpenUnlockedMenu(ButtonTabType.Equipment);
        long exp = kind.Rows().Where(row => row.Level >= kind.Level() && row.Level < level).Sum(row => row.Cost);
        DataManager.Local.AddResource(kind.LevelResource, ResourceEarnSourceType.Cheat, 0, exp);
        AdvanceBench.Feed(kind, (int)exp);
        // Past the power's toast.
        GameLoop.RunFor(3f);
        ScreenNavigator.Open(kind.Window, new ModalData());
        GameLoop.RunFor(0.5f);
    }

    /// <summary>The blessings' gate stays shut, so they are only seen here. A late player has used two of them.</summary>
    private static void OpenBlessings(HeadlessGame game)
    {
        game.OpenUnlockedMenu(ButtonTabType.Battle);
        if (DataManager.Local.GetChapterCompletedHighest() > 0)
        {
            var rows = DataManager.Config.GetBlessingsConfigItems();
            BlessingGrants.TriggerBlessing(rows[0].Id);
            for (int stack = 0; stack < 7; stack++)
                DataManager.Local.StackBlessing(rows[1].Id);
        }
        ScreenNavigator.Open(ModalId.BLESSINGS_MODAL, new ModalData());
        GameLoop.RunFor(0.8f);
    }

    private static int SecondId(AdvanceKind kind) => kind.AdvanceRows()[1].Id;

    private static GalleryEntry[] NewAndLate(string name, AdvanceKind kind, Action<HeadlessGame> open) =>
        GalleryEntry.NewAndLate(
            name,
            game =>
            {
                game.OpenUnlockedMenu(ButtonTabType.Equipment);
                // Some fragments, as a new player has them from the first chests.
                if (kind.Items().Count() < 3)
                    DataManager.Local.AddResource(
                        new ResourceData(kind.FragmentType, 0, 0, 0, SecondId(kind), 1),
                        ResourceEarnSourceType.Chest
                    );
                ScreenNavigator.Open(kind.Window, new ModalData());
                GameLoop.RunFor(0.5f);
                open(game);
            }
        );
}
