/*
 * Shows the members of one collectible set and the bonuses the set gives. The opener passes the
 * set, its members and its bonus items in the modal data; Initialize turns the members into rows
 * of tiles and leaves the bonus lines to CollectiblesSetGroup. Nothing is subscribed to, so
 * changes made while it is open are not drawn.
 */
namespace Wildmarch.Screens.Collectibles;

public sealed class CollectibleSetPreviewModalData(
    CollectibleSetType collectibleSetType,
    CollectibleFragmentConfigItem[] fragmentConfigItems,
    UpgradeLevelBonusItem[]? upgradeLevelBonusItems,
    Action? onClosed = null
) : ModalData(onClosed)
{
    public CollectibleSetType CollectibleSetType { get; } = collectibleSetType;
    public CollectibleFragmentConfigItem[] FragmentConfigItems { get; } = fragmentConfigItems;
    public UpgradeLevelBonusItem[]? UpgradeLevelBonusItems { get; } = upgradeLevelBonusItems;
}

/// <summary>The members of one set and each of its bonuses, reached or not. It is drawn once, at opening.</summary>
[Template(ModalId.COLLECTIBLE_SET_PREVIEW)]
public sealed class CollectibleSetPreviewModal : Modal<CollectibleSetPreviewModalData>
{
    private readonly Label _setNameText = Kit.Body(size: Theme.LargeText);
    private readonly Column _members = Column().Gap(16);
    private readonly Column _checkPointSetTexts = Column().Gap(12);

    protected override Widget Build() =>
        Kit.Window(
            "collectible_set_title",
            _setNameText,
            Kit.Panel(_members).Padding(16),
            Kit.Divider("collectible_set_bonuses"),
            Kit.Well(_checkPointSetTexts).Padding(24, 20)
        );

    /// <summary>
    /// Hidden lines are skipped, as a line that was given no real bonus stays among the children
    /// without being shown.
    /// </summary>
    public IEnumerable<CheckPointSetCollectibleEffectText> Lines =>
        _checkPointSetTexts.Children.OfType<CheckPointSetCollectibleEffectText>().Where(line => line.Active);

    protected override void Initialize(CollectibleSetPreviewModalData data)
    {
        _setNameText.Text = CollectibleLook.SetName(data.CollectibleSetType);
        var entries = CollectibleEntry.Of(data.FragmentConfigItems);
        // Members are split into rows of at most MAX_ITEM_ON_ROW, one panel to a row, with the
        // narrow tiles so that they fit the window. The tiles ignore taps here, so none activates
        // or opens a collectible from the preview.
        _members.ShowItems(
            CollectibleEntry.Rows(entries, CollectiblesShowCasePanel.MAX_ITEM_ON_ROW),
            () => new CollectiblesShowCasePanel(CollectibleSelectItem.NARROW),
            (panel, row) => panel.Init(row, onOwnedSheet: false, ignoreButton: true)
        );
        CollectiblesSetGroup.ShowBonuses(_checkPointSetTexts, data.FragmentConfigItems, data.UpgradeLevelBonusItems);
    }
}
