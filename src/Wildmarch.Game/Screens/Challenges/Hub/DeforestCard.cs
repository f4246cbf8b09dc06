namespace Wildmarch.Screens.Challenges;

/// <summary>
/// The deforest challenge's banner, which also keeps its axes growing back. Its countdown to the next axe runs at the
/// cap too, but shows only below it: at the cap there is nothing to wait for.
/// </summary>
public sealed class DeforestCard(ChallengeInfoConfigItem info) : ModeCard(info.ChallengeType, info)
{
    private TimeRemainElement _nextAxe = null!;
    private Widget _nextAxePill = null!;

    protected override NotificationType[] Dots => [NotificationType.CanPlayDeforest];

    protected override string ProgressText => Tr("floor_level", Local.GetCurrentFloorDeforestEvent());

    protected override string TicketText => $"{base.TicketText}/{AxeRegrowth.Cap}";

    public override string Window => ModalId.DEFOREST_EVENT_MODAL;

    public override void OnClickEnter() => ScreenNavigator.Open(Window, new ModalData(UpdateVisualDisplay));

    protected override void SetUp()
    {
        if (TimeManager.HasServerTime)
            AxeRegrowth.CatchUp();
        else
            ToastManager.ShowKey("no_internet");
        _nextAxe = AddCountdown(out _nextAxePill);
        _nextAxePill.Named("deforest_next_axe");
    }

    // The axes may have been spent meanwhile, in the deforest window, which starts a period of its own.
    protected override void OnDisplayUpdated()
    {
        if (_nextAxe is not null)
            CountDown();
    }

    private void CountDown()
    {
        _nextAxePill.Active = !AxeRegrowth.Settle();
        _nextAxe.SetTimeRemain(TimeManager.NowInSeconds + AxeRegrowth.SecondsToNext, TimeFormatType.Ddhhmmss, OnAxeDue);
    }

    private void OnAxeDue()
    {
        AxeRegrowth.EndPeriod();
        UpdateVisualDisplay();
    }
}
