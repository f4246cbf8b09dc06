namespace Wildmarch.Screens.Mail;

/// <summary>One mail of the list: sealed or opened, its title, its age and what it holds.</summary>
public sealed class MailControl : Widget, IListCell<MailData>
{
    // Large enough that a count such as "26.4K" is written at reading size in its corner.
    private const float CELL = 112;

    private readonly Image _envelope = Kit.Icon(Icons.Mail, 96);
    private readonly Label _titleText = Kit.Body();
    private readonly Label _timeAgoText = Kit.Caption();
    private readonly Row _rewardsContainer = Row().Gap(6);
    private readonly Widget _claimedObj = Kit.Icon(Icons.Check, 64);
    private readonly RedDot _unopenedObject = Kit.RedDot();
    private readonly Action<MailData> _onClick;
    private MailData? _mailData;

    public MailControl(Action<MailData> onClick)
    {
        _onClick = onClick;
        Add(
            Kit.Tappable(
                    Kit.ListRow(
                            Stack(_envelope, _unopenedObject.Pin(Anchor.TopRight, -6, 6)),
                            Column(_titleText.Left(), _timeAgoText.Left()).Gap(4),
                            Stack(_rewardsContainer, _claimedObj)
                        )
                        .Padding(16, 10),
                    () => _onClick(_mailData!)
                )
                .Fill()
        );
        this.Height(150).Padding(0, 6);
    }

    public void Show(MailData mail)
    {
        _mailData = mail;
        this.Named($"mail_{mail.Id}");
        _envelope.Grey = mail.IsClaimed;
        _unopenedObject.Active = !mail.IsClaimed;
        _claimedObj.Active = mail.IsClaimed;
        _titleText.Text = Tr(mail.TitleKey);
        _timeAgoText.Text = MailBox.TimeAgo(mail);
        _rewardsContainer.Active = !mail.IsClaimed;
        _rewardsContainer.SetChildren(
            mail.Rewards.Take(3).Select(reward => new ReturnResourcesObj(reward.AsReceived(), CELL))
        );
    }
}
