namespace Wildmarch.Screens.MainMenu;

/// <summary>Offers one lesson at a time, when the menu has come to rest, and points at the button that it is about.</summary>
public abstract class LessonRunner(double restSeconds) : Node
{
    private CancellationTokenSource? _waitTutorialCts;
    private Button? _focused;
    private Action? _onFocusedClick;
    private Action? _onFocusEnded;
    private Func<bool>? _nextStepDue;

    protected static LocalDataManager Local => DataManager.Local;
    protected static bool IsOverlayShowing => HardTutorialPanel.Instance.IsShowing;

    private static bool IsMenuBusy =>
        ScreenNavigator.Instance is { IsLoading: true } or { IsOpenAWindowAbove: true }
        || LaunchQueue.Existing?.HasWaiting == true
        || Input.IsPointerDown
        || Input.PointerPressed
        || Input.PointerReleased;

    /// <summary>
    /// Waits until the menu has rested a whole moment with no window open, none that the menu opens by itself waiting
    /// its turn and no press under way. The moment starts again whenever one of these is seen, so that a press the
    /// player makes just after a window closes opens what it was aimed at, and the lesson waits for that too. Only the
    /// newest wait leads to a lesson.
    /// </summary>
    public async Task WaitBackMain()
    {
        HideWhatIsToBeAnnounced();
        var token = CancellationUtils.Reset(ref _waitTutorialCts);
        var restFrom = Time.RealNow;
        using var expected = HardTutorialPanel.Instance.ExpectLesson(
            () => ActiveInTree && HasLessonToOffer,
            () => AnnouncesNext
        );
        await Wait.Until(
            () =>
            {
                if (IsMenuBusy)
                    restFrom = Time.RealNow;
                return Time.RealNow - restFrom >= restSeconds;
            },
            token
        );
        if (ActiveInTree && !SceneManager.IsLoadingScene)
            RunTutorial();
    }

    public void RunTutorial()
    {
        CloseFocus();
        OfferLesson();
    }

    protected abstract void HideWhatIsToBeAnnounced();

    protected abstract void OfferLesson();

    /// <summary>Whether <see cref="OfferLesson"/> would offer one now.</summary>
    protected abstract bool HasLessonToOffer { get; }

    /// <summary>Whether the lesson that <see cref="OfferLesson"/> would offer now opens with a notice.</summary>
    protected abstract bool AnnouncesNext { get; }

    /// <summary>Lets only this button be pressed. <paramref name="onClick"/> runs after its own listeners.</summary>
    /// <param name="onEnded">Runs when the focus ends, whether by the press or by the next lesson's offer.</param>
    /// <param name="nextStepDue">
    /// Whether the lesson goes on with a step of the page that the press opens, whose shade the press leaves standing.
    /// </param>
    protected void Focus(Button button, Action? onClick = null, Action? onEnded = null, Func<bool>? nextStepDue = null)
    {
        if (_focused is not null)
            return;
        (_focused, _onFocusedClick, _onFocusEnded, _nextStepDue) = (button, onClick, onEnded, nextStepDue);
        button.Clicked += OnFocusedClick;
        HardTutorialPanel.Instance.ShowFocusButton(button);
    }

    protected override void OnDestroyed() => CancellationUtils.Release(ref _waitTutorialCts);

    private void OnFocusedClick()
    {
        var onClick = _onFocusedClick;
        CloseFocus(_nextStepDue);
        onClick?.Invoke();
    }

    private void CloseFocus(Func<bool>? nextStepDue = null)
    {
        if (_focused is null)
            return;
        // The page that the click opened may have begun a lesson of its own by now.
        if (HardTutorialPanel.Instance.Target == _focused)
            HardTutorialPanel.Instance.Close(nextStepDue);
        _focused.Clicked -= OnFocusedClick;
        var onEnded = _onFocusEnded;
        (_focused, _onFocusedClick, _onFocusEnded, _nextStepDue) = (null, null, null, null);
        onEnded?.Invoke();
    }
}
