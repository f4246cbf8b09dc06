namespace Wildmarch.Screens.Equipment;

/// <param name="onReloadCallback">Runs when the window closes after a merge.</param>
public sealed class EquipmentMergerModalData(Action? onReloadCallback = null) : ModalData
{
    public Action? OnReloadCallback { get; } = onReloadCallback;
}

/// <summary>The forge, where a piece rises in rarity at the cost of others.</summary>
[Template(ModalId.EQUIPMENT_MERGE)]
public sealed class EquipmentMergerModal : Modal<EquipmentMergerModalData>
{
    private readonly MergeBench _bench = new();
    private readonly EquipmentMergerAnimation _animation = new();
    private readonly MergeTable _table;
    private readonly EquipmentGrid _grid;
    private readonly EquipmentSortButton _sort;
    private readonly KitButton _merge;
    private readonly KitButton _mergeAll;
    private bool _hasChange;

    // From the click until its results are claimed, so that neither button looks as if it could act meanwhile.
    private bool _forging;

    // While the results' window is open above the forge.
    private bool _showingResults;

    public EquipmentMergerModal()
    {
        _table = new(_bench, Refresh);
        _grid = new("merge", OnEquipmentSelect);
        _sort = new EquipmentSortButton(Refresh).Named("merge_sort");
        _merge = Kit.PrimaryButton("merge", OnBtMergeClick).Named("merge_confirm");
        _mergeAll = Kit.PrimaryButton("merge_all", MergerAllAction);
    }

    protected override Widget Build()
    {
        var page = Kit.Page("merge_title", _table, _grid.Grow())
            .WithFooter(Row(_sort, _mergeAll, _merge).Justify(Align.End));
        page.Body.Padding(20);
        return Stack(page, _animation);
    }

    protected override void Initialize(EquipmentMergerModalData data) => Refresh();

    /// <summary>
    /// Back pressed as the work fades takes its effect a moment later, when the results' window may already have come:
    /// the forge then waits beneath it to go, and is hidden at once, so that the results stand over the page Back leads
    /// to.
    /// </summary>
    public override void Close(bool playAnimation)
    {
        if (_showingResults && !IsClosing && ActiveInTree)
            FadeTo(0, TRANSITION_SECONDS).SetTarget(this);
        base.Close(playAnimation);
    }

    protected override void CleanUp()
    {
        // The back key may close the window during the hammering, and the results are still owed.
        _animation.Finish();
        if (_hasChange)
            Data.OnReloadCallback?.Invoke();
    }

    private void Refresh()
    {
        bool hasBase = _bench.Base is not null;
        _table.Refresh();
        _grid.SetEntries(_bench.Sorted(_sort.SortType));
        _sort.Active = !hasBase;
        _mergeAll.Visible(!hasBase).SetDisable(_forging || MergePlan.ForAll().Bases.Count == 0);
        _merge.Visible(hasBase).SetDisable(_forging || !_bench.IsReady);
    }

    private void OnEquipmentSelect(EquipmentElement element)
    {
        if (_forging || element.Entry is not { } entry)
            return;
        var from = element.CanvasCenter;
        if (_bench.Base is { } chosen && entry is { IsLocked: true, IsChecked: false })
        {
            // A locked piece looks much like those that do go in, so a click on it says what it lacks.
            ToastManager.ShowKey(
                "merge_locked_reason",
                MergeTable.Wanted(chosen.Item),
                MergeTable.Described(entry.Item)
            );
        }
        else if (_bench.Base is not null)
        {
            int filled = _bench.Materials.Count;
            _bench.SelectResource(entry);
            Refresh();
            _table.FlyMaterials(from, firstSlot: filled);
        }
        else if (_bench.SelectRaw(entry))
        {
            Refresh();
            _grid.JumpTo(entry);
            _table.FlyBase(from);
        }
    }

    private void OnBtMergeClick()
    {
        if (!_bench.Materials.Any(item => item.IsSpecial))
        {
            MergerAction();
            return;
        }
        ToastManager
            .Instance.ShowPopupNotification(
                Tr("equipment_merge_special_content"),
                Tr("equipment_merge_special_title"),
                Tr("are_you_sure"),
                new(Tr("confirm"), MergerAction) { IsDestructive = true },
                new(Tr("cancel"), null)
            )
            .Forget();
    }

    private void MergerAction() => Forge(_bench.Merge(), afterwards: null);

    private void MergerAllAction()
    {
        // What one round has made may merge again, so a second click has to be turned away here.
        if (_forging || _bench.Base is not null)
            return;
        var gains = MergePlan.ForAll().Apply();
        _bench.Clear();
        Forge(
            gains,
            () =>
            {
                AudioController.Play(AudioConstants.MERGE_ITEM);
                _grid.JumpTo(null);
            }
        );
    }

    private void Forge(List<ResourceData> gains, Action? afterwards)
    {
        if (gains.Count == 0)
            return;
        (_hasChange, _forging) = (true, true);
        Refresh();
        _animation.ShowAnim(
            gains[0],
            () =>
            {
                Refresh();
                afterwards?.Invoke();
                _showingResults = true;
                // The refund's gold is listed as it was paid, the charter's purse included.
                RewardModal.ShowReward(Stacked(gains).AsReceived(), onClosed: Done, showToastOnClosed: false);
                MergePlan.CheckFlashSaleAfterMerge(gains);
            }
        );
    }

    private void Done()
    {
        (_forging, _showingResults) = (false, false);
        if (ActiveInTree)
            Refresh();
    }

    /// <summary>
    /// Identical raised pieces share a cell that counts them, so that the results of merging all come together, where
    /// thirty cells of the same bow came in one after another.
    /// </summary>
    private static List<ResourceData> Stacked(List<ResourceData> gains)
    {
        List<ResourceData> stacked = [];
        foreach (var gain in gains)
        {
            var same =
                gain.ResourceType == ResourceType.Equipment
                    ? stacked.Find(other =>
                        other.ResourceType == ResourceType.Equipment
                        && (other.ResourceId, other.RarityLevel, other.Level)
                            == (gain.ResourceId, gain.RarityLevel, gain.Level)
                    )
                    : null;
            if (same is not null)
                same.ResourceNumber += gain.ResourceNumber;
            else
                stacked.Add(new ResourceData(gain));
        }
        return stacked;
    }
}
