using Microsoft.Data.Sqlite;
using Wildmarch.Backend.Storage;

namespace Wildmarch.Backend.Tests;

public sealed class LockLetGoTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lock-let-go").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Another program writes to the file for a moment, long enough that one call waits out its two seconds and fails,
    // then lets go. The database is free again: a call five seconds later goes through.
    [Fact]
    public void Calls_go_through_once_a_brief_lock_is_let_go()
    {
        GameLoop.Reset();
        var path = Path.Join(_folder, "services.db");
        using var database = new Database(path);
        Assert.Equal(1L, database.Run(sql => sql.Scalar<long>("SELECT 1")));
        using (var other = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            other.Open();
            using var write = other.BeginTransaction();
            using var command = other.CreateCommand();
            command.CommandText = "CREATE TABLE IF NOT EXISTS someone_elses (x)";
            command.ExecuteNonQuery();
            Assert.Throws<ServiceException>(() => database.Run(sql => sql.Scalar<long>("SELECT 1")));
            write.Rollback();
        }
        GameLoop.RunFor(5);

        var error = Record.Exception(() => database.Run(sql => sql.Scalar<long>("SELECT 1")));
        Assert.Null(error);
    }
}
