/*
 * Lists the stones that a merge of all would take and carries it out once confirmed. The grid
 * shows the list given on opening, while OnMerge asks Local again, because a lock flipped in the
 * info window can change what may merge. MergeNow then shows the new stones as a reward, tells the
 * opener and closes.
 */
namespace Wildmarch.Screens.Gemstones;

/// <summary>The stones that one merge of all would use up, three by three, and the merge itself once confirmed.</summary>
[Template(ModalId.GemstoneMergeModal)]
public sealed class GemstoneMergeModal : Modal<GemstoneMergeModalData>
{
    private readonly Grid _cells = Grid(5).Gap(14);

    protected override Widget Build() =>
        Kit.Window(
            "gemstone_merge_title",
            Kit.Paragraph(Tr("gemstone_merge_desc")),
            Kit.Well(Scroll(_cells.Padding(16))).Padding(0).Height(640),
            Kit.PrimaryButton("gemstone_merge_confirm", OnMerge)
        );

    protected override void Initialize(GemstoneMergeModalData data)
    {
        // A null list arrives here as an empty one, through the data's constructor.
        if (data.GemstoneCanMerge.Count == 0)
        {
            ToastManager.ShowKey("gemstone_merge_failed");
            Close();
            return;
        }
        Fill();
    }

    /// <summary>
    /// Also the info window's change callback, so a lock flipped there is drawn here; the list
    /// stays the one given on opening.
    /// </summary>
    private void Fill() =>
        _cells.ShowItems(
            Data.GemstoneCanMerge,
            () => new CellGemstone(160),
            (cell, stone) =>
            {
                cell.Clear();
                cell.Init(stone, OpenInfo);
                cell.Named($"gemstone_{stone.UId}");
            }
        );

    private void OpenInfo(CellGemstone cell)
    {
        if (cell.CacheLocal is { } stone)
            ScreenNavigator.Open(ModalId.GemstoneInfoModal, new GemstoneInfoModalData(stone, Fill));
    }

    private void OnMerge()
    {
        if (DataManager.Local.GetGemstoneCanMerges().Count == 0)
        {
            ToastManager.ShowKey("gemstone_merge_failed");
            return;
        }
        ToastManager.Confirm(Tr("gemstone_merge_warning"), MergeNow, Tr("are_you_sure"), isDestructive: true);
    }

    private void MergeNow()
    {
        var made = GemstoneBench.MergeAll();
        // An empty result means nothing was merged: no reward and no callback, but the window
        // closes all the same.
        if (made.Count > 0)
        {
            RewardModal.ShowReward([.. made.Select(stone => stone.ToResourceData())], showToastOnClosed: false);
            Data.OnMergeSuccess?.Invoke();
        }
        else
            ToastManager.ShowKey("gemstone_merge_failed");
        Close();
    }
}
