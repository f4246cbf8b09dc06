namespace Wildmarch.Players;

/// <summary>
/// Tells the player that a save file could not be read and where it was kept, or that the progress was not found, and
/// offers the cloud copy where there is one, or says that the cloud could not be asked. Lost progress is told at every
/// start until the player has answered; a file made anew beside progress that was kept, at the start that found it.
/// The back key puts the notice away without an answer: the start goes on, and the next one asks again. The start-up
/// waits for the answer, so that a copy loaded here decides where the game begins.
/// </summary>
public static class SetAsideNotice
{
    public static async Task TellAsync()
    {
        if (!LeftBehindProgress.IsUnanswered)
        {
            if (PlayerService.Instance.SetAsideFiles is [_, ..] files)
                await AskAsync(Tr("save_set_aside_progress_kept", string.Join("\n", files)), offersCloud: false);
            return;
        }

        var local = DataManager.Local;
        var playerId = local.IsLogon ? local.CurrentPlayerId : null;
        var text = LeftBehindProgress.KeptFiles is [_, ..] kept
            ? Tr("save_set_aside", string.Join("\n", kept))
            : Tr("save_missing");
        var hasCloudCopy = await HasCloudCopyAsync(playerId);
        if (hasCloudCopy is null)
        {
            // The copy may be there: the question stays for a start that can ask.
            await AskAsync($"{text}\n\n{Tr("save_set_aside_cloud_unknown")}", offersCloud: false);
            return;
        }
        var choice = await AskAsync(
            hasCloudCopy is true ? $"{text}\n\n{Tr("save_set_aside_cloud")}" : text,
            hasCloudCopy is true
        );
        if (hasCloudCopy is false)
        {
            // Nothing to choose from: the progress is behind no copy.
            LeftBehindProgress.Forget();
            return;
        }
        // Put away by the back key, the question is still open.
        if (choice is null)
            return;
        if (choice == Choice.KeepNew)
            LeftBehindProgress.Answer();
        // A copy that could not be loaded leaves the question to the next start.
        else if (await PlayerService.Instance.LoadFromFirestore(playerId!))
            Device.Preferences.SetInt(LocalDataManager.HAS_LOAD_SERVER_DATA, 1);
        else
            ToastManager.ShowKey("load_data_failed");
    }

    /// <returns>Whether the cloud holds the player's copy; null when it could not be asked.</returns>
    private static async Task<bool?> HasCloudCopyAsync(string? playerId)
    {
        if (playerId is not { Length: > 0 })
            return false;
        try
        {
            return await PlayerDiffService.GetFromFirestore(playerId) is not null;
        }
        catch (IOException error)
        {
            Log.Warning($"Whether the cloud holds the progress left behind is not known: {error.Message}");
            return null;
        }
    }

    private enum Choice
    {
        Load,
        KeepNew,
    }

    /// <returns>What the player chose; null when the notice went without a choice.</returns>
    private static async Task<Choice?> AskAsync(string text, bool offersCloud)
    {
        var (closed, choice) = (new TaskCompletionSource(), (Choice?)null);
        await ToastManager.Instance.ShowPopupNotification(
            text,
            firstOption: offersCloud ? OptionPopupNotification.Of("settings_load", () => choice = Choice.Load) : null,
            secondOption: offersCloud
                ? OptionPopupNotification.Of("save_set_aside_keep_new", () => choice = Choice.KeepNew)
                : null,
            onClosedCallbackAction: () => closed.TrySetResult(),
            canCloseAsClickOnBackdrop: false
        );
        await closed.Task;
        // The popup closes before it runs the chosen option.
        await Wait.NextFrame();
        return choice;
    }
}
