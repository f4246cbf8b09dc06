namespace Wildmarch.Screens.Mail;

/// <summary>One mail of the list: sealed or opened, its title, its age and what it holds.</summary>
public sealed class MailControl : Widget, IListCell<MailData>
{
    // Large enough that a count such as "26.4K" is written at reading size in its corner.
    private const float CELL = 112;

    // The row has room for this many rewards; a pill on the last one's corner counts the rest, which the opened letter
    // lists, and leaves the title its room.
    internal const int SHOWN_REWARDS = 3;

    private readonly Image _envelope = Kit.Icon(Icons.Mail, 96);
    private readonly Label _titleText = Kit.Body();
    private readonly Label _timeAgoText = Kit.Caption();
    private readonly Row _rewardsContainer = Row().Gap(6);
    private readonly Label _moreText = Kit.Text("", Theme.SmallText);
    private readonly Widget _morePill;
    private readonly Widget _claimedObj = Kit.Icon(Icons.Check, 64);
    private readonly RedDot _unopenedObject = Kit.RedDot();
    private readonly Action<MailData> _onClick;
    private MailData? _mailData;

    public MailControl(Action<MailData> onClick)
    {
        _onClick = onClick;
        _morePill = Kit.Pill(_moreText.Named("mail_more_rewards")).Padding(14, 2).MinHeight(44);
        Add(
            Kit.Tappable(
                    Kit.ListRow(
                            Stack(_envelope, _unopenedObject.Pin(Anchor.TopRight, -6, 6)),
                            Column(_titleText.Left(), _timeAgoText.Left()).Gap(4),
                            Stack(_rewardsContainer, _morePill.Pin(Anchor.TopRight, -10, 10), _claimedObj)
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
            mail.Rewards.Take(SHOWN_REWARDS).Select(reward => new ReturnResourcesObj(reward.AsReceived(), CELL))
        );
        var more = mail.Rewards.Count - SHOWN_REWARDS;
        _morePill.Active = !mail.IsClaimed && more > 0;
        _moreText.Text = $"+{more}";
    }
}
