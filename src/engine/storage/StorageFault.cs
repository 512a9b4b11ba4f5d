using Microsoft.Data.Sqlite;

namespace Mellowpop.Engine.Storage;

/// <summary>Tells a full disk and a read-only folder from other failures, which SQLite may report alike.</summary>
public static class StorageFault
{
    private const int SqliteReadOnly = 8;
    private const int SqliteIoError = 10;
    private const int SqliteFull = 13;
    private const int SqliteCantOpen = 14;

    // Less than this is as good as full: SQLite needs room for a journal beside the pages it changes.
    private const long FullBelowBytes = 64 * 1024;

    private static readonly Dictionary<SaveTrouble, string> Wording = new()
    {
        [SaveTrouble.DiskFull] = "The disk is full",
        [SaveTrouble.ReadOnly] = "The folder can only be read",
    };

    /// <summary>What went wrong when writing in a folder.</summary>
    public static SaveTrouble Classify(Exception exception, string folder) => exception switch
    {
        SqliteException { SqliteErrorCode: SqliteFull } => SaveTrouble.DiskFull,
        SqliteException { SqliteErrorCode: SqliteReadOnly } => SaveTrouble.ReadOnly,
        SqliteException { SqliteErrorCode: SqliteIoError or SqliteCantOpen } or IOException
            or UnauthorizedAccessException => Look(folder),
        _ => SaveTrouble.Other,
    };

    /// <summary>The player's words for a failure, such as "The disk is full", or null where the error says it best.</summary>
    public static string? Describe(Exception exception, string folder) =>
        Wording.GetValueOrDefault(Classify(exception, folder));

    /// <summary>Whether the folder is on a file system that is mounted read-only, or full.</summary>
    /// <param name="neededBytes">The room needed, below which the disk is as good as full.</param>
    public static SaveTrouble Look(string folder, long neededBytes = FullBelowBytes)
    {
        if (!Directory.Exists(folder))
        {
            return SaveTrouble.Other;
        }

        try
        {
            if (new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace < neededBytes)
            {
                return SaveTrouble.DiskFull;
            }

            using var probe = new FileStream(
                Path.Combine(folder, $".write-test-{Environment.ProcessId}"), FileMode.Create, FileAccess.Write,
                FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose);
            return SaveTrouble.Other;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return SaveTrouble.ReadOnly;
        }
    }
}
