using Microsoft.Data.Sqlite;
using SQLitePCL;
using Wildmarch.Online;
using static Wildmarch.App.Translation;

namespace Wildmarch.Backend.Storage;

/// <summary>
/// The one SQLite file of the local services, opened on first use. A damaged file is set aside; one that cannot be
/// opened, or that another program keeps locked, is told to the player once, and its calls fail until it can be used.
/// </summary>
internal sealed class Database(string path, ServiceNotices? notices = null) : IDisposable
{
    private const string NO_WAIT_FOR_DISK = "PRAGMA synchronous = OFF;";
    private const int SQLITE_BUSY = 5;
    private const int SQLITE_LOCKED = 6;
    private const int SQLITE_CORRUPT = 11;
    private const int SQLITE_NOTADB = 26;
    private const int BUSY_TIMEOUT_SECONDS = 2;

    private readonly ServiceNotices _notices = notices ?? new();
    private SqliteConnection? _connection;

    /// <summary>
    /// Whether a lock held elsewhere failed the last call. Each call then first tries the lock once without waiting:
    /// a lock that stays fails it at once, where the busy timeout would hold the game's thread at every call, and the
    /// first call after the lock is let go goes through.
    /// </summary>
    private bool _lockedOut;

    /// <summary>Runs the work in one transaction. Any failure of the file is a <see cref="ServiceException"/>.</summary>
    public T Run<T>(Func<Sql, T> work)
    {
        try
        {
            T result;
            try
            {
                result = Transact(work);
            }
            catch (SqliteException error) when (error.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB)
            {
                SetAside();
                result = Transact(work);
            }
            if (_lockedOut)
                Log.Info($"The services' database {path} is no longer locked by another program.");
            _lockedOut = false;
            return result;
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            // A lock that another program holds can let the file open and then fail each call that it touches.
            _lockedOut = IsLock(error);
            if (_connection is null || _lockedOut)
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
        if (_lockedOut)
            TryLockAtOnce();
        _connection ??= Open();
        using var transaction = _connection.BeginTransaction();
        var result = work(new Sql(_connection));
        transaction.Commit();
        return result;
    }

    /// <summary>
    /// Takes the write lock and gives it back on a connection of its own, which waits for no lock: while another
    /// program holds one, this fails at once with its busy error. It is asked for below the driver's commands, which
    /// retry a busy call until their timeout, and with a timeout of 0 for ever.
    /// </summary>
    private void TryLockAtOnce()
    {
        using var probe = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()
        );
        probe.Open();
        SqliteException.ThrowExceptionForRC(raw.sqlite3_exec(probe.Handle, "BEGIN IMMEDIATE; ROLLBACK;"), probe.Handle);
    }

    private static bool IsLock(Exception error) =>
        error is SqliteException { SqliteErrorCode: SQLITE_BUSY or SQLITE_LOCKED };

    private void Tell(Exception error)
    {
        if (!_notices.Raise(Tr("services_database_unopenable", path, Reason(error))))
            return;
        if (IsLock(error))
            Log.Warning($"The services' database {path} is locked by another program: {error.Message}");
        else
            Log.Warning($"The services' database {path} cannot be opened: {error.Message}");
    }

    private string Reason(Exception error) =>
        Directory.Exists(path) ? Tr("services_database_is_a_folder")
        : IsLock(error) ? Tr("services_database_locked")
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
