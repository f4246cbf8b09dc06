using System.Text.Json.Nodes;

namespace Wildmarch.Online;

/// <summary>
/// Named collections of JSON documents. A collection's name may be a path such as "pvp_arena/3/user".
/// Every call answers on the game's thread and fails with a <see cref="ServiceException"/>.
/// </summary>
public interface IDocumentStore
{
    /// <summary>A missing document is an answer, not a failure: the snapshot says so.</summary>
    Task<DocumentSnapshot> GetAsync(string collection, string id);

    /// <summary>Creates the document or replaces all of its fields.</summary>
    Task SetAsync(string collection, string id, JsonObject fields);

    /// <summary>Replaces the given top-level fields; fails when the document is missing.</summary>
    Task UpdateAsync(string collection, string id, JsonObject fields);

    /// <summary>Deletes all of the documents or none of them.</summary>
    Task DeleteAsync(string collection, IReadOnlyCollection<string> ids);

    Task<IReadOnlyList<DocumentSnapshot>> QueryAsync(DocumentQuery query);

    Task<long> CountAsync(DocumentQuery query);
}
