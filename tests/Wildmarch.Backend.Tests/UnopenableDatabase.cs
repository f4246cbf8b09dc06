using Microsoft.Data.Sqlite;

namespace Wildmarch.Backend.Tests;

/// <summary>Keeps the services' database from being opened, as a folder in its place or a lock held on it, until disposed.</summary>
public sealed class UnopenableDatabase : IDisposable
{
    public enum Kind
    {
        Folder,
        Locked,
    }

    private readonly string _path;
    private readonly SqliteConnection? _holder;

    public UnopenableDatabase(string path, Kind kind)
    {
        _path = path;
        if (kind == Kind.Folder)
        {
            foreach (var suffix in Suffixes.Where(suffix => File.Exists(path + suffix)))
                File.Move(path + suffix, Kept(suffix));
            Directory.CreateDirectory(path);
            return;
        }
        _holder = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()
        );
        _holder.Open();
        using var exclusive = _holder.CreateCommand();
        // Held so, the lock outlasts the write and keeps even readers out, as another program's can.
        exclusive.CommandText = "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; CREATE TABLE held (x); COMMIT;";
        exclusive.ExecuteNonQuery();
    }

    private static string[] Suffixes => ["", "-wal", "-shm"];

    public void Dispose()
    {
        if (_holder is not null)
        {
            _holder.Dispose();
            return;
        }
        Directory.Delete(_path);
        foreach (var suffix in Suffixes.Where(suffix => File.Exists(Kept(suffix))))
            File.Move(Kept(suffix), _path + suffix);
    }

    private string Kept(string suffix) => $"{_path}.kept{suffix}";
}
