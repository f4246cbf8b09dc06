namespace Wildmarch.Players;

/// <summary>
/// Tells the player once, at the start that found it, that a save file could not be read and where it was kept, and
/// offers the cloud copy where there is one. The start-up waits for the answer, so that a copy loaded here decides
/// where the game begins.
/// </summary>
public static class SetAsideNotice
{
    public static async Task TellAsync()
    {
        if (PlayerService.Instance.SetAsideFiles is not [_, ..] files)
            return;
        var local = DataManager.Local;
        var playerId = local.IsLogon ? local.CurrentPlayerId : null;
        var isProgressLost = PlayerService.Instance.IsProgressSetAside;
        // Only lost progress is worth a cloud copy: the other files are made again from it.
        var hasCloudCopy =
            isProgressLost
            && playerId is { Length: > 0 }
            && await PlayerDiffService.GetFromFirestore(playerId) is not null;

        var text = Tr(isProgressLost ? "save_set_aside" : "save_set_aside_progress_kept", string.Join("\n", files));
        var (closed, isLoadChosen) = (new TaskCompletionSource(), false);
        await ToastManager.Instance.ShowPopupNotification(
            hasCloudCopy ? $"{text}\n\n{Tr("save_set_aside_cloud")}" : text,
            firstOption: hasCloudCopy ? OptionPopupNotification.Of("settings_load", () => isLoadChosen = true) : null,
            secondOption: hasCloudCopy ? OptionPopupNotification.Of("save_set_aside_keep_new") : null,
            onClosedCallbackAction: () => closed.TrySetResult(),
            canCloseAsClickOnBackdrop: false
        );
        await closed.Task;
        // The popup closes before it runs the chosen option.
        await Wait.NextFrame();
        if (!isLoadChosen)
            return;
        if (await PlayerService.Instance.LoadFromFirestore(playerId!))
            Device.Preferences.SetInt(LocalDataManager.HAS_LOAD_SERVER_DATA, 1);
        else
            ToastManager.ShowKey("load_data_failed");
    }
}
