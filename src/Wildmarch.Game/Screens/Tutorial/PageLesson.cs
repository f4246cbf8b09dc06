namespace Wildmarch.Screens.Tutorial;

/// <summary>The lesson of one page or window. It lets go of the screen when what it was added to is hidden.</summary>
public sealed class PageLesson : Node
{
    private CancellationTokenSource? _wait;
    private Widget? _target;

    public static bool IsPending(HardTutorialStep step) => !DataManager.Local.IsCompleteHardTutorial(step);

    /// <summary>Lets the page come to rest before it is asked for a lesson.</summary>
    public void OfferAfter(double seconds, Action offer)
    {
        CloseFocus();
        Offer(seconds, offer, CancellationUtils.Reset(ref _wait)).Forget();
    }

    public void Focus(Widget target) => HardTutorialPanel.Instance.ShowFocusButton(_target = target);

    public bool IsFocusing(Widget target) => _target == target;

    /// <param name="nextStepDue">Whether the lesson goes on where the press on the control leads, keeping the shade.</param>
    public void CloseFocus(Func<bool>? nextStepDue = null)
    {
        // Another lesson may have taken the overlay over meanwhile.
        if (_target is not null && HardTutorialPanel.Existing is { } overlay && overlay.Target == _target)
            overlay.Close(nextStepDue);
        _target = null;
    }

    protected override void OnDisabled()
    {
        CancellationUtils.Reset(ref _wait);
        CloseFocus();
    }

    private static async Task Offer(double seconds, Action offer, CancellationToken token)
    {
        await Wait.RealSeconds(seconds, token);
        offer();
    }
}
