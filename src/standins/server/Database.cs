using Microsoft.Data.Sqlite;

namespace Mellowpop.Standins.Server;

/// <summary>The SQLite file. Statements run inside <see cref="Transaction"/> and take $1, $2 and so on.</summary>
internal sealed class Database : IDisposable
{
    private const string FileName = "backend.db";
    private const string MemorySource = ":memory:";
    private const string DamagedStem = "backend.damaged";
    private const string DamagedName = DamagedStem + ".db";
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    // The main file first: the journals belong with it.
    private static readonly string[] JournalSuffixes = ["", WriteAheadLog.Suffix, "-shm"];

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
        CREATE TABLE IF NOT EXISTS save_part_times (
            user_id TEXT NOT NULL REFERENCES users ON DELETE CASCADE,
            name TEXT NOT NULL,
            changed INTEGER NOT NULL,
            PRIMARY KEY (user_id, name));
        """;

    private readonly Lock turn = new();
    private readonly SqliteConnection connection;

    /// <param name="log">Told which file was set aside as damaged, and why.</param>
    /// <exception cref="IOException">The file can't be opened as a database.</exception>
    public Database(string? folder, Action<string>? log = null)
    {
        string source = folder is null ? MemorySource : Path.Combine(folder, FileName);
        try
        {
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }

            connection = OpenIntact(source, log);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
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

    /// <summary>
    /// Gives a table made before a column was known that column, empty in its old rows; a table that has it is left.
    /// </summary>
    public void AddMissingColumn(string table, string column, string type)
    {
        if (Query("SELECT 1 FROM pragma_table_info($1) WHERE name = $2", _ => 1, table, column).Count == 0)
        {
            Execute($"ALTER TABLE {table} ADD COLUMN {column} {type}");
        }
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

    /// <summary>
    /// A damaged file, or one whose log is damaged, is set aside with its log, so that nothing is written on into
    /// them, and a fresh one begins. The clients upload their whole state when the server no longer knows them, so it
    /// fills again.
    /// </summary>
    private static SqliteConnection OpenIntact(string source, Action<string>? log)
    {
        try
        {
            return Open(source);
        }
        catch (Exception error) when (source != MemorySource && IsDamage(error))
        {
            string aside = SetAside(source);
            log?.Invoke($"The database {source} is damaged ({error.Message.ReplaceLineEndings(" ").TrimEnd('.')}). "
                + $"It was set aside as {aside}, and a new one begins, which the games fill again.");
            return Open(source);
        }
    }

    private static SqliteConnection Open(string source)
    {
        // SQLite would take the log up to its damaged frame alone, and then write over the rest.
        if (source != MemorySource && WriteAheadLog.FindDamage(source) is { } damage)
        {
            throw new InvalidDataException(damage);
        }

        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());
        try
        {
            connection.Open();
            using var check = connection.CreateCommand();

            // A damaged page may go unnoticed until a player's rows are read, or be written on.
            check.CommandText = "PRAGMA integrity_check(1)";
            if (check.ExecuteScalar() is string verdict and not "ok")
            {
                throw new InvalidDataException($"The file is damaged. {verdict}");
            }

            check.CommandText = Schema;
            check.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static bool IsDamage(Exception error) =>
        error is InvalidDataException or SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    /// <summary>Moves the file and its journals to the first free name that says they are damaged.</summary>
    private static string SetAside(string source)
    {
        string folder = Path.GetDirectoryName(source)!;
        string aside = Enumerable.Range(1, int.MaxValue)
            .Select(n => Path.Combine(folder, n == 1 ? DamagedName : $"{DamagedStem}-{n}.db"))
            .First(name => !File.Exists(name));
        foreach (string suffix in JournalSuffixes)
        {
            if (File.Exists(source + suffix))
            {
                File.Move(source + suffix, aside + suffix);
            }
        }

        return aside;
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
