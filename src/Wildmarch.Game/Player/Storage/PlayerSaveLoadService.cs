namespace Wildmarch.Players;

/// <summary>Keeps one document in step with its device file and its cloud copy, with a dirty flag for each.</summary>
internal sealed class PlayerSaveLoadService<T>(string collectionName, RijndaelCryptoAlgorithm cipher)
    where T : PlayerBase, new()
{
    private readonly DeviceSaveService<T> _device = new(cipher);
    private bool _needsUpload;

    public void FlagToSave() => _device.IsNeedSave = _needsUpload = true;

    /// <summary>Where the device file that the load could not read was kept, or null.</summary>
    public string? SetAsideTo => _device.SetAsideTo;

    /// <summary>The stored document, or else a new player's, flagged to be written.</summary>
    public T LoadFromDevice(out bool isNew)
    {
        var document = _device.Load();
        isNew = document is null;
        if (document is null)
        {
            document = new T();
            document.InitNewPlayer();
            FlagToSave();
        }
        return document;
    }

    /// <summary>The device file holds the document as it stands, but for what changed without flagging it.</summary>
    public bool IsOnDevice => !_device.IsNeedSave;

    public string FilePath => _device.FilePath;

    /// <summary>Tells whether the file was written.</summary>
    public bool SaveToDevice(T document) => _device.Save(document);

    public Task<CloudRead<T>> LoadFromFirestore(string playerId) =>
        FirestoreLoadService.LoadOwn<T>(collectionName, playerId);

    public async Task<bool> SaveToFirebase(string? playerId, T document)
    {
        if (!_needsUpload)
            return true;
        if (string.IsNullOrEmpty(playerId))
            return false;

        // A copy that lacked the id would be taken for somebody else's when it is loaded.
        document.PlayerId = playerId;
        _needsUpload = false;
        bool isSaved = await FirebaseManager.Instance.SaveDocument(
            collectionName,
            playerId,
            CloudForm.ToDocument(document)
        );
        _needsUpload |= !isSaved;
        return isSaved;
    }

    public async Task<bool> DeleteFromCloud(string? playerId) =>
        !string.IsNullOrEmpty(playerId) && await FirebaseManager.Instance.DeleteDocument(collectionName, playerId);
}
