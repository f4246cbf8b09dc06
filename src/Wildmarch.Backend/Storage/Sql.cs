using Microsoft.Data.Sqlite;

namespace Wildmarch.Backend.Storage;

/// <summary>Runs statements whose values are the parameters $0, $1 and so on.</summary>
internal readonly struct Sql(SqliteConnection connection)
{
    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string statement, params object[] values)
    {
        using var command = Prepare(statement, values);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row, or the type's default without a row.</summary>
    public T? Scalar<T>(string statement, params object[] values)
    {
        using var command = Prepare(statement, values);
        return command.ExecuteScalar() is T value ? value : default;
    }

    public List<T> Rows<T>(Func<SqliteDataReader, T> read, string statement, params object[] values)
    {
        using var command = Prepare(statement, values);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    private SqliteCommand Prepare(string statement, object[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = statement;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i}", values[i]);
        return command;
    }
}
