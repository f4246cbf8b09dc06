/*
 * Compares two summaries of the player's data and starts the copying of either over the other.
 * Build lays out both panels without figures; InitializeAsync then fetches the cloud summary and
 * fills the pair, or closes the window and leaves ExplainWhenClosedAsync to report that nothing
 * was found. Both buttons ask in red through AccountActions before they act, and hand it
 * DestroyToken.
 */
namespace Wildmarch.Screens.Settings;

/// <summary>Shows the cloud copy beside the game on this device, and lets either replace the other.</summary>
[Template(ModalId.DATA_SELECTOR)]
public sealed class DataSelectorModal : Modal<ModalData>
{
    private DataInfoPanel _cloud = null!;
    private DataInfoPanel _local = null!;

    protected override Widget Build() =>
        Kit.Window(
            "data_selector_title",
            Kit.Paragraph(Tr("data_selector_description")),
            Grid(
                2,
                _cloud = new DataInfoPanel(SettingsIcons.Cloud, "data_cloud_copy", Theme.Blue),
                _local = new DataInfoPanel(SettingsIcons.Device, "data_local_copy", Theme.Orange),
                Kit.NeutralButton("data_load", Load).WithIcon(SettingsIcons.Download).Stretch(),
                Kit.PrimaryButton("data_overwrite", Overwrite).WithIcon(SettingsIcons.Upload).Stretch()
            )
        );

    /// <summary>
    /// The panels are filled only once the cloud summary has arrived, so neither is initialised
    /// when there is no cloud copy to compare.
    /// </summary>
    protected override async Task InitializeAsync(ModalData data)
    {
        if (await PlayerDiffService.GetFromFirestore(DataManager.Local.CurrentPlayerId ?? "") is not { } cloudCopy)
        {
            Close(playAnimation: false);
            ExplainWhenClosedAsync().Forget();
            return;
        }
        _cloud.Init(cloudCopy);
        _local.Init(PlayerDiffService.GetFromDevice());
    }

    // A popup opened at once would lie on top, and this window could not go until it had.
    private async Task ExplainWhenClosedAsync()
    {
        await WaitAsync();
        await ToastManager.Instance.ShowPopupNotification(Tr("data_not_found"));
    }

    private void Load() =>
        AccountActions.ConfirmAndRunOnline(
            "warning_load_data",
            AccountActions.LoadAsync,
            DestroyToken,
            isDestructive: true
        );

    private void Overwrite() =>
        AccountActions.ConfirmAndRunOnline(
            "warning_save_data",
            async () =>
            {
                await AccountActions.OverwriteAsync();
                // Reached only when the overwrite has completed: if it throws, the window stays
                // open.
                Close(playAnimation: false);
            },
            DestroyToken,
            isDestructive: true
        );
}
