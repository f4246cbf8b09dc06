using Wildmarch.Screens.Heroes;

namespace Wildmarch.Workbench.Gallery.Heroes;

/// <summary>The roster and the windows that it opens.</summary>
public sealed class HeroesGallery : IGallery
{
    /// <summary>A hero that a new player has not unlocked, who is sold for gems.</summary>
    private const string GEM_HERO = "1003";

    /// <summary>A hero sold in a pack.</summary>
    private const string PACK_HERO = "1004";

    public IEnumerable<GalleryEntry> Entries =>
        [
            // The late player's first: a window's first opening is timed from the first entry that opens it, and a new
            // player's button to the roster stays locked until the fifth chapter.
            .. NewAndLate("heroes", () => { }).Reverse(),
            .. NewAndLate("heroes-enhance", "hero_enhance"),
            // The late player's dust pays for many levels: the first press brings the quick button beside it.
            new("heroes-enhance-quick-late", game => Show(game.BootLateGame(), "hero_enhance", "hero_level_up")),
            .. NewAndLate("heroes-stars", "hero_enhance", "hero_enhance_star"),
            // A hero at the top of the level table: the page says so in place of its buttons.
            new("heroes-enhance-max-late", ShowMaxLevel),
            .. NewAndLate("heroes-aptitude", "hero_tab_aptitude"),
            .. NewAndLate("heroes-cards", "hero_card_0"),
            new("heroes-locked-gems-new", game => Show(game.Boot(), $"hero_{GEM_HERO}")),
            new("heroes-locked-pack-new", game => Show(game.Boot(), $"hero_{PACK_HERO}")),
            new("heroes-locked-fragments-new", ShowUnlockable),
            .. NewAndLate("hero-downgrade", OpenDowngrade),
            .. NewAndLate("hero-skill-info", OpenSkillInfo),
            .. NewAndLate("manage-heroes", () => ScreenNavigator.Open(ModalId.MANAGE_HEROES)),
            .. NewAndLate("hero-info", () => OpenInfo(Selected)),
            .. NewAndLate("hero-info-unobtained", () => OpenInfo(new UserHeroFragmentData(PACK_HERO))),
            .. GalleryEntry.NewAndLate(
                "hero-secret-select",
                game =>
                {
                    Show(game);
                    // A new player is offered the whole roster; a late one the heroes met, less the one chosen.
                    var isNew = DataManager.Local.UnlockedHeroCount < 2;
                    ScreenNavigator.Open(
                        ModalId.HERO_SECRET_SELECT_MODAL_DATA,
                        new HeroSecretSelectModalData(
                            isNew ? null : Selected.Id,
                            isNew ? [.. DataManager.Config.GetHeroFragmentItems().Select(row => row.FragmentId)] : null,
                            null
                        )
                    );
                }
            ),
        ];

    private static GalleryEntry[] NewAndLate(string name, params string[] taps) =>
        GalleryEntry.NewAndLate(name, game => Show(game, taps));

    private static GalleryEntry[] NewAndLate(string name, Action open) =>
        GalleryEntry.NewAndLate(
            name,
            game =>
            {
                Show(game);
                open();
            }
        );

    private static void Show(HeadlessGame game, params string[] taps)
    {
        game.OpenUnlockedMenu(ButtonTabType.Equipment);
        ScreenNavigator.Open(ModalId.HEROES_MODAL);
        GameLoop.RunFor(0.5f);
        foreach (string name in taps)
        {
            game.Tap(name);
            GameLoop.RunFor(0.4f);
        }
    }

    private static void ShowUnlockable(HeadlessGame game)
    {
        game.Boot();
        DataManager.Local.AddHeroFragmentCount(GEM_HERO, 40);
        Show(game, $"hero_{GEM_HERO}");
    }

    private static void ShowMaxLevel(HeadlessGame game)
    {
        game.BootLateGame();
        Selected.Level = DataManager.Config.Hero(Selected.Id).LevelStats.Length;
        Show(game, "hero_enhance");
    }

    private static UserHeroFragmentData Selected => DataManager.Local.GetHeroSelectedData()!;

    private static void OpenDowngrade() =>
        ScreenNavigator.Open(
            ModalId.HEROES_DOWNGRADE_MODAL,
            new HeroDowngradeModalData(DataManager.Config.Hero(Selected.Id), Selected)
        );

    private static void OpenInfo(UserHeroFragmentData hero) =>
        ScreenNavigator.Open(
            ModalId.HERO_INFO,
            new HeroInfoModalData(DataManager.Local.GetHeroDataById(hero.Id) ?? hero)
        );

    private static void OpenSkillInfo()
    {
        var table = DataManager.Config.Hero(Selected.Id);
        ScreenNavigator.Open(
            ModalId.HEROES_SKILL_INFO_MODAL,
            new HeroSkillInfoModalData(table, Selected, table.GetSkills(Selected.StarLevel).Keys.First())
        );
    }
}
