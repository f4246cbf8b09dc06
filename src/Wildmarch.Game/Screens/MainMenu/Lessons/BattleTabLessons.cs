namespace Wildmarch.Screens.MainMenu;

/// <summary>Points at the Fight button until a battle has been fought, and then introduces the buttons around it.</summary>
public sealed class BattleTabLessons : LessonRunner
{
    private const double REST_SECONDS = 0.55;
    private const int ENERGY_FOR_A_BATTLE = 5;

    private readonly BattleScreenView _page;

    /// <summary>By priority.</summary>
    private readonly (Lesson Lesson, Button Button, Action<Button> OnAnnounced)[] _lessons;

    public BattleTabLessons(BattleScreenView page)
        : base(REST_SECONDS)
    {
        _page = page;
        _lessons =
        [
            (FeatureLessons.SeasonPass, page.Buttons[MenuFeatures.SeasonPass], FocusSeasonPass),
            (FeatureLessons.Travel, page.Buttons[MenuFeatures.Travel], FocusTravel),
            (FeatureLessons.StarterPack, page.Buttons[MenuFeatures.StarterPack], RevealStarterPack),
            (FeatureLessons.Deforest, page.EventButton, _ => CompleteAndResume(FeatureLessons.Deforest)),
        ];
    }

    /// <summary>
    /// Whether the next unlock to announce is of a button that this tab shows already. It is announced before the
    /// tabs' lessons, so that no screen shows a new button that has not been announced. Travel's button, hidden
    /// until its announcement so that it cannot be pressed first, keeps its turn; the starter pack's waits hidden.
    /// </summary>
    public bool AnnouncesAShownButton =>
        Local.IsCompleteHardTutorial(HardTutorialStep.StartBattle)
        && Array.Find(_lessons, row => row.Lesson.IsPending) is ({ } lesson, var button, _)
        && (button.Active || lesson == FeatureLessons.Travel)
        && lesson != FeatureLessons.StarterPack;

    protected override void HideWhatIsToBeAnnounced()
    {
        if (FeatureLessons.StarterPack.IsPending)
            _page.Buttons[MenuFeatures.StarterPack].Active = false;
        if (FeatureLessons.Travel.IsPending)
            _page.Buttons[MenuFeatures.Travel].Active = false;
    }

    protected override bool HasLessonToOffer =>
        AnnouncesNext
        || (
            !Local.IsCompleteHardTutorial(HardTutorialStep.StartBattle)
            && Local.EnoughResource(ResourceType.Energy, 0, ENERGY_FOR_A_BATTLE)
        );

    /// <summary>The first battle's lesson only points at Fight; the buttons around it are each announced.</summary>
    protected override bool AnnouncesNext =>
        Local.IsCompleteHardTutorial(HardTutorialStep.StartBattle)
        && Array.Exists(_lessons, row => row.Lesson.IsPending);

    protected override void OfferLesson()
    {
        if (!_page.FightButton.ActiveInTree || IsOverlayShowing)
            return;
        if (!Local.IsCompleteHardTutorial(HardTutorialStep.StartBattle))
        {
            if (Local.EnoughResource(ResourceType.Energy, 0, ENERGY_FOR_A_BATTLE))
                Focus(_page.FightButton);
        }
        else if (Array.Find(_lessons, row => row.Lesson.IsPending) is ({ } lesson, var button, var onAnnounced))
        {
            button.FindInParents<MenuButtonController>()?.Reveal(button);
            lesson.Announce(button, () => onAnnounced(button));
        }
    }

    /// <summary>An announcement that points at nothing lets the tabs' lessons, which waited for it, go on.</summary>
    private static void CompleteAndResume(Lesson lesson)
    {
        lesson.Complete();
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.TutorialDoneTrigger));
    }

    private static void RevealStarterPack(Button button)
    {
        button.Active = true;
        FeatureLessons.StarterPack.Complete();
    }

    /// <summary>The pass is taught once it has been pointed at, even if the player did not press it then.</summary>
    private void FocusSeasonPass(Button button) =>
        Focus(
            button.Visible(true),
            onEnded: () =>
            {
                FeatureLessons.SeasonPass.Complete();
                LessonSteps.Complete(HardTutorialStep.SeasonPassSecondClaim);
            }
        );

    private void FocusTravel(Button button)
    {
        IdleIncome.StartNow();
        button.Active = true;
        Focus(button.Visible(true), FeatureLessons.Travel.Complete);
    }
}
