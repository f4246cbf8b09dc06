namespace Wildmarch.Screens.Battle;

// The first-time lessons: the welcome, the first card offer, and double speed.
public sealed partial class BattleMapScreen
{
    private bool _isTeachingSpeed;

    public bool IsTalking => HardTutorialPanel.Existing is { IsShowDialog: true };

    private static HardTutorialPanel Guide => HardTutorialPanel.Instance;

    public bool CanRunTutorial2X() => FeatureUnlockChecker.IsX2SpeedUnlocked();

    // The guide keeps one place at every start, low, clear of the hero and of the ground where the foes come on.
    public void RunTutorialWellcome() =>
        TalkAt(
            new(Theme.Backdrop, PositionDialog.Low),
            HardTutorialStep.Wellcome,
            "tut_wellcome_desc_1",
            "tut_wellcome_desc_2"
        );

    public void RunTutorialX2()
    {
        if (
            _isTeachingSpeed
            || Local.HasApplySpeedBoost
            || !TimeManager.HasServerTime
            || Speed.IsFreeX2SpeedActive
            || Local.IsCompleteHardTutorial(HardTutorialStep.FreeX2Speed)
        )
            return;
        TeachSpeedAsync().Forget();
    }

    // The guide keeps clear of the cards that the player is asked to read, and they stay in the light.
    private void RunTutorialSelectCard() =>
        TalkAt(
            new(Theme.Backdrop, PositionDialog.Beside) { About = CardSelectPanel.CardList },
            HardTutorialStep.SelectCard,
            "tut_select_card_desc"
        );

    private static void TalkAt(DialogCustomParam? place, HardTutorialStep step, params string[] pageKeys)
    {
        if (Local.IsCompleteHardTutorial(step))
            return;
        if (pageKeys is [var page, .. var rest])
        {
            Guide.ShowDialog(Tr(page), () => TalkAt(place, step, rest), place);
            return;
        }
        LessonSteps.Complete(step);
        Guide.Close();
    }

    // The window that the button opens completes the step. The pause ends with the focus, however that ends.
    private async Task TeachSpeedAsync()
    {
        _isTeachingSpeed = true;
        GameManager.Instance.StopGameFlow();
        // The battle waits on the button she speaks of, so it stays in the light, and a tap on it is the press she asks.
        Guide.ShowDialog(
            Tr("tut_x2_speed_desc"),
            () => Guide.ShowFocusButton(Speed.Button, isShowHand: false, isShowGlow: true),
            new(Theme.Backdrop, PositionDialog.Default) { About = Speed.Button, TapReachesAbout = true }
        );
        Speed.Button.Clicked += CloseSpeedFocus;
        await Wait.Until(() => !IsTalking && Guide.Target != Speed.Button, DestroyToken);
        Speed.Button.Clicked -= CloseSpeedFocus;
        GameManager.Instance.ContinueGameFlow();
        _isTeachingSpeed = false;
    }

    // By now the window that the tap opened may have taken the focus for a lesson of its own.
    private void CloseSpeedFocus()
    {
        if (Guide.Target == Speed.Button)
            Guide.Close();
    }
}
