using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;

namespace Wildmarch.Online;

public sealed partial class FirebaseManager
{
    public const long COUNT_FAILED = -1;

    /// <summary>The database itself, whose calls fail by exception, also when the start has failed.</summary>
    public IDocumentStore Firestore => Services.Documents;

    private OnlineServices Services => _services ?? throw new ServiceException("The cloud services have not started.");

    // The store's tasks are handed on as they are: the '!' only tells the compiler that a task whose result is never
    // null is a task whose result may be.

    /// <summary>Null when the read failed. A missing document is a snapshot that does not exist.</summary>
    public Task<DocumentSnapshot?> GetDocumentSnapshot(string collectionName, string documentId) =>
        Answer<DocumentSnapshot?>(() => Firestore.GetAsync(collectionName, documentId)!, null);

    /// <summary>Writes the whole document; fields that it lacks disappear.</summary>
    public Task<bool> SaveDocument(string collectionName, string documentId, JsonObject documentData) =>
        Succeeds(() => Firestore.SetAsync(collectionName, documentId, documentData));

    /// <summary>Changes the named fields of a document that exists.</summary>
    public Task<bool> UpdateDocument(string collectionName, string documentId, JsonObject updates) =>
        Succeeds(() => Firestore.UpdateAsync(collectionName, documentId, updates));

    public Task<bool> DeleteDocument(string collectionName, string documentId) =>
        DeleteDocuments(collectionName, [documentId]);

    /// <summary>Deletes all of the documents or none.</summary>
    public Task<bool> DeleteDocuments(string collectionName, IReadOnlyCollection<string> documentIds) =>
        Succeeds(() => Firestore.DeleteAsync(collectionName, documentIds));

    /// <summary>Null when the query failed.</summary>
    public Task<IReadOnlyList<DocumentSnapshot>?> RunQuery(DocumentQuery query) =>
        Answer<IReadOnlyList<DocumentSnapshot>?>(() => Firestore.QueryAsync(query)!, null);

    /// <summary>Counts on the server; <see cref="COUNT_FAILED"/> when that failed.</summary>
    public Task<long> CountDocuments(DocumentQuery query) => Answer(() => Firestore.CountAsync(query), COUNT_FAILED);

    /// <summary>False when the call throws a <see cref="ServiceException"/>, also before its first wait.</summary>
    [AsyncMethodBuilder(typeof(SceneTaskBuilder<>))]
    private static async Task<bool> Succeeds(Func<Task> call)
    {
        try
        {
            await call();
            return true;
        }
        catch (ServiceException)
        {
            return false;
        }
    }

    /// <summary>The call's answer, or the failure when it throws a <see cref="ServiceException"/>, also before its first wait.</summary>
    [AsyncMethodBuilder(typeof(SceneTaskBuilder<>))]
    private static async Task<T> Answer<T>(Func<Task<T>> call, T failure)
    {
        try
        {
            return await call();
        }
        catch (ServiceException)
        {
            return failure;
        }
    }
}
