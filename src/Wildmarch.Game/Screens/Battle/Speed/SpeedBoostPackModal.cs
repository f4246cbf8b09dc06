/*
 * Offers a lasting speed boost for money and, once the server time is known, a period of it for
 * free or for a video. Initialize sets the price and picks the claim button to show, then OnShown
 * may point the tutorial at the free one. A purchase, a free claim and a watched video each close
 * the window, but only the purchase runs OnBuySuccessCallback; the other two hand over to
 * SpeedBoostTrials.
 */
namespace Wildmarch.Screens.Battle;

/// <summary>
/// BattleSpeedButton passes its Toggle as onBuySuccess, so that a purchase switches the speed at
/// once. Its onClosed may be null, as it is when a tap on the button opened the window.
/// </summary>
public sealed class SpeedBoostPackModalData(Action? onBuySuccess, Action? onClosed) : ModalData(onClosed)
{
    public Action? OnBuySuccessCallback { get; } = onBuySuccess;
}

/// <summary>Sells double speed for good, and hands out periods of it: first the free ones, then some for videos.</summary>
[Template(ModalId.SPEED_BOOST_PACK_MODAL)]
public sealed class SpeedBoostPackModal : Modal<SpeedBoostPackModalData>
{
    private const int SECONDS_PER_MINUTE = 60;

    /// <summary>
    /// Null when no pack in the shop's config has SpeedBoost set. Initialize closes the window in
    /// that case, which is why Buy uses the pack without a check.
    /// </summary>
    private readonly IAPShopConfigItem? _pack = Array.Find(
        DataManager.Config.GetIAPShopConfigItemPack(),
        pack => pack.SpeedBoost
    );
    private readonly Label _periodText = Kit.Paragraph().Left();
    private readonly Label _tryText = Kit.Body("", 40);
    /// <summary>
    /// This field and the four after it are filled while Build puts the window together, so nothing
    /// may read them earlier.
    /// </summary>
    private KitButton _buy = null!;
    private KitButton _claimFree = null!;
    private KitButton _claimAd = null!;
    private Widget _period = null!;
    private Widget _offer = null!;

    private static LocalDataManager Local => DataManager.Local;

    protected override Widget Build() =>
        Kit.Window(
            "speed_boost_title",
            _offer = Kit.Tile(
                    Theme.Blue,
                    Stack(
                            new Rays(620),
                            Row(
                                    new SkeletonWidget(TutorialConstant.PARTNER, FigureClips.Move).Size(300),
                                    Kit.Icon(HudIcons.Speed, 240).With(new Pulse(0.06f, 0.7f))
                                )
                                .Centered()
                        )
                        .Height(340),
                    Kit.Text(Tr("speed_boost_desc"), 40).Wrapped(),
                    _buy = Kit.PrimaryButton("buy", Buy)
                )
                .Clip(Theme.Radius),
            _period = Column(
                    Kit.Divider(_tryText),
                    Kit.ListRow(
                        Kit.Icon(Icons.Clock, 96),
                        _periodText,
                        Stack(
                            _claimFree = Kit.ConfirmButton("free", ClaimFree).Small(),
                            _claimAd = Kit.AdButton("claim", ClaimByAd).Small()
                        )
                    )
                )
                .Hidden()
        );

    protected override void Initialize(SpeedBoostPackModalData data)
    {
        // The return also skips the periods: without a pack to sell, the free and video goes are
        // not offered either.
        if (_pack is null)
        {
            Close(playAnimation: false);
            return;
        }
        _buy.Text = IAPManager.Instance.GetLocalizedPriceString(_pack.AndroidId, $"{_pack.Cost}$");
        // Without server time the period row stays hidden, as Build left it, and only the purchase
        // is offered.
        if (TimeManager.HasServerTime)
            InitX2SpeedFree();
    }

    protected override void OnShown()
    {
        // The button's own flag is not enough here, since it can be on inside a hidden period row.
        // The lesson must point only at a button that the player can see.
        if (
            _claimFree.ActiveInTree
            && !Local.HasApplySpeedBoost
            && FeatureUnlockChecker.IsX2SpeedUnlocked()
            && !Local.IsCompleteHardTutorial(HardTutorialStep.FreeX2Speed)
        )
        {
            HardTutorialPanel.Instance.ShowFocusButton(_claimFree);
            // The offer for good stays in sight beside the free one that the lesson asks for.
            HardTutorialPanel.Instance.AlsoLight(_offer);
        }
    }

    private void InitX2SpeedFree()
    {
        var next = SpeedBoostTrials.Next;
        // Anything but Free switches the video button on, None included, but for None the hidden
        // row keeps it out of sight.
        var isFree = next == SpeedTrial.Free;
        _period.Active = next != SpeedTrial.None;
        (_claimFree.Active, _claimAd.Active) = (isFree, !isFree);
        // The text counts minutes: a period of 600 seconds reads as 10.
        _periodText.Text = Tr("free_x2_speed_desc", SpeedBoostTrials.Seconds(next) / SECONDS_PER_MINUTE);
        // The free goes are few and never come back, where the videos' come back each day.
        _tryText.Text = Tr(isFree ? "speed_boost_try_free" : "speed_boost_try_video", SpeedBoostTrials.Left);
        // With no free go next, the lesson has no button to point at, so it counts as done.
        if (!isFree)
            LessonSteps.Complete(HardTutorialStep.FreeX2Speed);
    }

    private void Buy()
    {
        // A tap that lands while the window is closing must not start a purchase.
        if (!IsClosing)
            IAPManager.Instance.BuyProduct(_pack!.AndroidId, (status, message, _) => OnBought(status, message));
    }

    private void OnBought(IAPOperationStatus status, string message)
    {
        // A purchase that fails or is called off leaves the window open, so the player can try
        // again.
        if (status != IAPOperationStatus.Success)
        {
            ShowToast(message);
            return;
        }
        Close(playAnimation: false);
        Data.OnBuySuccessCallback?.Invoke();
    }

    private void ClaimFree()
    {
        if (IsClosing)
            return;
        // The guide is closed only if it points at this very button; a lesson about something else
        // stays up.
        if (HardTutorialPanel.Existing is { } guide && guide.Target == _claimFree)
            guide.Close();
        LessonSteps.Complete(HardTutorialStep.FreeX2Speed);
        SpeedBoostTrials.ClaimFree();
        Close(playAnimation: false);
    }

    /// <summary>
    /// The period is granted and the window closed only in the callback; until that runs, nothing
    /// changes here.
    /// </summary>
    private void ClaimByAd() =>
        AdsHelper.ShowAdsWithInPopup(
            "free_x2_speed_ads",
            EarnSource.FreeX2SpeedAds,
            null,
            () =>
            {
                SpeedBoostTrials.ClaimWatched();
                Close(playAnimation: false);
            }
        );
}
