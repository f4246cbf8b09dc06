using Wildmarch.Screens.Passes;

namespace Wildmarch.Workbench.Gallery.Passes;

/// <summary>The pass window's four sheets and the premium window of every pass.</summary>
public sealed class PassGallery : IGallery
{
    private static readonly string[] SheetNames = ["season", "skill-tree", "tower", "dive"];

    public IEnumerable<GalleryEntry> Entries =>
        [
            .. SheetNames.SelectMany(
                (name, index) => GalleryEntry.NewAndLate($"pass-{name}", game => OpenSheet(game, index))
            ),
            .. GalleryEntry.NewAndLate("hero-pass", game => Open(game, ModalId.HERO_PASS_MODAL, null)),
            new("hero-pass-banner", game => OpenHeroBanner(game.BootLateGame())),
            new("pass-season-lesson", game => ShowClaimLesson(game.BootLateGame())),
            new("pass-season-first-win", ShowFirstWin),
            new("pass-season-buy-level", game => ShowBuyLevel(game.BootLateGame(), PassTracks.Season, level: 0)),
            new("hero-pass-buy-level", game => ShowBuyLevel(game.BootLateGame(), PassTracks.Hero, level: 2)),
            new(
                "pass-season-buy-level-without-gems",
                game => ShowBuyLevel(game.BootLateGame(), PassTracks.Season, level: 0, gems: 0)
            ),
            new("pass-season-buy-level-refused", ShowBuyLevelRefused) { SettleSeconds = 0.5f },
            new("pass-season-level-bought", ShowLevelBought) { SettleSeconds = 0.5f },
            .. Sheets.OfAtlas("passes", columns: 1, rows: 4),
            new("jackpot-pass-new", game => OpenJackPot(game.Boot(), points: 0)),
            new("jackpot-pass-late", game => OpenJackPot(game.BootLateGame(), points: 130)),
            .. PassTracks.All.SelectMany(track =>
                GalleryEntry.NewAndLate(
                    $"pass-premium-{track.Name.Replace('_', '-')}",
                    game => OpenPremium(game, track)
                )
            ),
        ];

    private static void OpenSheet(HeadlessGame game, int index)
    {
        game.OpenUnlockedMenu(ButtonTabType.Battle);
        ScreenNavigator.Open(ModalId.PASS, new PassModalData(index));
    }

    private static void Open(HeadlessGame game, string window, ModalData? data)
    {
        game.OpenUnlockedMenu(ButtonTabType.Battle);
        ScreenNavigator.Open(window, data);
    }

    /// <summary>A player who has yet to claim from the season pass is shown its first free claim.</summary>
    private static void ShowClaimLesson(HeadlessGame game)
    {
        game.OpenUnlockedMenu(ButtonTabType.Battle);
        var track = PassTracks.Season;
        DataManager.Local.SetResource(ResourceType.SeasonPassExp, 0, track.Season!.ExpRequireds[2].Exp);
        track.Record().FreeReceived.Clear();
        DataManager.Local.RemoveCompleteHardTutorial(HardTutorialStep.SeasonPassFirstClaim);
        DataManager.Local.RemoveCompleteHardTutorial(HardTutorialStep.SeasonPassSecondClaim);
        ScreenNavigator.Open(ModalId.PASS, new PassModalData(PassModalData.SEASON_SHEET));
        GameLoop.RunFor(1.5f);
    }

    /// <summary>A new player whose first chapter's win paid points before the pass opened: they stand on its first bar.</summary>
    private static void ShowFirstWin(HeadlessGame game)
    {
        const long FIRST_WIN_POINTS = 40;
        game.Boot();
        DataManager.Local.ForceSetChapterCompletedHighest(1);
        DataManager.Local.AddResource(ResourceType.SeasonPassExp, ResourceEarnSourceType.Gameplay, 0, FIRST_WIN_POINTS);
        game.OpenMenu();
        ScreenNavigator.Open(ModalId.PASS, new PassModalData(PassModalData.SEASON_SHEET));
    }

    /// <summary>A player early in a pass that sells levels: the offer stands over the row after the current level's.</summary>
    private static void ShowBuyLevel(HeadlessGame game, PassTrack track, int level, long? gems = null)
    {
        game.OpenUnlockedMenu(ButtonTabType.Battle);
        if (gems is { } held)
            DataManager.Local.SetResource(ResourceType.Gem, 0, held);
        var levels = track == PassTracks.Season ? ResourceType.SeasonPassExp : ResourceType.HeroPassExp;
        DataManager.Local.SetResource(levels, 0, level == 0 ? 0 : track.Season!.ExpRequireds[level - 1].Exp);
        if (track == PassTracks.Season)
            ScreenNavigator.Open(ModalId.PASS, new PassModalData(PassModalData.SEASON_SHEET));
        else
            ScreenNavigator.Open(ModalId.HERO_PASS_MODAL, null);
    }

    /// <summary>A level asked for without the gems to pay it: the toast that refuses it.</summary>
    private static void ShowBuyLevelRefused(HeadlessGame game)
    {
        ShowBuyLevel(game.BootLateGame(), PassTracks.Season, level: 0, gems: 0);
        game.Tap(game.AimAt("buy_level"));
        GameLoop.RunFor(0.5f);
        if (game.Shows("first_option"))
            game.Tap("first_option");
    }

    /// <summary>
    /// A level bought from partway through the second: the toast names the level reached, and the header names the
    /// next level beside a bar that counts within the level reached.
    /// </summary>
    private static void ShowLevelBought(HeadlessGame game)
    {
        game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        var steps = PassTracks.Season.Season!.ExpRequireds;
        DataManager.Local.SetResource(ResourceType.SeasonPassExp, 0, steps[1].Exp + (steps[2].Exp - steps[1].Exp) / 3);
        DataManager.Local.SetResource(ResourceType.Gem, 0, PassTracks.Season.LevelPrice * 10);
        ScreenNavigator.Open(ModalId.PASS, new PassModalData(PassModalData.SEASON_SHEET));
        GameLoop.RunFor(1);
        game.Tap(game.AimAt("buy_level"));
        GameLoop.RunFor(0.5f);
        game.Tap("first_option");
    }

    /// <summary>The offer put away: the featured hero stands on the banner in its place.</summary>
    private static void OpenHeroBanner(HeadlessGame game)
    {
        Open(game, ModalId.HERO_PASS_MODAL, null);
        GameLoop.RunFor(1);
        game.Tap("hero_pass_offer_hide");
        GameLoop.RunFor(1);
    }

    /// <summary>A late player is well into the season's points.</summary>
    private static void OpenJackPot(HeadlessGame game, long points)
    {
        var dataId = BattlePassJackPotUtil.Instance.GetCurrentDataId();
        DataManager.Local.SetResource(ResourceType.BattlePassJackPotPoint, dataId, points);
        Open(game, ModalId.BATTLE_PASS_JACK_POT_MODAL, new BattlePassJackPotModalModalData(false));
    }

    private static void OpenPremium(HeadlessGame game, PassTrack track)
    {
        game.OpenUnlockedMenu(ButtonTabType.Battle);
        ScreenNavigator.Open(PassPremiumModal.KeyOf(track), new PassPremiumModalData(""));
    }
}
