/*
 * Checks the document store through the gateway that the game calls, and in places through the
 * store or the database beneath it. Calls finish on later frames, so Run drives each one to its
 * end before its result is read. The tests cover writing and restarting, the order of calls,
 * failures, queries, the indexes behind the rankings, and recovery from a damaged file. Failures
 * are switched on through Game.Services.Failing and stay on until it is reset.
 */
using Wildmarch.Backend.Storage;
using static Wildmarch.Online.DocumentFilter;

namespace Wildmarch.Backend.Tests;

public sealed class DocumentStoreTests : ServicesTest
{
    /// <summary>
    /// Shared by the tests, so the builder methods must return another query and leave this one
    /// unfiltered.
    /// </summary>
    private static readonly DocumentQuery All = new("board");

    /// <summary>
    /// xUnit makes a new instance for each test, so each one starts with an initialised gateway.
    /// </summary>
    public DocumentStoreTests() => Run(Gateway.InitAsync());

    [Fact]
    public void A_document_is_overwritten_updated_and_deleted_on_later_frames_and_survives_a_restart()
    {
        var write = Gateway.SaveDocument("c", "a", Json("""{"x":1,"y":2}"""));
        Assert.False(write.IsCompleted);
        Assert.True(Run(write));
        // A save replaces the whole document, so y is gone afterwards.
        Assert.True(Run(Gateway.SaveDocument("c", "a", Json("""{"x":3,"m":{"k":1}}"""))));
        // An update replaces the top-level fields it names and keeps the others: x stays 3, while
        // m becomes {"j":2} and loses k, as nested objects are not merged.
        Assert.True(Run(Gateway.UpdateDocument("c", "a", Json("""{"m":{"j":2}}"""))));
        Assert.False(Run(Gateway.UpdateDocument("c", "missing", Json("""{"x":1}"""))));

        // The restart makes the next read depend on what was stored, not on what was held in
        // memory.
        Game.Restart();
        Run(Gateway.InitAsync());
        Assert.Equal("""{"x":3,"m":{"j":2}}""", Run(Gateway.GetDocumentSnapshot("c", "a"))!.Data!.ToJsonString());
        // An id that does not exist does not make the deletion fail.
        Assert.True(Run(Gateway.DeleteDocuments("c", ["a", "missing"])));
        Assert.False(Run(Gateway.GetDocumentSnapshot("c", "a"))!.Exists);
    }

    [Fact]
    public void Calls_act_together_on_a_later_frame_in_the_order_of_asking_and_fail_as_set_when_asked()
    {
        var store = Gateway.Firestore;
        var asked = Time.Frame;
        List<(string Call, long Frame)> acted = [];
        // The continuation runs synchronously as the call completes, so it notes the frame of
        // completion. It also runs for a failed call, which keeps WhenAll from throwing over the
        // count.
        Task Noted(Task call, string name) =>
            call.ContinueWith(_ => acted.Add((name, Time.Frame - asked)), TaskContinuationOptions.ExecuteSynchronously);

        var write = store.SetAsync("c", "a", Json("""{"x":1}"""));
        var read = store.GetAsync("c", "a");
        // The failure is set only while the count is being asked for and is lifted before any call
        // acts. The count must still fail, so the setting is read at the time of asking.
        Game.Services.Failing = ServiceCall.DocumentCount;
        var count = store.CountAsync(new DocumentQuery("c"));
        Game.Services.Failing = ServiceCall.None;
        var query = store.QueryAsync(new DocumentQuery("c"));
        var delete = store.DeleteAsync("c", ["a"]);
        Task[] calls = [write, read, count, query, delete];
        string[] names = ["write", "read", "count", "query", "delete"];
        var noted = calls.Select((call, i) => Noted(call, names[i])).ToArray();
        Assert.DoesNotContain(calls, call => call.IsCompleted);

        Run(Task.WhenAll(noted));
        Assert.Equal(names, acted.Select(call => call.Call));
        // One distinct frame means that the five calls acted together, and at least 1 that it was
        // not the frame of asking.
        Assert.True(Assert.Single(acted.Select(call => call.Frame).Distinct()) >= 1);
        // The read was asked for between the write and the delete, so it sees the document
        // although it is gone by the end.
        Assert.Equal("""{"x":1}""", Run(read).Data!.ToJsonString());
        Assert.Throws<ServiceException>(() => Run(count));
        Assert.Equal("a", Assert.Single(Run(query)).Id);
        Assert.False(Run(store.GetAsync("c", "a")).Exists);
    }

    /// <summary>
    /// The gateway turns a failure into null, false or -1, where a missing document gives a
    /// snapshot whose Exists is false. Callers can tell the two apart only by this.
    /// </summary>
    [Fact]
    public void A_failed_call_differs_from_a_missing_document_and_changes_nothing()
    {
        Run(Gateway.SaveDocument("c", "kept", []));
        Game.Services.Failing = ServiceCall.All;
        Assert.Null(Run(Gateway.GetDocumentSnapshot("c", "kept")));
        Assert.False(Run(Gateway.SaveDocument("c", "lost", [])));
        Assert.False(Run(Gateway.DeleteDocument("c", "kept")));
        Assert.Null(Run(Gateway.RunQuery(All)));
        Assert.Equal(-1, Run(Gateway.CountDocuments(All)));

        Game.Services.Failing = ServiceCall.None;
        // Had the failed save or deletion taken effect, lost would be listed or kept would be
        // missing.
        Assert.Equal("kept", Ids(new DocumentQuery("c")));
    }

    [Fact]
    public void Queries_filter_order_limit_and_count()
    {
        foreach (
            var (id, point, table, ban) in new[]
            {
                ("a", 10, 0, false),
                ("b", 30, 1, false),
                ("c", 30, 0, true),
                ("d", 9, 1, false),
            }
        )
            Run(
                Gateway.SaveDocument(
                    "board",
                    id,
                    new()
                    {
                        ["_id"] = id,
                        ["point"] = point,
                        ["table"] = table,
                        ["ban"] = ban,
                    }
                )
            );
        // With 99 points this entry would lead the first ranking if queries reached beyond their
        // own collection.
        Run(Gateway.SaveDocument("other", "e", Json("""{"point":99,"ban":false}""")));

        // Points compare as numbers, so 9 comes after 10, where text order would put it first. The
        // tie at 30 comes out as b before c.
        Assert.Equal("bcad", Ids(All.OrderByDescending("point")));
        Assert.Equal("da", Ids(All.WhereEqualTo("ban", false).OrderBy("point").Limit(2)));
        Assert.Equal("bdca", Ids(All.OrderByDescending("table").OrderByDescending("point")));
        // Both bounds are strict: 9 and 30 themselves drop out, which leaves only the 10 of a.
        Assert.Equal("a", Ids(All.Where(GreaterThan("point", 9)).Where(LessThan("point", 30))));
        Assert.Equal("b", Ids(All.WhereEqualTo("table", 1).Where(EqualTo("_id", "a").Or(EqualTo("_id", "b")))));
        Assert.Equal(3, Run(Gateway.CountDocuments(All.Where(AtLeast("point", 10)))));
    }

    [Fact]
    public void Neither_a_value_nor_a_field_name_can_change_the_statement()
    {
        Run(Gateway.SaveDocument("board", "a", Json("""{"_id":"a"}""")));
        // The value has to be compared as plain text, which matches no document. Read as part of
        // the statement, its condition would hold for each row and a would come back.
        Assert.Equal("", Ids(All.WhereEqualTo("_id", "x' OR '1'='1")));
        // A field name cannot be passed as a value, so an unfit one makes the query fail with
        // null, and the documents stay.
        Assert.Null(Run(Gateway.RunQuery(All.OrderBy("id; DROP TABLE documents"))));
        Assert.Equal("a", Ids(All));
    }

    [Fact]
    public void The_top_fifty_of_a_hundred_thousand_entries_come_from_the_index()
    {
        using var database = new Database(DatabasePath);
        // One statement fills the table directly instead of 100,000 saves. The json('false') call
        // stores a real boolean, which the filter on ban needs to match.
        database.Run(sql =>
            sql.Execute(
                """
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 100000)
                INSERT INTO documents (collection, id, body)
                SELECT 'board', i, json_object('point', i, 'ban', json('false'), 'table', i % 2, 'table_rank', 1, 'index_in_table', i) FROM n
                """
            )
        );
        var unbanned = All.WhereEqualTo("ban", false);
        var top = unbanned.WhereEqualTo("table", 1).OrderByDescending("point").Limit(50);
        // Odd points are in table 1, so the best is 99,999, since 100,000 is even, and the
        // fiftieth is 99,999 - 98 = 99,901.
        Assert.Equal(
            Enumerable.Range(0, 50).Select(i => $"{99_999 - 2 * i}"),
            Run(Gateway.RunQuery(top))!.Select(entry => entry.Id)
        );

        (DocumentQuery, string)[] shapes =
        [
            (top, "table_ranking"),
            (unbanned.Where(GreaterThan("point", 970)).OrderBy("point").Limit(10), "season_ranking"),
            (
                All.WhereEqualTo("table_rank", 1)
                    .OrderByDescending("table")
                    .OrderByDescending("index_in_table")
                    .Limit(1),
                "table_places"
            ),
        ];
        foreach (var (query, index) in shapes)
        {
            var statement = new QueryStatement(query);
            // Column 3 of SQLite's query plan holds the text that names the index. Changing a
            // filter or an order in these shapes can make SQLite pick another index or add a step.
            var plan = database.Run(sql =>
                sql.Rows(row => row.GetString(3), $"EXPLAIN QUERY PLAN {statement.Select}", statement.Values)
            );
            // A second step would be a sort.
            Assert.Contains($"USING INDEX {index}", Assert.Single(plan));
        }
    }

    [Fact]
    public void A_damaged_database_is_set_aside_and_the_device_save_is_left_alone()
    {
        var player = Run(LoginService.Instance.Login(AuthMethod.LOGIN_GOOGLE_PLAY_GAME)).PlayerId;
        // The restart comes before the file is overwritten, so the damage is met when InitAsync
        // opens the database again.
        Game.Restart();
        var save = Path.Join(Directory.CreateDirectory(Path.Join(Game.DataFolder, "Save")).FullName, "PlayerData.021");
        File.WriteAllText(save, "mine");
        File.WriteAllText(DatabasePath, new string('x', 5000));

        Run(Gateway.InitAsync());
        Assert.True(Run(Gateway.SaveDocument("c", "a", [])));
        // The same player has to come back from a login even though the database was replaced.
        Assert.Equal(player, Run(LoginService.Instance.Login(AuthMethod.LOGIN_GOOGLE_PLAY_GAME)).PlayerId);
        Assert.StartsWith("xxx", File.ReadAllText(DatabasePath + ".damaged-1"));
        Assert.Equal("mine", File.ReadAllText(save));
    }

    /// <summary>
    /// Joins the ids in the order of the results, so one string checks both which documents came
    /// and in what order. A failed query gives null and throws here.
    /// </summary>
    private static string Ids(DocumentQuery query) =>
        string.Concat(Run(Gateway.RunQuery(query))!.Select(document => document.Id));
}
