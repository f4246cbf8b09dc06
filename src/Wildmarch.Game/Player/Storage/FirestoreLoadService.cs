namespace Wildmarch.Players;

/// <summary>What a cloud read found. A read that failed says nothing about whether the document exists.</summary>
public readonly record struct CloudRead<T>(bool HasFailed, T? Document)
    where T : PlayerBase;

/// <summary>Reads player documents from the cloud.</summary>
public static class FirestoreLoadService
{
    /// <summary>The task fails when the stored document cannot be converted.</summary>
    public static async Task<CloudRead<T>> Load<T>(string collectionName, string? playerId)
        where T : PlayerBase
    {
        if (string.IsNullOrEmpty(playerId))
            return new CloudRead<T>(HasFailed: true, null);
        var snapshot = await FirebaseManager.Instance.GetDocumentSnapshot(collectionName, playerId);
        return new CloudRead<T>(
            snapshot is null,
            snapshot is { Exists: true } ? CloudForm.FromDocument<T>(snapshot.Data) : null
        );
    }

    /// <summary>As <see cref="Load"/>, but a document that carries another player's id counts as missing.</summary>
    public static async Task<CloudRead<T>> LoadOwn<T>(string collectionName, string? playerId)
        where T : PlayerBase
    {
        var read = await Load<T>(collectionName, playerId);
        return read.Document?.PlayerId == playerId ? read : read with { Document = null };
    }
}
