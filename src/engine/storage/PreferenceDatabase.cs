using Microsoft.Data.Sqlite;

namespace Mellowpop.Engine.Storage;

/// <summary>The file could not be opened as a preferences database. It is left as it was.</summary>
public sealed class PreferencesException(string message, Exception cause) : Exception(message, cause);

/// <summary>Every store's values in memory, written through to one SQLite file if there is a data folder.</summary>
internal sealed class PreferenceDatabase : IDisposable
{
    private const string FileName = Preferences.FileName;
    private const string DamagedStem = "preferences.damaged";
    private const string RoomStem = "held-room";

    // Some five times the journal that the write of a purchase with what it bought was seen to take (48 KB), so that
    // what waited to be written with it fits as well.
    private const int RoomBytes = 256 * 1024;

    // Often enough that room made on the disk is used soon, rarely enough to cost nothing.
    private const float RetrySeconds = 5;

    private readonly SqliteConnection? connection;
    private readonly string? folder;
    private readonly TimerHandle retry = new();
    private readonly Dictionary<string, Dictionary<string, string>> stores = [];
    private readonly HashSet<(string Store, string Key)> unsaved = [];
    private readonly List<(string Store, string Key, string? Before)> undo = [];
    private int openTransactions;
    private bool isClosing;

    // Why the last write after the quit failed; told once, when the store closes.
    private string? quitFailure;
    private string? copyAside;
    private int roomsHeld;

    public PreferenceDatabase(string? folder)
    {
        this.folder = folder;
        if (folder is null)
        {
            return;
        }

        string path = Path.Combine(folder, FileName);
        var source = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        connection = new SqliteConnection(source.ToString());
        try
        {
            Directory.CreateDirectory(folder);
            GiveRoomBack();

            // SQLite would take the log up to its damaged frame alone, and then write over the rest.
            if (WriteAheadLog.FindDamage(path) is { } damage)
            {
                throw new InvalidDataException(damage);
            }

            connection.Open();
            Load();
        }
        catch (Exception exception)
            when (exception is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            connection.Dispose();
            string reason = (StorageFault.Describe(exception, folder) ?? exception.Message).TrimEnd('.');
            throw new PreferencesException($"The saved data in {path} can't be opened: {reason}.", exception);
        }
    }

    /// <summary>Raised on the main thread when a save fails for another reason than the last, or succeeds again.</summary>
    public event Action<SaveTrouble>? TroubleChanged;

    /// <summary>Raised once each write is on the disk, before the next begins.</summary>
    public event Action? Written;

    /// <summary>Raised as the store closes, after its last write, with the trouble that this left.</summary>
    public event Action<SaveTrouble>? Closed;

    public SaveTrouble Trouble { get; private set; }

    public Dictionary<string, string> Store(string name) =>
        stores.TryGetValue(name, out var store) ? store : stores[name] = [];

    /// <summary>Null removes the key.</summary>
    public void Write(string store, string key, string? value) => Transaction(() =>
    {
        string? before = Store(store).GetValueOrDefault(key);
        if (before != value)
        {
            undo.Add((store, key, before));
            unsaved.Add((store, key));
            Put(store, key, value);
        }
    });

    public void Transaction(Action writes)
    {
        int mark = undo.Count;
        openTransactions++;
        try
        {
            writes();
        }
        catch
        {
            UndoTo(mark);
            throw;
        }
        finally
        {
            openTransactions--;
        }

        if (openTransactions == 0)
        {
            undo.Clear();
            Save();
        }
    }

    /// <summary>
    /// Copies the file as it is on the disk, with whatever damage it holds, to the first free name that says so. Once
    /// a process: later calls give the same name.
    /// </summary>
    /// <returns>The copy's name in the data folder; null without a data folder, or if it can't be written.</returns>
    public string? CopyAside()
    {
        if (copyAside is not null || connection is null)
        {
            return copyAside;
        }

        string name = Enumerable.Range(1, int.MaxValue)
            .Select(n => n == 1 ? $"{DamagedStem}.db" : $"{DamagedStem}-{n}.db")
            .First(name => !File.Exists(Path.Combine(folder!, name)));
        string path = Path.Combine(folder!, name);
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "VACUUM INTO $path";
            command.Parameters.AddWithValue("$path", path);
            command.ExecuteNonQuery();
            return copyAside = name;
        }
        catch (SqliteException exception)
        {
            Log.Warning($"The damaged save can't be copied to {path}: {exception.Message}");
            File.Delete(path);
            return null;
        }
    }

    /// <summary>
    /// Holds room on the disk for a write that must reach it, once what waits to be written is there. Without a data
    /// folder there is nothing to hold, and the room is held at once.
    /// </summary>
    /// <returns>Why no room is held: a write that waits can't be made, or there is no room for one more.</returns>
    public SaveTrouble TryHoldRoom(out HeldRoom? room)
    {
        room = null;
        if (folder is null)
        {
            room = new HeldRoom(null);
            return SaveTrouble.None;
        }

        if (Trouble != SaveTrouble.None && openTransactions == 0)
        {
            Save();
        }

        if (Trouble != SaveTrouble.None)
        {
            return Trouble;
        }

        string path = Path.Combine(folder, $"{RoomStem}-{++roomsHeld}");
        try
        {
            // Written out, not only sized: a file system may leave a sized file's blocks to be found later.
            using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1);
            file.Write(new byte[RoomBytes]);
            file.Flush(flushToDisk: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            File.Delete(path);
            return StorageFault.Look(folder, RoomBytes);
        }

        room = new HeldRoom(path);
        return SaveTrouble.None;
    }

    public void Dispose()
    {
        isClosing = true;
        retry.Cancel();
        GiveRoomBack();
        Save();
        connection?.Dispose();
        if (Trouble != SaveTrouble.None)
        {
            Log.Error($"Saving to {connection!.DataSource} at the quit failed: {quitFailure} What was saved before "
                + "stays whole.");
        }

        Closed?.Invoke(Trouble);
    }

    /// <summary>What the last run held, or this one holds still as it ends, is free again for the save.</summary>
    private void GiveRoomBack()
    {
        try
        {
            if (folder is not null && Directory.Exists(folder))
            {
                Array.ForEach(Directory.GetFiles(folder, $"{RoomStem}-*"), File.Delete);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A folder that can only be read keeps it, and can take no write that it would be for.
        }
    }

    private void UndoTo(int mark)
    {
        for (int i = undo.Count - 1; i >= mark; i--)
        {
            Put(undo[i].Store, undo[i].Key, undo[i].Before);
            undo.RemoveAt(i);
        }
    }

    private void Put(string store, string key, string? value)
    {
        if (value is null)
        {
            Store(store).Remove(key);
        }
        else
        {
            Store(store)[key] = value;
        }
    }

    private void Load()
    {
        using var command = connection!.CreateCommand();

        // A file that was cut short may still open, with rows missing or empty.
        command.CommandText = "PRAGMA integrity_check(1)";
        if (command.ExecuteScalar() is string verdict and not "ok")
        {
            throw new InvalidDataException($"The file is damaged. {verdict.ReplaceLineEndings(" ")}");
        }

        // Each commit is on the disk before it returns, not only at the next checkpoint: a power loss would
        // otherwise take back every commit since that one, minutes of play with what was bought in them. It costs
        // about half a millisecond a commit, and the game commits only when a saved value changed.
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = FULL;
            CREATE TABLE IF NOT EXISTS preferences (
                store TEXT NOT NULL, key TEXT NOT NULL, value TEXT NOT NULL, PRIMARY KEY (store, key));
            """;
        command.ExecuteNonQuery();
        command.CommandText = "SELECT store, key, value FROM preferences";
        using var rows = command.ExecuteReader();
        while (rows.Read())
        {
            Put(rows.GetString(0), rows.GetString(1), rows.GetString(2));
        }
    }

    // A failed save keeps its keys listed, so that a retry brings the file up to date in one piece. The last
    // good save stays as it is meanwhile: SQLite rolls the failed transaction back.
    private void Save()
    {
        try
        {
            if (connection is not null && unsaved.Count > 0)
            {
                using var transaction = connection.BeginTransaction();
                foreach (var (store, key) in unsaved)
                {
                    SaveRow(store, key);
                }

                transaction.Commit();
            }

            bool wrote = unsaved.Count > 0;
            unsaved.Clear();
            SetTrouble(SaveTrouble.None);
            if (wrote && connection is not null)
            {
                Written?.Invoke();
            }
        }
        catch (SqliteException exception)
        {
            // Nothing is tried again after the quit, whose several writes would each say the same: the close tells
            // how the last of them went.
            if (isClosing || Host.Current.IsQuitRequested)
            {
                quitFailure = exception.Message;
            }
            else
            {
                Log.Error($"Saving to {connection!.DataSource} failed and will be tried again: {exception.Message}");
            }

            SetTrouble(StorageFault.Classify(exception, folder!));
        }
    }

    private void SetTrouble(SaveTrouble trouble)
    {
        if (trouble == SaveTrouble.None)
        {
            retry.Cancel();
        }
        else if (!retry.IsActive && !isClosing)
        {
            Timers.Every(RetrySeconds, Retry, retry);
        }

        if (Trouble != trouble)
        {
            Trouble = trouble;
            TroubleChanged?.Invoke(trouble);
        }
    }

    private void Retry()
    {
        if (openTransactions == 0)
        {
            Save();
        }
    }

    private void SaveRow(string store, string key)
    {
        string? value = Store(store).GetValueOrDefault(key);
        using var command = connection!.CreateCommand();
        command.CommandText = value is null
            ? "DELETE FROM preferences WHERE store = $store AND key = $key"
            : "INSERT OR REPLACE INTO preferences VALUES ($store, $key, $value)";
        command.Parameters.AddWithValue("$store", store);
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$value", value ?? string.Empty);
        command.ExecuteNonQuery();
    }
}
