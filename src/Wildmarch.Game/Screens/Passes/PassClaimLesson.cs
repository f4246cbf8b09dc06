namespace Wildmarch.Screens.Passes;

/// <summary>
/// The season pass teaches its first two claims, once: a moment after the sheet opens it points at the free button
/// of the first row, then of the second, and each step is done once that row's free reward is claimed. The list holds
/// still while a button is pointed at. A window over the pass, its premium among them, keeps the lesson waiting until
/// the pass is on top again: the hand would point under that window, and hold Escape back from it.
/// </summary>
public sealed class PassClaimLesson : Node
{
    private const double SETTLE_SECONDS = 0.5;

    private static readonly HardTutorialStep[] Steps =
    [
        HardTutorialStep.SeasonPassFirstClaim,
        HardTutorialStep.SeasonPassSecondClaim,
    ];

    private readonly PassSheet _sheet;
    private readonly PageLesson _lesson = new();

    public PassClaimLesson(PassSheet sheet)
    {
        _sheet = sheet;
        Add(_lesson);
    }

    private static bool IsPending => Steps.Any(PageLesson.IsPending);

    /// <summary>Points at the next claim to teach once the sheet has come to rest.</summary>
    public void Offer()
    {
        if (IsPending)
            _lesson.OfferAfter(SETTLE_SECONDS, FocusNext);
    }

    /// <summary>After every claim: a row whose free reward is claimed completes its step, and the next is pointed at.</summary>
    public void AfterClaim()
    {
        if (!IsPending)
            return;
        var claimed = PassTracks.Season.Record().FreeReceived;
        var rows = _sheet.Rows;
        for (var i = 0; i < Steps.Length && i < rows.Count; i++)
            if (PageLesson.IsPending(Steps[i]) && rows[i].Data is { } row && claimed.Contains(row.LevelRequired))
                LessonSteps.Complete(Steps[i]);
        _lesson.CloseFocus();
        _sheet.HoldsStill = false;
        // The overlay lets the pressed button go first; the next one is pointed at when the claim has landed.
        if (IsPending)
            _lesson.OfferAfter(SETTLE_SECONDS, FocusNext);
        else
            Messenger.Publish(new GameStateChangedMessage(GameStateEventType.TutorialDoneTrigger));
    }

    private bool IsOnTop => ScreenNavigator.Instance.Modals is [.., var top] && _sheet.IsUnder(top);

    private void FocusNext()
    {
        var index = Array.FindIndex(Steps, PageLesson.IsPending);
        if (index < 0 || !IsOnTop || _sheet.Rows.ElementAtOrDefault(index) is not { FreeButton.Active: true } row)
            return;
        _sheet.HoldsStill = true;
        _lesson.Focus(row.FreeButton);
    }
}
