namespace Wildmarch.Screens.Chests;

/// <summary>The Chests tab: choose a kind, and open as many of it as may be opened at once.</summary>
[Template(ScreenId.CHESTS_PAGE)]
public sealed class ChestScreenView : ScreenView<ScreenViewData>
{
    private readonly ChestButton[] _buttons = [.. ChestOpening.Kinds.Select(kind => new ChestButton(kind))];
    private readonly ChestProgressHandler _progress = new();
    private readonly ChestStand _stand = new();
    private readonly Ribbon _name = Kit.Ribbon();
    private readonly Label _description = Kit.Text();

    // A player who holds no chest at all is told so, and where chests are won: none yet before any was opened, none
    // left after.
    private readonly Label _none = Kit.Text(Tr("chests_none_yet")).Colored(Theme.Highlight);
    private readonly Widget _whereFrom;
    private readonly KitButton _open = Kit.PrimaryButton("open").Size(640, 150);
    private readonly PerfectButton _previous = Kit.IconButton(Icons.Previous);
    private readonly PerfectButton _next = Kit.IconButton(Icons.Next);
    private int _selected = -1;
    private bool _openedHere;

    public ChestScreenView()
    {
        _whereFrom = Column(_none, Kit.Text(Tr("chests_where_from"), Theme.SmallText).Wrapped())
            .Gap(4)
            .Padding(32, 16)
            .Margin(48, 12, 48, 20)
            .Background(Theme.Pill)
            .Named("chests_where_from");
    }

    private ResourceType Kind => ChestOpening.Kinds[_selected];

    public override void OnLocalizeChanged()
    {
        Refresh();
        _progress.SetDataImmediate();
    }

    protected override Widget Build()
    {
        foreach (var (index, button) in _buttons.Index())
            button.OnClick(() => Select(index));
        _open.Caption.FontSize(Theme.TitleText);
        _stand.With(
            _previous.OnClick(() => Select(_selected - 1)).Pin(Anchor.Left),
            _next.OnClick(() => Select(_selected + 1)).Pin(Anchor.Right)
        );
        var heading = Stack(
            _name,
            new ChestNotification().Pin(Anchor.Left, 0, -14),
            Kit.InfoButton(ShowPreview).Pin(Anchor.Right, 0, -14)
        );
        return Stack(
                new Image("chests/vault") { Fit = ImageFit.Cover }.Fill(),
                Column(
                        _progress,
                        heading,
                        _stand.Grow(),
                        _description,
                        _whereFrom,
                        _open.OnPurchase(Open),
                        Row(_buttons).Gap(18).Justify(Align.Center).Padding(0, 30, 0, 0)
                    )
                    .Padding(32, 20, 32, 48)
            )
            .Clip();
    }

    protected override void Initialize(ScreenViewData data)
    {
        Select(0);
        Subscribe<ResourceUpdatedMessage>(message =>
        {
            if (ChestOpening.Kinds.Contains(message.ResourceType))
                Refresh();
        });
    }

    protected override void OnShown()
    {
        OnLocalizeChanged();
        ShowLastOpening();
    }

    private void Select(int index)
    {
        if (index == _selected || index < 0 || index >= _buttons.Length)
            return;
        _selected = index;
        _stand.Show(ChestSkin.Of(Kind));
        Refresh();
    }

    private void Refresh()
    {
        foreach (var button in _buttons)
            button.Refresh(button.ChestType == Kind);
        _name.Caption.Text = LocalizationUtils.GetResourcesLocalized(Kind, 0);
        _description.Text = LocalizationUtils.GetResourceDescriptionLocalized(Kind, 0);
        (_previous.Active, _next.Active) = (_selected > 0, _selected < _buttons.Length - 1);

        int count = DataManager.Config.GetMaxChestsCanOpen(Kind);
        _open.Text = count < 1 ? Tr("no_chests_available") : Tr("open_count", count);
        _open.Grey = count < 1;
        _whereFrom.Active = ChestOpening.GetTotalChest() == 0;
        _none.Text = Tr(OpenedAny ? "chests_none_left" : "chests_none_yet");
    }

    // Points are earned by opening chests, and the milestone moves on as they are claimed.
    private bool OpenedAny =>
        _openedHere || DataManager.Local.CurrentChestPoint() > 0 || DataManager.Local.CurrentChestProgressIndex > 0;

    private void Open()
    {
        int count = ChestOpening.CountToOpen(Kind);
        if (count < 1)
        {
            ToastManager.ShowKey("no_chests_available");
            return;
        }

        // The window shows what the chests held, so none is opened unless it is free to open, and none before the
        // finds of an opening that the game closed on have been shown.
        if (ScreenNavigator.Instance.IsOpenAWindowAbove || ShowLastOpening())
            return;
        _openedHere = true;
        var finds = ChestOpening.Open(Kind, count);
        ScreenNavigator.Open(ModalId.CHEST_REWARDS_GACHA_MODAL, new ChestRewardsGachaModalData(Kind, finds));
    }

    /// <summary>
    /// Shows what the last opening found, if the game closed before its window did: it was granted with the opening,
    /// and the player has never seen it. True when the window opens.
    /// </summary>
    private bool ShowLastOpening()
    {
        if (ChestOpening.Unshown() is not var (kind, finds) || ScreenNavigator.Instance.IsOpenAWindowAbove)
            return false;
        ScreenNavigator.Open(
            ModalId.CHEST_REWARDS_GACHA_MODAL,
            new ChestRewardsGachaModalData(kind, finds) { FromLastOpening = true }
        );
        return true;
    }

    private void ShowPreview() =>
        ScreenNavigator.Open(ModalId.CHEST_REWARD_PREVIEW_MODAL, new ChestRewardPreviewModalData(Kind));
}
