/*
 * Holds the script that creates the database and the map from document fields to columns. A
 * document is stored as JSON in its body, and each indexed field is a generated column computed
 * from it, so a write sets only the body and the columns follow. The script can run again on an
 * existing database, because it creates only what is missing. ColumnOf supplies the column names
 * for query text and throws a ServiceException for a field outside the list.
 */
using Wildmarch.Online;

namespace Wildmarch.Backend.Storage;

/// <summary>The tables of the services' database, and the document fields that queries may name.</summary>
internal static class Schema
{
    /// <summary>
    /// A name added here reaches only a newly created documents table, since IF NOT EXISTS leaves
    /// an existing one unchanged. The indexes in the script name these columns, so one that they
    /// use cannot be removed alone.
    /// </summary>
    private static readonly string[] IndexedFields =
    [
        "_id",
        "ban",
        "point",
        "table",
        "table_rank",
        "index_in_table",
        "guild",
        "user",
        "state",
    ];

    /// <summary>
    /// The prefix also keeps the SQL keyword table usable as a column name. The field point becomes
    /// f_point, and _id becomes f__id with two underscores. Static fields are initialised in text
    /// order, so this one must stand below IndexedFields and above Script.
    /// </summary>
    private static readonly Dictionary<string, string> Columns = IndexedFields.ToDictionary(f => f, f => $"f_{f}");

    // The write-ahead log keeps a write from stalling a frame on the disk, and still survives a crash of the game.
    public static readonly string Script = $"""
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        BEGIN;
        CREATE TABLE IF NOT EXISTS documents (
            collection TEXT NOT NULL, id TEXT NOT NULL, body TEXT NOT NULL,
            {string.Concat(Columns.Select(c => $"{c.Value} AS (json_extract(body, '$.{c.Key}')), "))}
            PRIMARY KEY (collection, id));
        CREATE INDEX IF NOT EXISTS table_ranking ON documents (collection, f_ban, f_table, f_point DESC, id);
        CREATE INDEX IF NOT EXISTS season_ranking ON documents (collection, f_ban, f_point DESC, id);
        CREATE INDEX IF NOT EXISTS table_places
            ON documents (collection, f_table_rank, f_table DESC, f_index_in_table DESC, id);
        CREATE INDEX IF NOT EXISTS by_own_id ON documents (collection, f__id DESC, id);
        CREATE INDEX IF NOT EXISTS by_guild ON documents (collection, f_guild, id) WHERE f_guild IS NOT NULL;
        CREATE INDEX IF NOT EXISTS by_user ON documents (collection, f_user, id) WHERE f_user IS NOT NULL;
        CREATE TABLE IF NOT EXISTS remote_values (key TEXT PRIMARY KEY, value TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS identities (
            provider TEXT NOT NULL, subject TEXT NOT NULL, user TEXT NOT NULL, PRIMARY KEY (provider, subject));
        CREATE TABLE IF NOT EXISTS signed_in (account TEXT PRIMARY KEY, user TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS achievements (
            account TEXT NOT NULL, id TEXT NOT NULL,
            unlocked INTEGER NOT NULL, revealed INTEGER NOT NULL, steps INTEGER NOT NULL, PRIMARY KEY (account, id));
        CREATE TABLE IF NOT EXISTS gift_claims (code TEXT NOT NULL, player TEXT NOT NULL, PRIMARY KEY (code, player));
        CREATE TABLE IF NOT EXISTS gift_owed (
            code TEXT NOT NULL, player TEXT NOT NULL, gift TEXT NOT NULL, PRIMARY KEY (code, player));
        COMMIT;
        """;

    /// <summary>Only names from this class ever become part of a statement.</summary>
    public static string ColumnOf(string field) =>
        Columns.GetValueOrDefault(field) ?? throw new ServiceException($"No index covers the field '{field}'.");
}
