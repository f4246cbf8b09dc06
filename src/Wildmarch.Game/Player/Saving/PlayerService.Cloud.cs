namespace Wildmarch.Players;

public sealed partial class PlayerService
{
    // TODO: the members that need the tables, the online services or the live-operations records.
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
    public Task Save(bool isForceToFirestore = false, bool showToast = false)
    {
        FlagToSave();
        return isForceToFirestore
            ? ForceSave(
                showToast,
                async stores =>
                    await stores.Auth.SaveToFirebase(CloudId, Player.Auth)
                    && await stores.Data.SaveToFirebase(CloudId, Player.PlayerData)
            )
            : Task.CompletedTask;
    }

    /// <summary>Another player's public snapshot; null when there is none or the read failed.</summary>
    public async Task<PlayerPower?> FindPlayerPower(string playerId) =>
        (await FirestoreLoadService.Load<PlayerPower>(CollectionName.PLAYERS_POWER, playerId)).Document;

    /// <summary>Deletes the two private cloud documents. The public snapshot and the device files stay.</summary>
    public void DeleteAccount()
    {
        _stores?.Auth.DeleteFromFirestore(CloudId).Forget();
        _stores?.Data.DeleteFromFirestore(CloudId).Forget();
    }

    private async Task ForceSave(bool showToast, Func<Stores, Task<bool>> upload)
    {
        SaveToDevice();
        if (_stores is null || !CanUpload)
            return;
        bool isUploaded = await upload(_stores);
        if (showToast)
            PlayerToasts.Text(isUploaded ? SAVE_SUCCEEDED : SAVE_FAILED);
    }
}
