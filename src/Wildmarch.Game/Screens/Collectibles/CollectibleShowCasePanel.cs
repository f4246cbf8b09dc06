/*
 * Fills the head of the collectible window in two steps. Init sets what depends on the set and the
 * stars: the set button with its count, and the current and next star panels. UpdateUI sets the
 * picture, name, rarity colours and fragment bar, and finishes without waiting for anything. Both
 * run on every refresh of the window, so each sets its parts anew, whatever they showed before.
 */
namespace Wildmarch.Screens.Collectibles;

/// <summary>The head of the collectible window: its picture on its rarity, its stars now and next, and its set.</summary>
public sealed class CollectibleShowCasePanel : CollectibleUIStrategy
{
    private readonly ItemFrame _frame = new(size: 250);
    private readonly Label _collectibleName = Kit.Text(size: Theme.LargeText).Wrapped();
    private readonly Widget _rarity = new();
    private readonly CollectibleFragmentBar _collectibleFragmentBar = new();
    private readonly StarPanelCollectibleSelect _starPanel = new(40);
    private readonly StarPanelCollectibleSelect _starPanelNext = new(40);
    private readonly Image _starArrow = Kit.Icon(Icons.ArrowRight, 44);
    private readonly KitButton _setInfoButton;

    public CollectibleShowCasePanel()
    {
        _setInfoButton = Kit.NeutralButton("collectible_set_open").Small().WithIcon(Icons.Search);
        this.Gap(10)
            .Padding(24)
            .With(
                Row(
                        _frame,
                        // The name keeps its rarity's colour, which is the colour of the ground too: a dark plate
                        // keeps it readable. Name, rarity and stars share the column's middle, one under the other.
                        Column(
                                Row(_collectibleName).Background(Theme.Pill).Padding(20, 4).AlignX(Align.Center),
                                _rarity,
                                Row(_starPanel, _starArrow, _starPanelNext).Gap(8)
                            )
                            .Gap(14)
                            .Grow()
                    )
                    .Gap(24),
                Row(_collectibleFragmentBar.Grow(), _setInfoButton).Gap(20).Height(90)
            );
    }

    /// <summary>
    /// The button's caption, which holds how many of the set are activated out of its members.
    /// </summary>
    public string SetCount => _setInfoButton.Text;

    protected override void Init()
    {
        var set = Config.CollectibleSetType;
        var members = CollectibleSets.Members(set);
        // A collectible that belongs to no set has no button, though its caption is still written.
        _setInfoButton.Active = set != CollectibleSetType.None;
        _setInfoButton.Text = Tr("collectible_set_info", CollectibleSets.Activated(set), members.Length);
        // Init runs again on each refresh, so the earlier handler is cleared before this one is
        // added.
        _setInfoButton.SetListener(null);
        _setInfoButton.OnClick(OpenPreviewSet);
        _starPanel.Active = Record is not null;
        if (Record is not null)
            _starPanel.Init(Record.Star);
        _starArrow.Active = Record is not null;
        // With no record the current stars and the arrow are hidden and one star is shown as the
        // goal; a record at star 2 shows 2, the arrow and 3.
        _starPanelNext.Init(Record is null ? 1 : Record.Star + 1);
    }

    public override Task UpdateUI()
    {
        var rarity = Config.RarityType;
        // The bar is hidden first because only its own Init shows it again, and that is skipped in
        // a preview, without a record, or once activated.
        _collectibleFragmentBar.Active = false;
        if (!IsPreview && Record is { IsActived: false })
            _collectibleFragmentBar.Init(rarity, Record);
        _collectibleName.Text = CollectibleLook.Name(Config);
        _frame.Icon.Sprite = SpriteAssetsLoader.GetCollectibleIcon(CollectibleId);
        _frame.Rarity = rarity;
        var lit = Record is { IsActived: true };
        // The frame and the picture are greyed together until the collectible is activated.
        _frame.Grey = _frame.Icon.Grey = !lit;
        _rarity.SetChildren(CollectibleLook.RarityPlate(rarity));
        Background = Theme.Of(rarity).Framed;
        return Task.CompletedTask;
    }

    public void OpenPreviewSet()
    {
        var set = Config.CollectibleSetType;
        var members = CollectibleSets.Members(set);
        // A set without members has nothing to preview, so no window is opened.
        if (members.Length == 0)
            return;
        ScreenNavigator.Open(
            ModalId.COLLECTIBLE_SET_PREVIEW,
            new CollectibleSetPreviewModalData(set, members, DataManager.Config.GetCollectibleSetConfigItem(set))
        );
    }
}
