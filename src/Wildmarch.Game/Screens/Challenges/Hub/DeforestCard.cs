namespace Wildmarch.Screens.Challenges;

/// <summary>The deforest challenge's banner, which also keeps its axes growing back.</summary>
public sealed class DeforestCard(ChallengeInfoConfigItem info) : ModeCard(info.ChallengeType, info)
{
    private TimeRemainElement _nextAxe = null!;

    protected override NotificationType[] Dots => [NotificationType.CanPlayDeforest];

    protected override string ProgressText => Tr("floor_level", Local.GetCurrentFloorDeforestEvent());

    protected override string TicketText => $"{base.TicketText}/{AxeRegrowth.Cap}";

    public override void OnClickEnter() =>
        ScreenNavigator.Open(ModalId.DEFOREST_EVENT_MODAL, new ModalData(UpdateVisualDisplay));

    protected override void SetUp()
    {
        if (TimeManager.HasServerTime)
            AxeRegrowth.CatchUp();
        else
            ToastManager.ShowKey("no_internet");
        _nextAxe = AddCountdown();
        CountDown();
    }

    private void CountDown()
    {
        AxeRegrowth.Settle();
        _nextAxe.SetTimeRemain(TimeManager.NowInSeconds + AxeRegrowth.SecondsToNext, TimeFormatType.Ddhhmmss, OnAxeDue);
    }

    private void OnAxeDue()
    {
        AxeRegrowth.EndPeriod();
        UpdateVisualDisplay();
        CountDown();
    }
}
