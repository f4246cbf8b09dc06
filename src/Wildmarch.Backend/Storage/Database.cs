using Microsoft.Data.Sqlite;
using Wildmarch.Online;
using static Wildmarch.App.Translation;

namespace Wildmarch.Backend.Storage;

/// <summary>
/// The one SQLite file of the local services, opened on first use. A damaged file is set aside; one that cannot be
/// opened, or that another program keeps locked, is told to the player once, and its calls fail.
/// </summary>
internal sealed class Database(string path, ServiceNotices? notices = null) : IDisposable
{
    private const string NO_WAIT_FOR_DISK = "PRAGMA synchronous = OFF;";
    private const int SQLITE_BUSY = 5;
    private const int SQLITE_LOCKED = 6;
    private const int SQLITE_CORRUPT = 11;
    private const int SQLITE_NOTADB = 26;
    private const int BUSY_TIMEOUT_SECONDS = 2;

    /// <summary>
    /// How long the calls fail at once after a lock held elsewhere has failed one: each would wait out the busy
    /// timeout on the game's thread, and a lock that stays would stall a frame at every call.
    /// </summary>
    private const double LOCKED_OUT_SECONDS = 30;

    private readonly ServiceNotices _notices = notices ?? new();
    private SqliteConnection? _connection;
    private double _lockedOutUntil = double.NegativeInfinity;

    /// <summary>Runs the work in one transaction. Any failure of the file is a <see cref="ServiceException"/>.</summary>
    public T Run<T>(Func<Sql, T> work)
    {
        if (Time.RealNow < _lockedOutUntil)
            throw new ServiceException("The services' database is locked by another program.");
        try
        {
            try
            {
                return Transact(work);
            }
            catch (SqliteException error) when (error.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB)
            {
                SetAside();
                return Transact(work);
            }
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            // A lock that another program holds can let the file open and then fail each call that it touches.
            var isLocked = error is SqliteException { SqliteErrorCode: SQLITE_BUSY or SQLITE_LOCKED };
            if (isLocked)
                _lockedOutUntil = Time.RealNow + LOCKED_OUT_SECONDS;
            if (_connection is null || isLocked)
                Tell(error);
            throw new ServiceException($"The services' database failed: {error.Message}", cause: error);
        }
    }

    public void Dispose()
    {
        _connection?.Dispose();
        _connection = null;
    }

    private T Transact<T>(Func<Sql, T> work)
    {
        _connection ??= Open();
        using var transaction = _connection.BeginTransaction();
        var result = work(new Sql(_connection));
        transaction.Commit();
        return result;
    }

    private void Tell(Exception error)
    {
        if (_notices.Raise(Tr("services_database_unopenable", path, Reason(error))))
            Log.Warning($"The services' database {path} cannot be opened: {error.Message}");
    }

    private string Reason(Exception error) =>
        Directory.Exists(path) ? Tr("services_database_is_a_folder")
        : error is SqliteException { SqliteErrorCode: SQLITE_BUSY or SQLITE_LOCKED } ? Tr("services_database_locked")
        : error.Message;

    private SqliteConnection Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var options = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            DefaultTimeout = BUSY_TIMEOUT_SECONDS,
        };
        var connection = new SqliteConnection(options.ToString());
        try
        {
            connection.Open();
            if (!Device.WaitsForDisk)
                new Sql(connection).Execute(NO_WAIT_FOR_DISK);
            new Sql(connection).Execute(Schema.Script);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private void SetAside()
    {
        Dispose();
        var aside = Enumerable
            .Range(1, int.MaxValue - 1)
            .Select(n => $"{path}.damaged-{n}")
            .First(p => !File.Exists(p));
        foreach (var suffix in (string[])["", "-wal", "-shm"])
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix, overwrite: true);
        }
        Log.Warning($"The services' database was damaged and is kept as {aside}; a new one takes its place.");
    }
}
