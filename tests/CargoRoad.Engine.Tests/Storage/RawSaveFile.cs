/*
 * Reads and changes the save file over a plain SQLite connection, so that tests can see what has
 * reached the disk and not what a store holds in memory. Each helper opens a connection of its own
 * and closes it before returning.
 */
using Microsoft.Data.Sqlite;

namespace CargoRoad.Engine.Tests.StorageTests;

/// <summary>The save file as another program sees it, opened past the store.</summary>
public sealed class RawSaveFile(string path)
{
    /// <summary>
    /// The caller owns the connection and must dispose it. Without pooling, disposing really closes
    /// the file, so no idle handle is left on a file that a test deletes, moves or locks.
    /// </summary>
    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    public void Execute(string sql)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public object? Scalar(string sql)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>The row, e.g. "int:5", or null when it is not there.</summary>
    public string? Row(string key)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        // The coalesce takes the first value column that is not NULL, so a float row reads as
        // "float:180.0". With no such row, ExecuteScalar returns null.
        command.CommandText =
            "SELECT type || ':' || coalesce(text_value, int_value, real_value) FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar() as string;
    }
}
