namespace Wildmarch.Screens.Mail;

/// <summary>
/// The mail box. It asks for the server's time first: without it the box shows that it is waiting, removes nothing
/// and lists nothing, and its buttons only say so. An empty box is a short window, as tall as what it says; a box of
/// mail is as tall as its list, up to a tall window past which it scrolls, and fits it again as read mails are deleted.
/// </summary>
[Template(ModalId.MAIL_MODAL)]
public sealed class MailModal : Modal<ModalData>
{
    private const float LOADING_TIME = 0.5f;

    private readonly RecyclingList<MailData, MailControl> _itemsContainer;
    private readonly Widget _imgLoading = Column(Kit.Icon(Icons.Refresh, 96), Kit.Caption(Tr("mail_waiting")))
        .Gap(12)
        .Centered();
    private readonly Widget _noMailObject = Kit.EmptyCard("mail_empty", "mail_empty_hint");
    private WindowFrame _frame = null!;
    private KitButton _claimAllButton = null!;
    private KitButton _deleteButton = null!;
    private bool _isOnline;

    public MailModal() => _itemsContainer = new(() => new MailControl(OnSelectItem));

    protected override Widget Build()
    {
        _frame = Kit.Window(
            "mail_title",
            Stack(_itemsContainer.Stretch(), _noMailObject.Hidden(), _imgLoading).Grow(),
            Row(
                    _deleteButton = Kit.NeutralButton("mail_delete_all", OnDeleteAll),
                    _claimAllButton = Kit.PrimaryButton("mail_claim_all").OnPurchase(OnClaimAll)
                )
                .Gap(Theme.Gap)
                .Centered()
        );
        // Mails live on the device, so the window stands tall before the server's time answers and the list is drawn.
        if (DataManager.Local.HasMail)
            _frame.Tall();
        return _frame;
    }

    protected override async Task InitializeAsync(ModalData data)
    {
        _claimAllButton.Grey = _deleteButton.Grey = true;
        _isOnline = await NetworkChecker.RunCheckConnectionAsync(DestroyToken);
        _imgLoading.Active = !_isOnline;
        if (_isOnline)
        {
            // Expired mails go first, so that a box of nothing else opens empty.
            MailBox.Open();
            InitItems();
        }
        ShowState();
        Subscribe<ClaimMailMessage>(_ => InitItems());
    }

    private void ShowState()
    {
        _noMailObject.Active = _isOnline && !DataManager.Local.HasMail;
        FitToMail();
        _claimAllButton.Grey = !_isOnline || !MailBox.CanClaimAll;
        // Greyed, it still answers a tap with why nothing goes.
        _deleteButton.Grey = !_isOnline || !MailBox.CanDelete;
    }

    private void FitToMail()
    {
        if (DataManager.Local.HasMail && _isOnline)
            _frame.Tall(_frame.HeightOfContent());
        else if (!DataManager.Local.HasMail)
            _frame.Height = null;
    }

    private void InitItems()
    {
        _itemsContainer.SetItems(MailBox.GetItems(), keepPosition: true);
        ShowState();
    }

    private void OnSelectItem(MailData mail) =>
        ScreenNavigator.Open(ModalId.MAIL_INFO_MODAL, new MailInfoModalData(mail));

    private void OnClaimAll() => Act(MailBox.ClaimAll());

    private void OnDeleteAll() => Act(MailBox.DeleteAll());

    private void Act(string? refusalKey)
    {
        if (refusalKey is not null)
        {
            ToastManager.ShowKey(refusalKey);
            return;
        }
        ShowState();
        LoadingWithActionAsync(InitItems).Forget();
    }

    private async Task LoadingWithActionAsync(Action action)
    {
        _imgLoading.Active = true;
        await Wait.RealSeconds(LOADING_TIME, DestroyToken);
        action();
        _imgLoading.Active = false;
    }
}
