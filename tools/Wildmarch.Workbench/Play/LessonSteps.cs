namespace Wildmarch.Workbench.Play;

/// <summary>Steps for a player who does as the tutorial says.</summary>
public static class LessonSteps
{
    private const float PATIENCE_SECONDS = 10;

    /// <summary>Taps where the tutorial's hand points, which must be at the named control.</summary>
    [Step("follow")]
    public static void Follow(HeadlessGame game, string name)
    {
        var overlay = HardTutorialPanel.Instance;
        try
        {
            GameLoop.RunUntil(
                () =>
                    overlay.OpenPoint is not null && overlay.Target == CanvasInspector.Find(name) && game.CanTap(name),
                PATIENCE_SECONDS
            );
        }
        catch (TimeoutException)
        {
            throw new TimeoutException($"The hand points at \"{overlay.Target?.Name}\", not at \"{name}\".");
        }
        game.Tap(overlay.OpenPoint!.Value);
    }

    /// <summary>
    /// From here until the game is ended, fails as soon as two hands point at once, as two lessons shown together
    /// would: a hint's and a lesson's, or two hints'.
    /// </summary>
    [Step("one-hand")]
    public static void OneHand(HeadlessGame game)
    {
        var isTold = false;
        game.CheckEachFrame(() =>
        {
            if (isTold)
                return;
            var hands = CanvasInspector.Visible().OfType<PointingHand>().ToList();
            if (hands.Count < 2)
                return;
            isTold = true;
            Log.Error(
                $"Two hands point at once: {string.Join(" and ", hands.Select(hand => hand.Parent?.Parent?.Name))}."
            );
        });
    }

    /// <summary>
    /// From here until the game is ended, fails as soon as a hand lies over a word on the screen: one of the control it
    /// points at, as its name or its price, or of a control beside it, as a neighbour's name. So too the guide, once
    /// her words are typed out: she and her box hide no word of what she speaks of nor of a control beside it, and she
    /// stands over no word of its page that her box leaves in sight, as the name of a card further down.
    /// </summary>
    [Step("hands-clear")]
    public static void HandsClear(HeadlessGame game)
    {
        var isTold = false;
        game.CheckEachFrame(() =>
        {
            if (isTold)
                return;
            var visible = CanvasInspector.Visible().ToList();
            if (GuideHides(visible) is { } told)
            {
                isTold = true;
                Log.Error(told);
                return;
            }
            foreach (var hand in visible.OfType<PointingHand>())
            {
                // Words drawn over the hand, as a toast's, are not hidden by it, nor those of a page that a window
                // stands over.
                var order = hand.FindInParents<CanvasLayer>()?.Order ?? int.MaxValue;
                var window = ScreenNavigator.Existing?.Modals is [.., var top] && top.ActiveInTree ? top : null;
                var word = visible
                    .OfType<Label>()
                    .FirstOrDefault(label =>
                        label.Text.Length > 0
                        && (label.FindInParents<CanvasLayer>()?.Order ?? 0) <= order
                        && (window is null || label.IsUnder(window))
                        && hand.Covers(label.TextRect)
                    );
                if (word is null)
                    continue;
                var target =
                    hand.FindInParents<SoftTutorialHint>()?.Parent as Widget ?? HardTutorialPanel.Existing?.Target;
                isTold = true;
                Log.Error($"The hand at \"{target?.Name}\" hides the word \"{word.Text}\".");
                return;
            }
        });
    }

    private static string? GuideHides(List<Widget> visible)
    {
        if (HardTutorialPanel.Existing is not { DialogAbout: { } about, IsDialogTyping: false } lesson)
            return null;
        var (guide, box) = lesson.DialogPlace;
        Rect? area = about.ActiveInTree ? HardTutorialPanel.AreaOf(about) : null;
        var page = WordsInSight.PageOf(about);
        var window = ScreenNavigator.Existing?.Modals is [.., var top] && top.ActiveInTree ? top : null;
        foreach (var label in visible.OfType<Label>())
        {
            if (label.Text.Length == 0 || label.IsUnder(lesson) || window is not null && !label.IsUnder(window))
                continue;
            var word = label.TextRect;
            if (area is { } spoken && DialogPlaces.HidesWordNear(box, guide, spoken, word))
                return $"The guide speaking of \"{about.Name}\" hides the word \"{label.Text}\" beside it.";
            if (label.IsUnder(page) && DialogPlaces.StandsOver(box, guide, word))
                return $"The guide speaking of \"{about.Name}\" stands over the word \"{label.Text}\".";
        }
        return null;
    }

    /// <summary>
    /// From here until the game is ended, fails as soon as a back arrow or a close button in sight looks able to act
    /// for longer than a moment while a lesson holds the screen, which takes its taps.
    /// </summary>
    [Step("exits-held")]
    public static void ExitsHeld(HeadlessGame game)
    {
        const int MOMENT_FRAMES = 3;
        var (isTold, frames) = (false, 0);
        game.CheckEachFrame(() =>
        {
            if (isTold)
                return;
            var lesson = HardTutorialPanel.Existing;
            var live = lesson is { IsShowing: true }
                ? CanvasInspector
                    .Visible()
                    .OfType<PerfectButton>()
                    .FirstOrDefault(button =>
                        button.ButtonType is ButtonType.Back or ButtonType.Close
                        && button != lesson.Target
                        && !button.IsUnder(lesson)
                        && !button.LooksDisabled
                    )
                : null;
            frames = live is null ? 0 : frames + 1;
            if (frames <= MOMENT_FRAMES)
                return;
            isTold = true;
            Log.Error($"\"{live!.Name}\" looks able to act while a lesson holds the screen.");
        });
    }

    /// <summary>Counts every lesson as done. One that has begun goes on until its scene ends.</summary>
    [Step("skip-lessons")]
    public static void SkipLessons(HeadlessGame game) => game.SkipLessons();

    /// <summary>Takes a lesson off the record, so that it teaches again where it is met.</summary>
    [Step("unlearn")]
    public static void Unlearn(HeadlessGame game, HardTutorialStep step) =>
        DataManager.Local.RemoveCompleteHardTutorial(step);

    /// <summary>Takes a hint or a mode's lesson off the record, so that it shows again where it is met.</summary>
    [Step("unlearn-hint")]
    public static void UnlearnHint(HeadlessGame game, SoftTutorialStep step) =>
        DataManager.Local.PlayerTutorial.SoftTutComplete.Remove((int)step);

    /// <summary>Fails unless the lesson is on record.</summary>
    [Step("learnt")]
    public static void Learnt(HeadlessGame game, HardTutorialStep step) =>
        GameLoop.RunUntil(() => DataManager.Local.IsCompleteHardTutorial(step), PATIENCE_SECONDS);
}
