/*
 * Lists the player's active collectibles that belong to one tab and whose next star can be bought,
 * or shows an empty card when there are none. OnEnabled notes the tab, fills the list and then
 * subscribes, so each finished star upgrade runs UpdateUI again. OnDisabled ends that
 * subscription.
 */
namespace Wildmarch.Screens.Collectibles;

/// <summary>The activated collectibles of the tab whose next star can be paid for now.</summary>
public sealed class CollectiblesUpgradeableSheet : Sheet
{
    private readonly Column _container = Column().Gap(16);
    private readonly Widget _emptyObj = Kit.EmptyCard(
            "collectible_nothing_to_upgrade",
            "collectible_nothing_to_upgrade_hint",
            onChrome: true
        )
        .Margin(24)
        .Hidden();
    private IDisposable? _sub;
    /// <summary>
    /// Read once per enabling, so UpdateUI keeps to this tab until the sheet is enabled again.
    /// </summary>
    private int _tabIndex;

    protected override Widget Build() =>
        Stack(Scroll(Column(Kit.Panel(_container).Padding(24))).Grow(), _emptyObj.Centered()).Grow();

    protected override void OnEnabled()
    {
        _tabIndex = CollectiblesModal.CurrentTabIndex;
        UpdateUI();
        _sub = Messenger.Subscribe<CollectibleInfoMessage>(message =>
        {
            if (message.CollectibleInfoMessageType == CollectibleInfoMessageType.UpgradeStarCompleted)
                UpdateUI();
        });
    }

    protected override void OnDisabled() => _sub?.Dispose();

    public void UpdateUI()
    {
        var kept = new List<CollectibleEntry>();
        foreach (var record in DataManager.Local.GetActivedCollectibleFragmentData())
        {
            // A saved record without a table row has nowhere to be shown.
            if (record.CollectibleFragmentConfig is not { } row)
                continue;
            // An index that is neither of the two tabs matches no row, which leaves the empty
            // card.
            var onTab =
                (_tabIndex == Constant.COLLECTIBLES_TAB_NORMAL_INDEX && !row.IsSpecial)
                || (_tabIndex == Constant.COLLECTIBLES_TAB_SPECIAL_INDEX && row.IsSpecial);
            if (onTab && CanUpgrade(record))
                kept.Add(new(row, record));
        }
        _emptyObj.Active = kept.Count == 0;
        // The panel around the column is switched, so no bare panel stays behind the empty card.
        // Build must have placed the column first, or Parent is null.
        _container.Parent!.Active = kept.Count > 0;
        _container.ShowItems(
            CollectibleEntry.Rows([.. kept], CollectiblesShowCasePanel.MAX_ITEM_ON_ROW),
            () => new CollectiblesShowCasePanel(),
            (panel, row) => panel.Init(row, onOwnedSheet: false)
        );
    }

    public static bool CanUpgrade(UserCollectibleFragmentData? record) => CollectibleStars.CanUpgrade(record);
}
