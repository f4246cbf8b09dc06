/*
 * Hosts two tabs for one kind, artifact or glow, in a single page. Initialize reads the kind from
 * the address, creates both tab bodies in the same holder and fills them, then selects the upgrade
 * tab. From there OnSelectTab swaps them by toggling Active, and changes the title and info button
 * to match.
 */
namespace Wildmarch.Screens.Advances;

/// <summary>
/// The artifact's and the glow's window, one window under both addresses: the upgrade tab feeds the account's level,
/// the advanced tab gathers, stars up and equips the advanced forms.
/// </summary>
[Template(ModalId.ARTIFACT_MODAL)]
[Template(ModalId.GLOW_MODAL)]
public sealed class AdvanceModal : Modal<ModalData>
{
    private const int UPGRADE_TAB = 0;

    private readonly Widget _holder = Stack().Grow();
    private readonly PerfectButton _info;
    private readonly TabBar _tabs;
    private readonly Row _balances = Row().Gap(12);
    private PageFrame _page = null!;
    private AdvanceKind _kind = AdvanceKind.Artifact;
    private AdvanceUpgradeTab? _upgrade;
    private AdvanceCollectionTab? _collection;

    public AdvanceModal()
    {
        // The lambda reads the kind when tapped, so the button can be built here, before
        // Initialize sets the kind.
        _info = Kit.InfoButton(() =>
            BigTextInfoCommonModal.Show($"advanced_{_kind.Name}", $"advance_{_kind.Name}_des")
        );
        _tabs = Kit.Tabs(OnSelectTab, "advance_tab_upgrade", "advance_tab_advanced");
    }

    protected override Widget Build()
    {
        _page = Kit.Page("", _tabs.Margin(20, 0), _holder).WithHeader(_balances, _info).OnClose(() => Close(true));
        _page.Body.Padding(0, 14, 0, 0).Gap(14);
        return _page;
    }

    protected override void Initialize(ModalData data)
    {
        _kind = AdvanceKind.OfWindow(Address!) ?? AdvanceKind.Artifact;
        _balances.Add(new ResourceElement(_kind.LevelResource));
        _tabs[UPGRADE_TAB].WithRedDot(_kind.LevelDot);
        _tabs[UPGRADE_TAB + 1].WithRedDot(_kind.FormsDot, _kind.SkillDot);
        _upgrade = _holder.Add(new AdvanceUpgradeTab(_kind).Fill());
        _collection = _holder.Add(new AdvanceCollectionTab(_kind, DestroyToken).Fill().Hidden());
        // Only the resource that feeds this kind's level matters here; the upgrade tab follows it
        // even while hidden.
        Subscribe<ResourceUpdatedMessage>(message =>
        {
            if (message.ResourceType == _kind.LevelResource)
                _upgrade.OnBalanceChanged();
        });
        _upgrade.Show();
        _collection.LoadAdvanceList();
        // Selected last, because OnSelectTab returns early until both tab bodies exist.
        _tabs.Select(UPGRADE_TAB);
    }

    private void OnSelectTab(int tab)
    {
        if (_upgrade is null || _collection is null)
            return;
        bool upgrade = tab == UPGRADE_TAB;
        _page.Title.Text = Tr(upgrade ? $"{_kind.Name}_upgrade" : $"advanced_{_kind.Name}");
        _info.Visible(!upgrade);
        // Must run before the Active flags change below, as they still tell which tab was showing.
        // Going from upgrade to advanced finds the collection inactive and refreshes it; choosing
        // the tab already shown reloads nothing.
        if (upgrade && !_upgrade.Active)
            _upgrade.Show();
        else if (!upgrade && !_collection.Active)
            _collection.Refresh();
        _upgrade.Active = upgrade;
        _collection.Active = !upgrade;
    }
}
