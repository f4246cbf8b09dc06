/*
 * Stores, changes and queries JSON documents, keyed by collection and id, in the local database.
 * Each method hands its work to the line, which runs it a frame later inside one database
 * transaction, and a failed call surfaces as a ServiceException from the awaited task. Writes
 * capture their fields before that wait. Queries and counts get their SQL and values from
 * QueryStatement, while the other methods use the private helpers.
 */
using System.Text.Json.Nodes;
using Wildmarch.Online;

namespace Wildmarch.Backend.Storage;

/// <summary>
/// Documents as rows of JSON text. Every call acts when the line answers it, so calls act in the order of asking.
/// </summary>
internal sealed class DocumentStore(Database database, ServiceLine line) : IDocumentStore
{
    /// <summary>
    /// A missing document is no error: the snapshot then carries the id and null fields.
    /// </summary>
    public Task<DocumentSnapshot> GetAsync(string collection, string id) =>
        line.AnswerAsync(
            ServiceCall.DocumentRead,
            () => new DocumentSnapshot(id, database.Run(sql => Read(sql, collection, id)))
        );

    public Task SetAsync(string collection, string id, JsonObject fields)
    {
        // What is sent is the document as it is now, whatever the caller does to it while waiting.
        var body = fields.ToJsonString();
        return line.AnswerAsync(ServiceCall.DocumentWrite, () => database.Run(sql => Write(sql, collection, id, body)));
    }

    /// <summary>
    /// Merges top-level fields only. Updating {"a":1,"b":{"x":1}} with {"b":{"y":2}} gives
    /// {"a":1,"b":{"y":2}}, and a null value is stored as null, not taken as a removal. Reading and
    /// writing share a transaction, so nothing comes between them.
    /// </summary>
    public Task UpdateAsync(string collection, string id, JsonObject fields)
    {
        var updates = fields.DeepClone().AsObject();
        return line.AnswerAsync(
            ServiceCall.DocumentWrite,
            () =>
                database.Run(sql =>
                {
                    var document =
                        Read(sql, collection, id) ?? throw new ServiceException($"No document {collection}/{id}.");
                    // A JsonNode can have only one parent, and these values already belong to the
                    // updates object, so each must be cloned before it is assigned.
                    foreach (var (name, value) in updates)
                        document[name] = value?.DeepClone();
                    return Write(sql, collection, id, document.ToJsonString());
                })
        );
    }

    /// <summary>
    /// All ids go in one transaction, so a failure deletes none of them. An id without a row adds 0
    /// to the sum, and an empty list does nothing.
    /// </summary>
    public Task DeleteAsync(string collection, IReadOnlyCollection<string> ids) =>
        line.AnswerAsync(
            ServiceCall.DocumentDelete,
            () =>
                database.Run(sql =>
                    ids.Sum(id =>
                        sql.Execute("DELETE FROM documents WHERE collection = $0 AND id = $1", collection, id)
                    )
                )
        );

    public Task<IReadOnlyList<DocumentSnapshot>> QueryAsync(DocumentQuery query) =>
        line.AnswerAsync<IReadOnlyList<DocumentSnapshot>>(
            ServiceCall.DocumentQuery,
            () =>
            {
                var statement = new QueryStatement(query);
                return database.Run(sql =>
                    sql.Rows(
                        row => new DocumentSnapshot(row.GetString(0), Parse(row.GetString(1))),
                        statement.Select,
                        statement.Values
                    )
                );
            }
        );

    public Task<long> CountAsync(DocumentQuery query) =>
        line.AnswerAsync(
            ServiceCall.DocumentCount,
            () =>
            {
                var statement = new QueryStatement(query);
                return database.Run(sql => sql.Scalar<long>(statement.Count, statement.Values));
            }
        );

    private static JsonObject? Read(Sql sql, string collection, string id) =>
        Parse(sql.Scalar<string>("SELECT body FROM documents WHERE collection = $0 AND id = $1", collection, id));

    /// <summary>
    /// Replaces the whole body, which is why UpdateAsync merges first. The throw for an empty id
    /// leaves the transaction uncommitted.
    /// </summary>
    private static int Write(Sql sql, string collection, string id, string body) =>
        id.Length == 0
            ? throw new ServiceException("A document needs an id.")
            : sql.Execute(
                "INSERT OR REPLACE INTO documents (collection, id, body) VALUES ($0, $1, $2)",
                collection,
                id,
                body
            );

    /// <summary>
    /// JSON text that is not an object, such as an array, also comes back as null.
    /// </summary>
    private static JsonObject? Parse(string? body) => body is null ? null : JsonNode.Parse(body) as JsonObject;
}
