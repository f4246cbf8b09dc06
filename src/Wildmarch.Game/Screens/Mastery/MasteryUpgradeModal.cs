namespace Wildmarch.Screens.Mastery;

/// <param name="onChanged">Runs after every level bought and after a reset, to redraw the tree.</param>
public sealed class MasteryUpgradeModalData(MasteryConfigItem node, Action? onChanged = null, Action? onClosed = null)
    : ModalData(onClosed)
{
    public MasteryConfigItem Node { get; } = node;

    public Action? OnChanged { get; } = onChanged;
}

/// <summary>One mastery: what it gives now and at its next level, and the buttons that buy levels or take them back.</summary>
[Template(ModalId.MASTERY_UPGRADE_MODAL)]
public sealed class MasteryUpgradeModal : Modal<MasteryUpgradeModalData>
{
    private const float RESET_HEIGHT = 104;
    private const float BUTTON_WIDTH = 300;

    private readonly ItemFrame _icon = new(RarityType.Rare, 200);
    private readonly Widget _lock = Kit.Cover(Icons.Lock);
    private readonly SparkleBurst _vfxLevelUp = new SparkleBurst().Hidden();
    private readonly Label _level = Kit.Badge("", Theme.Chrome).FontSize(Theme.LargeText);
    private readonly Row _nowHeading = Kit.Divider("mastery_now");
    private readonly Row _firstLevelHeading = Kit.Divider("mastery_first_level");
    private readonly Label _descCurrent = Kit.Paragraph(size: 38).Centered();
    private readonly Label _descNext = Kit.Paragraph(size: 38).Centered();
    private readonly Column _nextHolder;
    private readonly Label _lockDesc = Kit.Paragraph(Tr("mastery_locked_desc")).Colored(Theme.BadInk).Centered();
    private readonly Label _max = Kit.Badge(Tr("max_level"), Theme.Orange).FontSize(Theme.LargeText);
    private readonly ResourceElementRequire _price = new(40) { ShowCurrent = true };
    private readonly Row _pricePill;
    private readonly KitButton _levelUp;
    private readonly KitButton _quick;
    private readonly KitButton _reset;
    private readonly Label _quickCount = Kit.Caption("");
    private Widget? _priceRoom;
    private Widget? _buttons;
    private WindowFrame? _window;

    public MasteryUpgradeModal()
    {
        _nextHolder = Column(Kit.Divider("mastery_next_level"), _descNext).Gap(8);
        _pricePill = Kit.Pill(_price).Height(70);
        // Each press buys one level, so a player tapping away gets every level tapped. The quick button keeps the
        // double-click guard: its second press would find nothing left to buy and send the player off for points.
        _levelUp = Kit.PrimaryButton("level_up")
            .OnClick(OnBtLevelUpClick)
            .Named("mastery_level_up")
            .WithDetail(Kit.Caption(Tr("mastery_levels_gained", 1)));
        _quick = Kit.NeutralButton("quick_upgrade")
            .OnPurchase(OnBtLevelUpQuickClick)
            .Named("mastery_quick")
            .WithDetail(_quickCount);
        // Short of points both look unable to act, and a tap still tells where points come from.
        _levelUp.ActsWhen(() => _price.IsEnough);
        _quick.ActsWhen(() => _price.IsEnough);
        _reset = Kit.DangerButton("mastery_reset", OnBtResetClick)
            .Small()
            .MinSize(200, RESET_HEIGHT)
            .Named("mastery_reset");
    }

    /// <summary>
    /// Each button holds its own room, shown or not, so that none moves when another comes or goes: a press made twice
    /// in haste lands where the first one did.
    /// </summary>
    private static Widget Slot(KitButton button, float width) => Stack(button.Centered()).MinSize(width, 150);

    private MasteryConfigItem Node => Data.Node;

    protected override Widget Build() =>
        _window = Kit.Window(
            "mastery",
            Column(Stack(_icon.With(_lock), _vfxLevelUp).Centered(), _level).Gap(12),
            Column(_nowHeading, _firstLevelHeading, _descCurrent).Gap(8),
            // Its room is kept while it has nothing to say, for the buttons below stay where they are.
            _nextHolder,
            _lockDesc,
            // Reset stands at the left of the price, out of the buttons' row: that row holds the two that buy, in the
            // middle of the window whether or not the node has a level to take back. At the top level the mark that
            // says so takes their place.
            _priceRoom = Stack(_pricePill, _reset.Pin(Anchor.Left)).MinHeight(RESET_HEIGHT),
            _buttons = Stack(
                Row(
                        Slot(_quick.MinSize(BUTTON_WIDTH, 120), BUTTON_WIDTH),
                        Slot(_levelUp.MinSize(BUTTON_WIDTH, 120), BUTTON_WIDTH)
                    )
                    .Gap(16),
                _max.Centered()
            )
        );

    protected override void Initialize(MasteryUpgradeModalData data)
    {
        _window!.Title.Text = MasteryLook.NameOf(data.Node);
        _icon.Icon.Sprite = SpriteAssetsLoader.GetMasteryIcon(data.Node.NodeId);
        _vfxLevelUp.Active = false;
        Subscribe<ResourceUpdatedMessage>(message =>
        {
            if (message.ResourceType == ResourceType.MasteryPoint)
                ShowQuickCount();
        });
        LoadMasteryNode();
    }

    /// <summary>The levels a quick press buys, which sets it apart from the one-level button beside it.</summary>
    private void ShowQuickCount() => _quickCount.Text = Tr("mastery_levels_gained", MasteryTree.QuickLevels(Node));

    private void LoadMasteryNode()
    {
        bool isOpen = MasteryTree.IsOpen(Node);
        int level = MasteryTree.LevelOf(Node.NodeId);
        _lock.Active = _lockDesc.Active = _icon.Grey = !isOpen;
        // A locked node stays locked while its window is open: it buys nothing, so it keeps no room for a price,
        // buttons or a next level, and its window ends under the words that tell how to open it.
        _nextHolder.Active = _priceRoom!.Active = _buttons!.Active = isOpen;
        _levelUp.Active = _quick.Active = _reset.Active = _max.Active = false;
        _nextHolder.Opacity = 0;
        _descNext.Text = MasteryLook.DescriptionAt(Node, level + 1);
        _pricePill.Active = isOpen;
        // Below its first level a node gives nothing yet: the text then tells what the first level will give.
        bool holdsALevel = isOpen && level > 0;
        _nowHeading.Active = holdsALevel;
        _firstLevelHeading.Active = !holdsALevel;
        _descCurrent.Text = MasteryLook.DescriptionAt(Node, level);
        _level.Text = MasteryLook.LevelText(Node, isOpen ? level : 0);
        if (!isOpen)
            return;
        if (MasteryTree.IsMax(Node))
        {
            _max.Active = _reset.Active = true;
            _pricePill.Active = false;
            return;
        }
        _levelUp.Active = _quick.Active = true;
        if (level > 0)
        {
            _reset.Active = true;
            _nextHolder.Opacity = 1;
        }
        _price.LoadResource(MasteryTree.PriceOf(Node));
        ShowQuickCount();
    }

    private void OnBtLevelUpClick()
    {
        if (!MasteryTree.LevelUp(Node))
            ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.MasteryPoint);
        else
            OnLearnt();
    }

    private void OnBtLevelUpQuickClick()
    {
        if (MasteryTree.LevelUpQuick(Node) < 1)
            ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.MasteryPoint);
        else
            OnLearnt();
    }

    private void OnLearnt()
    {
        AudioController.Play(AudioConstants.UPGRADE_SELECT, DestroyToken);
        _vfxLevelUp.Hidden().Active = true;
        Data.OnChanged?.Invoke();
        LoadMasteryNode();
    }

    private void OnBtResetClick() =>
        ScreenNavigator.Open(
            ModalId.MASTERY_RESET_MODAL,
            new PopupMasteryResetModalData(
                Node.NodeId,
                () =>
                {
                    Data.OnChanged?.Invoke();
                    LoadMasteryNode();
                }
            )
        );
}
