using Microsoft.Data.Sqlite;

namespace Mellowpop.Standins.Server;

/// <summary>The SQLite file. Statements run inside <see cref="Transaction"/> and take $1, $2 and so on.</summary>
internal sealed class Database : IDisposable
{
    private const string FileName = "backend.db";

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA foreign_keys = ON;
        PRAGMA secure_delete = ON;
        CREATE TABLE IF NOT EXISTS users (id TEXT PRIMARY KEY);
        CREATE TABLE IF NOT EXISTS identities (
            category TEXT NOT NULL,
            uid TEXT NOT NULL,
            user_id TEXT NOT NULL REFERENCES users ON DELETE CASCADE,
            PRIMARY KEY (category, uid));
        CREATE TABLE IF NOT EXISTS save_parts (
            user_id TEXT NOT NULL REFERENCES users ON DELETE CASCADE,
            name TEXT NOT NULL,
            value TEXT,
            PRIMARY KEY (user_id, name));
        CREATE INDEX IF NOT EXISTS save_parts_by_name ON save_parts (name);
        """;

    private readonly Lock turn = new();
    private readonly SqliteConnection connection;

    /// <exception cref="IOException">The file can't be opened as a database.</exception>
    public Database(string? folder)
    {
        string source = folder is null ? ":memory:" : Path.Combine(folder, FileName);
        connection = new(new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());
        try
        {
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }

            connection.Open();
            Execute(Schema);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            connection.Dispose();
            throw new IOException($"The database {source} can't be opened: {error.Message}", error);
        }
    }

    /// <summary>One at a time. Work that throws changes nothing.</summary>
    public T Transaction<T>(Func<T> work)
    {
        lock (turn)
        {
            using var transaction = connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    public void Execute(string sql, params object?[] values)
    {
        using var command = Prepare(sql, values);
        command.ExecuteNonQuery();
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> readRow, params object?[] values)
    {
        using var command = Prepare(sql, values);
        using var rows = command.ExecuteReader();
        List<T> results = [];
        while (rows.Read())
        {
            results.Add(readRow(rows));
        }

        return results;
    }

    public void Dispose()
    {
        lock (turn)
        {
            connection.Dispose();
        }
    }

    private SqliteCommand Prepare(string sql, object?[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++)
        {
            command.Parameters.AddWithValue($"${i + 1}", values[i] ?? DBNull.Value);
        }

        return command;
    }
}
