namespace Wildmarch.Players;

public sealed partial class PlayerService
{
    private const string SAVE_SUCCEEDED = "save_data_success";

    /// <summary>The id of the player's cloud documents.</summary>
    private string? CloudId =>
        Player.Auth.PlayerId is { Length: > 0 } id ? id : OnlineServices.Current?.SignIn.CurrentUser?.Id;

    private bool CanUpload => Player.Auth.HasAccount && OnlineServices.Current is not null;

    /// <summary>Takes the id of a sign-in, unless the player has an account already.</summary>
    public void FillPlayerId(string playerId, int authMethod)
    {
        if (Player.Auth.HasAccount && !string.IsNullOrEmpty(Player.Auth.PlayerId))
            return;
        Player.Auth.PlayerId = Player.PlayerData.PlayerId = playerId;
        Player.Auth.LoginMethod = authMethod;
    }

    /// <summary>Flags the documents. Forced, it also writes them, and uploads them for a player with an account.</summary>
    /// <returns>Whether both were uploaded.</returns>
    public Task<bool> Save(bool isForceToFirestore = false, bool showToast = false)
    {
        Player.PlayerData.Clock.Stamp();
        FlagToSave();
        return isForceToFirestore
            ? ForceSave(
                showToast,
                async stores =>
                {
                    bool isUploaded =
                        await stores.Auth.SaveToFirebase(CloudId, Player.Auth)
                        && await stores.Data.SaveToFirebase(CloudId, Player.PlayerData);
                    if (isUploaded)
                        LeftBehindProgress.Forget();
                    return isUploaded;
                }
            )
            : Task.FromResult(false);
    }

    /// <summary>The same for the public snapshot, which is refreshed before it is uploaded.</summary>
    public Task SavePower(bool isForceToFirestore = false, bool showToast = false)
    {
        _stores?.Power.FlagToSave();
        if (!isForceToFirestore)
            return Task.CompletedTask;
        var snapshot = RefreshPlayerPower();
        return ForceSave(showToast, stores => stores.Power.SaveToFirebase(CloudId, snapshot));
    }

    /// <summary>Rebuilds the public snapshot from the live data. The arena does so before each fight.</summary>
    public PlayerPower RefreshPlayerPower()
    {
        _stores?.Power.FlagToSave();
        return Player.PlayerPower = Player.PlayerData.GetPlayerPower(DataManager.Transitioned.CachePower);
    }

    /// <summary>
    /// Replaces the documents with their cloud copies, and keeps the current one where the cloud has none.
    /// False when a read failed. Then, as when a copy cannot be converted, nothing has changed.
    /// </summary>
    public async Task<bool> LoadFromFirestore(string playerId)
    {
        if (_stores is not { } stores)
            return false;

        var auth = await stores.Auth.LoadFromFirestore(playerId);
        if (auth.HasFailed)
            return false;

        if (auth.Document is null)
        {
            Player.Auth = new PlayerAuthentication { PlayerId = playerId };
            stores.Auth.FlagToSave();
            stores.Auth.SaveToFirebase(playerId, Player.Auth).Forget();
        }
        else
        {
            var data = await stores.Data.LoadFromFirestore(playerId);
            var power = await stores.Power.LoadFromFirestore(playerId);
            if (data.HasFailed || power.HasFailed)
                return false;
            Player.Auth = auth.Document;
            Player.PlayerData = data.Document ?? Player.PlayerData;
            Player.PlayerPower = power.Document ?? Player.PlayerPower;
        }

        IsAuthenticatedNewPlayer = auth.Document is null;
        Player.PlayerData.Clock.KeepClockUp();
        FlagToSave();
        _stores?.Power.FlagToSave();
        ValidateData();
        // The caller marks the cloud copy as loaded, which hides the way to load it again: the device must hold it first.
        SaveToDevice();
        LeftBehindProgress.Forget();
        return true;
    }

    /// <summary>Another player's public snapshot; null when there is none or the read failed.</summary>
    public async Task<PlayerPower?> FindPlayerPower(string playerId) =>
        (await FirestoreLoadService.Load<PlayerPower>(CollectionName.PLAYERS_POWER, playerId)).Document;

    /// <summary>Deletes the two private cloud documents, and tells whether both are gone. The public snapshot stays.</summary>
    public async Task<bool> DeleteAccount() =>
        _stores is { } stores
        && await stores.Data.DeleteFromCloud(CloudId)
        && await stores.Auth.DeleteFromCloud(CloudId);

    private async Task<bool> ForceSave(bool showToast, Func<Stores, Task<bool>> upload)
    {
        SaveToDevice();
        if (_stores is null || !CanUpload)
            return false;
        bool isUploaded = await upload(_stores);
        if (showToast)
            ToastManager.ShowKey(isUploaded ? SAVE_SUCCEEDED : SAVE_FAILED);
        return isUploaded;
    }
}
