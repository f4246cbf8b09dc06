using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;

namespace Wildmarch.Online;

/// <summary>A cloud collection whose documents are records of one type, stored by their cloud names.</summary>
public class CloudCollection<T>(string path)
    where T : class, new()
{
    /// <summary>The query for every document, to be narrowed.</summary>
    public DocumentQuery All { get; } = new(path);

    private static FirebaseManager Gateway => FirebaseManager.Instance;

    /// <summary>Null when the document is missing.</summary>
    /// <exception cref="ServiceException">The read failed.</exception>
    [AsyncMethodBuilder(typeof(SceneTaskBuilder<>))]
    public async Task<T?> Read(string id) => Convert(await Gateway.Firestore.GetAsync(path, id));

    /// <summary>Null when the document is missing or the read failed.</summary>
    [AsyncMethodBuilder(typeof(SceneTaskBuilder<>))]
    public async Task<T?> TryRead(string id) => Convert(await Gateway.GetDocumentSnapshot(path, id));

    /// <summary>Null when the query failed.</summary>
    [AsyncMethodBuilder(typeof(SceneTaskBuilder<>))]
    public async Task<List<T>?> Find(DocumentQuery query) =>
        (await Gateway.RunQuery(query))?.Select(Convert).OfType<T>().ToList();

    /// <summary>Writes the whole record, creating the document when it is missing.</summary>
    public Task<bool> UpdateDocument(string id, T record) =>
        Gateway.SaveDocument(path, id, CloudForm.ToDocument(record));

    /// <summary>Changes some fields of a document that exists.</summary>
    public Task<bool> UpdateDocument(string id, JsonObject updates) => Gateway.UpdateDocument(path, id, updates);

    public Task<bool> Delete(IReadOnlyCollection<string> ids) => Gateway.DeleteDocuments(path, ids);

    private static T? Convert(DocumentSnapshot? snapshot) =>
        snapshot?.Data is { } data ? CloudForm.FromDocument<T>(data) : null;
}
