namespace Wildmarch.Screens.Challenges;

/// <summary>The guide says a few words about a mode, and then points at a button until it is pressed.</summary>
public sealed class ModeLesson(SoftTutorialStep step, string textKey, Button target)
{
    // A window comes in within a fraction of a second, or one still being filled a little later.
    private const double MOST_SECONDS_COMING_IN = 1;

    /// <summary>The lesson in a mode's selector ends the step; the one in the hub only leads there.</summary>
    public bool CompletesStep { get; init; }

    public bool IsOpen => !DataManager.Local.PlayerTutorial.IsCompleteSoftTutorial((int)step);

    public bool WasShown { get; private set; }

    /// <summary>Shows the lesson, unless it has been learnt or was shown before.</summary>
    public bool TryShow()
    {
        if (!IsOpen || WasShown)
            return false;
        WasShown = true;
        // The guide takes her place by the words in sight, and those of a window still coming in are not in sight yet:
        // she would cross the screen as they came.
        if (IsInSight(target))
            Show();
        else
        {
            var giveUp = Time.RealNow + MOST_SECONDS_COMING_IN;
            // A press made meanwhile may have opened another window over it, as the mode's own: she speaks there.
            target.StartActionWaitUntil(
                () => IsInSight(target) || Time.RealNow >= giveUp,
                () =>
                {
                    if (ScreenNavigator.Instance.Modals is [.., var top] && target.IsUnder(top))
                        Show();
                }
            );
        }
        return true;
    }

    private void Show() =>
        Log.Guard(() =>
            HardTutorialPanel.Instance.ShowDialog(
                Tr(textKey),
                Focus,
                new(Theme.Backdrop, PositionDialog.Default) { About = target }
            )
        );

    private static bool IsInSight(Widget widget)
    {
        for (Node? node = widget; node is not null; node = node.Parent)
            if (node is Widget { Opacity: < 1 })
                return false;
        return true;
    }

    /// <summary>
    /// Shows the lesson of a mode's window once its button can be pressed: a chest that waits, or too few tickets, hide
    /// Fight, and the guide would speak of a button that is not there. She waits until it is back and nothing stands
    /// over the window, as the rewards of the chest just claimed.
    /// </summary>
    public void ShowWhenPressable(View window)
    {
        if (!IsOpen || WasShown)
            return;
        if (target.ActiveInTree)
            TryShow();
        else
            window.StartActionWaitUntil(() => target.ActiveInTree && IsOnTop(window), () => TryShow());
    }

    private static bool IsOnTop(View window) =>
        ScreenNavigator.Instance is { IsLoading: false, Modals: [.., var top] } && top == window;

    private void Focus()
    {
        if (target.IsDestroyed)
            return;
        HardTutorialPanel.Instance.ShowFocusButton(target);
        target.Clicked += CloseFocus;
    }

    private void CloseFocus()
    {
        target.Clicked -= CloseFocus;
        HardTutorialPanel.Instance.Close();
        if (!CompletesStep)
            return;
        LessonSteps.Complete(step);
    }
}
