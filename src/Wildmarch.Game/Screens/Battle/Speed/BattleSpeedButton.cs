using System.Globalization;

namespace Wildmarch.Screens.Battle;

/// <summary>
/// Switches between normal and fast battle. Fast needs the speed boost or a running free period, whose time shows
/// below the button; without either, a tap offers them.
/// </summary>
public sealed class BattleSpeedButton : Column
{
    public const float Side = 108;
    public const float ColumnWidth = 150;

    private readonly Label _label = Kit.Text(size: 46).Margin(0, 0, 0, 8);
    private readonly TimeRemainElement _countdown = new(Theme.Outlined with { Size = 30 });
    private readonly Widget _countdownPill;

    // How long the battle has stood still, paused or under a window, since it last ran.
    private float _stoodSeconds;

    public BattleSpeedButton()
    {
        Button = Kit.Tappable(_label, OnClick).Named("speed").Size(Side).Centered();
        _countdownPill = Kit.Pill(_countdown).Padding(6, 0).MinHeight(48).Hidden();
        this.Gap(12).Width(ColumnWidth).With(Button, _countdownPill);
        ShowSpeed(isFast: false);
    }

    public PerfectButton Button { get; }

    public bool CanChange { get; set; } = true;

    public bool IsFreeX2SpeedActive { get; private set; }

    /// <summary>
    /// While this holds (a choice of cards stands over the battle), the offer at a free period's end waits, whichever
    /// check found the period over: the stage's start or a change of the period as the battle goes on again.
    /// </summary>
    public Func<bool> HoldsOffer { get; set; } = static () => false;

    private static LocalDataManager Local => DataManager.Local;

    private static bool IsFast => DataManager.Transitioned.OnFastBattle;

    /// <summary>
    /// A free period's end, moved on by the time the battle has stood still meanwhile; none while no period runs, as
    /// the end that ending a period writes would otherwise be read as another period to end, over and over.
    /// </summary>
    private long TimeEnd => Local.X2Speed.TimeEnd > 0 ? Local.X2Speed.TimeEnd + (long)_stoodSeconds : 0;

    private bool HasRunOut => Local.X2Speed.TimeEnd - TimeManager.NowInSeconds < 1;

    /// <summary>Whether a tap on it, or a free period's end, may offer the speed boost: it is open and not yet bought.</summary>
    public bool Offers => FeatureUnlockChecker.IsX2SpeedUnlocked() && !Local.HasApplySpeedBoost;

    /// <summary>Takes up the choice of the last battle.</summary>
    public void InitSpeedUp() => Apply(Local.FastBattleSaved);

    public void CheckFreeX2SpeedEnd(Action onSettled)
    {
        if (IsFreeX2SpeedActive && TimeEnd > 0 && TimeEnd < TimeManager.NowInSeconds)
            LoadFreeX2Speed(onSettled);
        else
            onSettled();
    }

    /// <summary>Squares the speed with what the player is entitled to. A period that has run out brings up the offer.</summary>
    public void LoadFreeX2Speed(Action? onSettled)
    {
        var hasPeriod = !Local.HasApplySpeedBoost && TimeManager.HasServerTime && TimeEnd > 0;
        var isRunning = hasPeriod && TimeEnd - TimeManager.NowInSeconds >= 1;
        ShowCountdown(isRunning);
        if (!isRunning && !Local.HasApplySpeedBoost)
            SetGameSpeedX2(false);
        // A period that runs on through a restart was taken with x2, which only the device forgot.
        else if (isRunning && !DataManager.Transitioned.HasChosenSpeed)
            SetGameSpeedX2(true);

        if (hasPeriod && !isRunning)
        {
            SpeedBoostTrials.End();
            OfferWhenClear(onSettled).Forget();
        }
        else
            onSettled?.Invoke();
    }

    protected override void OnCreated() => this.Listen<DataUpdatedMessage>(OnDataUpdated);

    /// <summary>
    /// A free period is time to fight fast, so none of it goes while the battle stands still. Its clock stops there,
    /// and the end moves on by that time, stored once the battle runs again. A period already over when the battle
    /// stops has nothing left to keep: its end waits for the next stage's look, as moving it would announce a change
    /// that brings the offer up in the middle of the fight.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!IsFreeX2SpeedActive || (_stoodSeconds == 0 && HasRunOut))
            _stoodSeconds = 0;
        else if (Time.Scale == 0)
        {
            if (_stoodSeconds == 0)
                _countdown.Cancel();
            _stoodSeconds += Time.RealDeltaTime;
        }
        else if (_stoodSeconds > 0)
        {
            var stood = (long)MathF.Round(_stoodSeconds);
            _stoodSeconds = 0;
            SpeedBoostTrials.Extend(stood);
            StartCountdown();
        }
    }

    private void OnDataUpdated(DataUpdatedMessage message)
    {
        if (message.DataUpdatedType != DataUpdatedType.FreeX2Speed)
            return;
        var wasActive = IsFreeX2SpeedActive;
        LoadFreeX2Speed(null);
        if (IsFreeX2SpeedActive && !wasActive)
            SetGameSpeedX2(true);
    }

    private void OnClick()
    {
        if (!FeatureUnlockChecker.IsX2SpeedUnlocked() || !CanChange)
            ToastManager.ShowKey("x2speed_unlock_info");
        else if (Local.HasApplySpeedBoost || IsFreeX2SpeedActive)
            Toggle();
        else
            OfferBoost(null);
    }

    private async Task OfferWhenClear(Action? onClosed)
    {
        if (HoldsOffer())
            await Wait.While(HoldsOffer, DestroyToken);
        OfferBoost(onClosed);
    }

    private void OfferBoost(Action? onClosed) =>
        ScreenNavigator.Open(ModalId.SPEED_BOOST_PACK_MODAL, new SpeedBoostPackModalData(Toggle, onClosed));

    private void Toggle() => SetGameSpeedX2(!IsFast);

    private void SetGameSpeedX2(bool isFast)
    {
        PlayerChoices.SetFastBattle(isFast);
        Apply(isFast);
    }

    private void Apply(bool isFast)
    {
        DataManager.Transitioned.OnFastBattle = isFast;
        GameManager.Instance.UpdateTimeScale();
        ShowSpeed(isFast);
    }

    private void ShowSpeed(bool isFast)
    {
        _label.Text = Tr("battle_speed", SpeedName(isFast));
        Button.Background = (isFast ? Theme.Yellow : Theme.Chrome).RaisedSmall;
    }

    /// <summary>The speed the button names, which is the battle's own: "1.5" while fast, "1" otherwise.</summary>
    public static string SpeedName(bool isFast) =>
        (isFast ? Constant.SCALE_TIME_FAST_BATTLE : 1).ToString(CultureInfo.InvariantCulture);

    private void ShowCountdown(bool isRunning)
    {
        if (isRunning == IsFreeX2SpeedActive)
            return;
        IsFreeX2SpeedActive = _countdownPill.Active = isRunning;
        _countdown.Cancel();
        if (isRunning)
            StartCountdown();
    }

    /// <summary>
    /// The pill goes the moment its time reads zero, not a second later: the period stays fast until the next stage
    /// looks at it, and a "0s" under a lit button meanwhile would say that it had stopped.
    /// </summary>
    private void StartCountdown()
    {
        _countdown.SetTimeRemain(TimeEnd, TimeFormatType.Mmss, HideCountdownWhenUp, HideCountdownWhenUp);
        HideCountdownWhenUp();
    }

    private void HideCountdownWhenUp()
    {
        if ((TimeManager.ConverToDateTime(TimeEnd) - TimeManager.Time).TotalSeconds < 1)
            _countdownPill.Active = false;
    }
}
