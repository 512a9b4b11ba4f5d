/*
 * Checks WriteAheadLog.FindDamage against logs that SQLite itself wrote and that are then damaged
 * at chosen places. The constructor makes a database and its log once per test, and KilledLog
 * makes changed copies of the log. Verify puts each pair of files in place, asks the reader for
 * its verdict and then lets SQLite count the rows it still sees. The rule under test is that
 * damage counts only where whole frames follow it, since a broken end is what a kill normally
 * leaves.
 */
using Mellowpop.Engine.Storage;
using Mellowpop.Tests;
using Microsoft.Data.Sqlite;

namespace Mellowpop.Engine.Tests.Storage;

public sealed class WriteAheadLogTests : IDisposable
{
    private const int Commits = 50;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly byte[] file;
    private readonly byte[] log;

    /// <summary>Fifty commits of a row each after a checkpoint, and the files as a kill leaves them then.</summary>
    public WriteAheadLogTests()
    {
        // The files are read while the connection is open, because SQLite copies the log into the
        // database and removes it when the last connection closes.
        using (var connection = Connect())
        {
            Run(connection, "PRAGMA journal_mode = WAL; CREATE TABLE rows (n INTEGER)");
            // This empties the log, so the creation of the table isn't in it. Each insert then
            // adds one frame, and frame n holds the commit of row n.
            Run(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
            for (int n = 1; n <= Commits; n++)
            {
                Run(connection, $"INSERT INTO rows VALUES ({n})");
            }

            (file, log) = (File.ReadAllBytes(Database), File.ReadAllBytes(Database + WriteAheadLog.Suffix));
        }
    }

    private string Database => Path.Combine(folder.FullName, "test.db");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void ADamagedFrameIsFoundWhereWholeOnesFollowItAndATornLastOneIsNot()
    {
        // As frame n brings row n, a break in frame n leaves n - 1 rows: 1 for frame 2, and 48 for
        // frame 49. With both of the last frames broken, 48 rows are left too, but no whole frame
        // follows, so that is no damage. A broken header leaves no rows at all, yet it is
        // reported, while a header that is cut short or stands alone is not.
        var killed = new KilledLog(log);
        Assert.Equal(Commits, killed.Frames);
        (int frames, int last) = (killed.Frames, killed.FrameAt(killed.Frames));
        (string Damage, byte[] Log, string? Found, int Kept)[] cases =
        [
            ("none", log, null, Commits),
            ("a bit in an early frame's page", killed.WithABitFlippedInThePageOf(2), $"at frame 2 of {frames}", 1),
            ("a bit in an early frame's salt", killed.WithABitFlipped(killed.FrameAt(2) + 8), "at frame 2 of ", 1),
            ("a bit in the checksum of the frame before the last",
                killed.WithABitFlipped(killed.FrameAt(frames - 1) + 20), $"at frame {frames - 1} of ", Commits - 2),
            ("none, in big-endian words", killed.InBigEndian(), null, Commits),
            ("a bit in an early frame's page, in big-endian words",
                new KilledLog(killed.InBigEndian()).WithABitFlippedInThePageOf(2), "at frame 2 of ", 1),
            ("a bit in the header's checksum", killed.WithABitFlipped(24), "in its header", 0),
            ("a bit in the header's magic", killed.WithABitFlipped(3), "in its header", 0),
            ("a bit in the header's salt", killed.WithABitFlipped(20), "in its header", 0),
            ("the last frame cut short", killed.WithTheLastFrameCutShort(), null, Commits - 1),
            ("a bit in the last frame", killed.WithABitFlipped(last + 31), null, Commits - 1),
            ("the last two frames half written",
                new KilledLog(killed.WithABitFlippedInThePageOf(frames - 1)).WithABitFlippedInThePageOf(frames),
                null, Commits - 2),
            ("the header alone", log[..32], null, 0),
            ("no header", log[..20], null, 0),
        ];

        Verify(file, cases);
    }

    [Fact]
    public void TheOldFramesThatALogMadeAfreshKeepsBehindItsNewOnesAreNoDamage()
    {
        // The three new commits overwrite the first three frames and leave 47 old ones behind
        // them, so the log still counts 50.
        const int Later = 3;
        File.WriteAllBytes(Database, file);
        File.WriteAllBytes(Database + WriteAheadLog.Suffix, log);
        byte[] main;
        KilledLog fresh;
        using (var connection = Connect())
        {
            // Once all is copied into the file, the next commit begins the log again, with new salts.
            Run(connection, "PRAGMA wal_checkpoint(PASSIVE)");
            for (int n = 1; n <= Later; n++)
            {
                // The column has no unique key, so these repeated numbers add rows and the full
                // count is 53.
                Run(connection, $"INSERT INTO rows VALUES ({n})");
            }

            (main, fresh) = (File.ReadAllBytes(Database), KilledLog.Of(Database));
        }

        // Frame 5 is an old one whose row is already in the database, so breaking it loses
        // nothing. Breaking new frame 2 leaves the 50 copied rows and the one from new frame 1.
        Assert.Equal(Commits, fresh.Frames);
        (string Damage, byte[] Log, string? Found, int Kept)[] cases =
        [
            ("none", fresh.Bytes, null, Commits + Later),
            ("a bit in an old frame's page", fresh.WithABitFlippedInThePageOf(Later + 2), null, Commits + Later),
            ("a bit in a new frame's page", fresh.WithABitFlippedInThePageOf(2), "at frame 2 of ", Commits + 1),
        ];

        Verify(main, cases);
    }

    /// <summary>
    /// Puts each damaged log beside the database and checks what the reader finds in it, and what SQLite makes of it
    /// without a word: the commits before the first frame that is not whole.
    /// </summary>
    private void Verify(byte[] main, (string Damage, byte[] Log, string? Found, int Kept)[] cases)
    {
        foreach (var (damage, changed, found, kept) in cases)
        {
            // Both files are written anew for each case, because counting opens and closes the
            // database, and SQLite may then fold the log into it.
            File.WriteAllBytes(Database, main);
            File.WriteAllBytes(Database + WriteAheadLog.Suffix, changed);

            // The reader has to look before Count does, while the log is still as it was damaged.
            string? verdict = WriteAheadLog.FindDamage(Database);
            Assert.True(found is null ? verdict is null : verdict?.Contains(found) == true, $"{damage}: {verdict}");
            Assert.True(Count() == kept, $"{damage}: {Count()} rows");
        }
    }

    [Fact]
    public void ACommitCutOffAfterItWroteAPageASecondTimeIsNoDamage()
    {
        // SQLite may write a page again over its earlier frame in the same transaction, and mends
        // the checksums after it only at the commit. A log copied before that can hold frames that
        // don't match, with nothing committed behind them.
        File.WriteAllBytes(Database, file);
        File.WriteAllBytes(Database + WriteAheadLog.Suffix, log);
        byte[] main, cutOff;
        using (var connection = Connect())
        {
            // A cache too small for the commit sends its pages to the log before it ends, the first rows' page twice.
            const string MoreRows = "WITH RECURSIVE s(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM s WHERE i < 300) "
                + "INSERT INTO pages SELECT 100 + i, randomblob(1000) FROM s";
            Run(connection, "CREATE TABLE pages (n INTEGER, filler BLOB)");
            Run(connection, "INSERT INTO pages VALUES (1, randomblob(100)), (2, randomblob(100))");
            // The transaction stays open across both calls, so the copy taken after them holds
            // frames without a commit. The rollback comes after the copy and doesn't change it.
            Run(connection, $"PRAGMA cache_size = 10; BEGIN; {MoreRows}");
            Run(connection, $"UPDATE pages SET filler = zeroblob(9) WHERE n < 3; {MoreRows}");
            (main, cutOff) = (File.ReadAllBytes(Database), File.ReadAllBytes(Database + WriteAheadLog.Suffix));
            Run(connection, "ROLLBACK");
        }

        File.WriteAllBytes(Database, main);
        File.WriteAllBytes(Database + WriteAheadLog.Suffix, cutOff);
        // Without this the test could pass on a log that the unfinished commit had never reached.
        Assert.True(new KilledLog(cutOff).Frames > Commits + 10);
        Assert.Null(WriteAheadLog.FindDamage(Database));
        Assert.Equal(Commits, Count());
    }

    private static void Run(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    private long Count()
    {
        using var connection = Connect();
        using var count = new SqliteCommand("SELECT count(*) FROM rows", connection);
        // SQLite's integers arrive as boxed longs, and unboxing one to another type would throw.
        return (long)count.ExecuteScalar()!;
    }

    private SqliteConnection Connect()
    {
        // Without pooling, disposing the connection really closes the file, so that a test can
        // replace it and Dispose can delete the folder.
        var connection = new SqliteConnection($"Data Source={Database};Pooling=False");
        connection.Open();
        return connection;
    }
}
