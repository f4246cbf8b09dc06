namespace Wildmarch.Screens.Mail;

public sealed class MailInfoModalData(MailData mail, Action? onClosed = null) : ModalData(onClosed)
{
    public MailData Mail { get; } = mail;
}

/// <summary>
/// One mail in full. A mail of news alone is read by opening it; one with rewards waits for its claim. Once there is
/// nothing left to claim it is only read: a press beside it closes it and still reaches what it was aimed at, such as
/// the box's Claim all beneath it.
/// </summary>
[Template(ModalId.MAIL_INFO_MODAL)]
public sealed class MailInfoModal : LookModal<MailInfoModalData>
{
    private readonly Label _descriptionText = Kit.Paragraph();
    private readonly Label _expiryText = Kit.Caption();
    private readonly ResourceContainer _rewardsContainer = new();
    private Widget _rewardsRoot = null!;
    private KitButton _claimButton = null!;
    private KitButton _closeButton = null!;
    private MailData _mailData = null!;

    protected override Widget Build()
    {
        var window = Kit.Window(
            Data.Mail.TitleKey,
            Scroll(Column(_descriptionText, _expiryText.Aligned(Anchor.Right)).Gap(30)).MaxHeight(700),
            _rewardsRoot = Column(Kit.Divider("rewards"), _rewardsContainer).Gap(12),
            Stack(
                    _claimButton = Kit.ConfirmButton("claim").OnPurchase(OnClickClaimButton),
                    _closeButton = Kit.NeutralButton("mail_close", () => Close())
                )
                .Centered()
        );
        // A letter's title is the sender's and may run long, as a season's end letter's does: it shrinks or takes two
        // lines within the band, clear of its lower edge, where its second line hung on the edge. One line stands
        // where other windows' titles stand.
        window.Title.Padding(110, 16, 110, 12);
        return window;
    }

    protected override void Initialize(MailInfoModalData data)
    {
        _mailData = data.Mail;
        _rewardsRoot.Active = _mailData.Rewards.Count > 0;
        if (_mailData.Rewards.Count == 0)
            ClaimInformationMail();
        _descriptionText.Text = MailBox.Body(_mailData);
        _expiryText.Text = Tr("expires_in", _mailData.Duration);
        SpawnRewards();
        SetActiveButtons();
    }

    private void ClaimInformationMail()
    {
        MailBox.Claim(_mailData);
        UpdateMailData();
    }

    private void OnClickClaimButton()
    {
        if (_mailData.IsClaimed)
            return;
        MailBox.Claim(_mailData);
        UpdateMailData();
        SetActiveButtons();
        SpawnRewards();
    }

    private void UpdateMailData() => _mailData = DataManager.Local.GetMailData(_mailData.Id) ?? _mailData;

    private void SpawnRewards()
    {
        // What the claim pays, or paid: gold with the charter's purse, as the claim's toasts show it.
        _rewardsContainer.Init(_mailData.Rewards.AsReceived());
        foreach (var cell in _rewardsContainer.Items)
            cell.SetStatusResource(_mailData.IsClaimed);
    }

    private void SetActiveButtons()
    {
        var hasRewards = _mailData.Rewards.Count > 0;
        _claimButton.Active = hasRewards && !_mailData.IsClaimed;
        _closeButton.Active = !hasRewards || _mailData.IsClaimed;
        if (_closeButton.Active)
            ShowToLook(opener: null);
    }
}
