namespace Wildmarch.Screens.Battle;

/// <summary>Offers a fallen hero a second chance for a video, for a few seconds.</summary>
[Template(ModalId.REVIVE_CAMPAIGN)]
public sealed class ReviveCampainModal : Modal<ReviveCampainModalData>
{
    public const float OfferSeconds = 10;

    private readonly Image _ring = new Image("hud/ring")
    {
        FillMethod = FillMethod.Anticlockwise,
        Color = Theme.Red.Base,
    }.Fill();
    private readonly Label _seconds = Kit.Text($"{OfferSeconds}", 96).Margin(0, 0, 0, 12);
    private float _countdown = OfferSeconds;
    private int _shownSeconds = (int)OfferSeconds;
    private bool _isWatching;
    private bool _isRevived;

    /// <summary>Whether the offer is going unused, let go or run out: the battle is lost from this moment.</summary>
    public bool IsLetGo => IsClosing && !_isRevived;

    protected override bool CanCloseAsClickOnBackdrop => false;

    protected override Widget Build()
    {
        var track = new Image("hud/ring") { Color = Theme.Paper.Base }.Fill();
        return Kit.Window(
            "revive_title",
            Stack(track, _ring, Kit.Icon(Icons.Heart, 330).At(0, 6).With(new Pulse(0.05f, 1)), _seconds)
                .Size(400)
                .Centered(),
            Kit.Paragraph(Tr("revive_desc"), 40),
            Row(Kit.DangerButton("revive_decline", Close), Kit.AdButton("revive_now", Watch))
                .Gap(40)
                .Justify(Align.Center)
        );
    }

    protected override void OnShown() => AudioController.Play(AudioConstants.REVIVE_PROMPT, DestroyToken);

    protected override void OnUpdate()
    {
        if (_isWatching || IsClosing)
            return;
        _countdown = Math.Max(0, _countdown - Time.RealDeltaTime);
        _ring.FillAmount = _countdown / OfferSeconds;
        // The seconds still to run, counting the one begun: the last reads 1, and the offer ends as it would read 0.
        var seconds = (int)MathF.Ceiling(_countdown);
        if (seconds != _shownSeconds && seconds > 0)
            _seconds.Text = $"{_shownSeconds = seconds}";
        if (_countdown <= 0)
            Close();
    }

    private void Watch()
    {
        if (_isWatching || IsClosing)
            return;
        _isWatching = true;
        AdsHelper.ShowAdsWithInPopup(
            "campaign_revive_watch_ads",
            EarnSource.BattleGameplay,
            null,
            Revive,
            () => _isWatching = false
        );
    }

    private void Revive()
    {
        _isRevived = true;
        Data.ReviveSucceededCallbackAction?.Invoke();
        Close();
    }
}
