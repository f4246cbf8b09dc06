using Wildmarch.Screens.Battle;
using Wildmarch.Screens.Challenges;

namespace Wildmarch.Workbench.Gallery.Lessons;

/// <summary>
/// The lessons in which the guide speaks of something on the screen, as she says her words: she leaves them readable,
/// and it stays in the light.
/// </summary>
public sealed class LessonGallery : IGallery
{
    // Time for the window to open and her words to be typed out.
    private const float TALKED_SECONDS = 3;

    public IEnumerable<GalleryEntry> Entries =>
        [
            Talk(
                "tower-hub",
                SoftTutorialStep.ChallengeTower,
                ModalId.EVENT_CHALLENGE,
                Tab(EventModalData.CHALLENGES_SHEET)
            ),
            Talk("tower-floor", SoftTutorialStep.ChallengeTower, ModalId.TOWER_CHALLENGE_SELECT),
            // Chests that wait take the place of Fight: the guide speaks once they are claimed and Fight is back.
            Talk(
                "tower-floor-chest",
                SoftTutorialStep.ChallengeTower,
                ModalId.TOWER_CHALLENGE_SELECT,
                isLate: true,
                then: ClaimChests
            ),
            Talk(
                "energy-hub",
                SoftTutorialStep.DungeonEnergy,
                ModalId.EVENT_CHALLENGE,
                Tab(EventModalData.DUNGEONS_SHEET)
            ),
            Talk("energy-floor", SoftTutorialStep.DungeonEnergy, DungeonKind.Of(DungeonType.EnergyDungeon).Window),
            Talk("pet-floor", SoftTutorialStep.DungeonPet, DungeonKind.Of(DungeonType.PetDungeon).Window),
            new("lesson-select-card", ShowCardLesson) { SettleSeconds = TALKED_SECONDS },
            new("lesson-speed-boost", ShowSpeedLesson) { SettleSeconds = TALKED_SECONDS },
            new("lesson-speed-tip", ShowSpeedTip) { SettleSeconds = TALKED_SECONDS },
            new("lesson-welcome", ShowWelcome) { SettleSeconds = TALKED_SECONDS },
        ];

    private static Func<ModalData> Tab(int sheet) => () => new EventModalData(sheet);

    /// <summary>A mode's lesson, for a player for whom the challenges have just opened, or one who has played long.</summary>
    private static GalleryEntry Talk(
        string name,
        SoftTutorialStep step,
        string window,
        Func<ModalData>? data = null,
        bool isLate = false,
        Action<HeadlessGame>? then = null
    ) =>
        new(
            $"lesson-{name}",
            game =>
            {
                if (isLate)
                    game.BootLateGame();
                else
                {
                    game.Boot();
                    DataManager.Local.ForceSetChapterCompletedHighest(UnlockChapters.Challenges);
                }
                game.OpenMenu();
                DataManager.Local.PlayerTutorial.SoftTutComplete.Remove((int)step);
                game.OpenWindow(window, data?.Invoke());
                then?.Invoke(game);
            }
        )
        {
            SettleSeconds = TALKED_SECONDS,
        };

    /// <summary>Claims the chests that wait, one after the other, and sees the rewards of each.</summary>
    private static void ClaimChests(HeadlessGame game)
    {
        while (TowerChest.Current.CanClaim)
        {
            game.Tap("claim");
            GameLoop.RunFor(1);
            game.Press(Key.Escape);
            GameLoop.RunFor(1);
        }
    }

    private static BattleMapScreen Screen => Stage.Find<BattleMapScreen>()!;

    /// <summary>The first offer of cards, which the guide asks the player to pick from.</summary>
    private static void ShowCardLesson(HeadlessGame game)
    {
        game.Boot().SkipBattleLessons().StartChapter(0);
        DataManager.Local.RemoveCompleteHardTutorial(HardTutorialStep.SelectCard);
        GameManager.Instance.StopGameFlow();
        Screen.OpenCardSelect(BattleCardBuffManager.Instance.GetCardBuffSelection(3), isExtra: false);
    }

    /// <summary>The speed's window at its first opening, with its free period in focus.</summary>
    /// <summary>The guide asks for the speed button at a battle's start, in the battle's light.</summary>
    private static void ShowSpeedTip(HeadlessGame game)
    {
        game.Boot().SkipBattleLessons();
        DataManager.Local.AddNumberWin(1);
        game.StartChapter(1);
        DataManager.Local.RemoveCompleteHardTutorial(HardTutorialStep.FreeX2Speed);
        Stage.Find<BattleMapScreen>()!.RunTutorialX2();
    }

    /// <summary>The guide's welcome at the first battle's start, speaking of nothing in particular.</summary>
    private static void ShowWelcome(HeadlessGame game)
    {
        game.Boot().SkipBattleLessons().StartChapter(0);
        DataManager.Local.RemoveCompleteHardTutorial(HardTutorialStep.Wellcome);
        Stage.Find<BattleMapScreen>()!.RunTutorialWellcome();
    }

    private static void ShowSpeedLesson(HeadlessGame game)
    {
        game.Boot().SkipBattleLessons();
        DataManager.Local.AddNumberWin(1);
        game.StartChapter(1);
        DataManager.Local.RemoveCompleteHardTutorial(HardTutorialStep.FreeX2Speed);
        ScreenNavigator.Open(ModalId.SPEED_BOOST_PACK_MODAL, new SpeedBoostPackModalData(null, null));
    }
}
