/*
 * Checks that saved preferences outlast a restart, that damaged files are refused without being
 * changed, and that a save blocked by a full disk is retried. Start opens a host on a temporary
 * folder, and disposing that host and starting another stands for a restart. Tests that damage a
 * file do so while no host is open, then expect the refusal at the first use of
 * Preferences.Default, not when the host starts.
 */
using Mellowpop.Engine.Storage;
using Mellowpop.Tests;
using Mellowpop.Workshop.Soak;

namespace Mellowpop.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void WholeTransactionsSurviveARestartAndBrokenOnesLeaveNothing()
    {
        using (Start())
        {
            var store = Preferences.Named("game");
            store.SetFloat("volume", 0.25f);
            store.Transaction(() => store.SetInt("level", 7));
            // The exception undoes the whole transaction, the Clear included, and still reaches
            // the caller. Level 7 and the volume set before it must both be there after the
            // restart.
            Assert.Throws<IOException>(() => store.Transaction(() =>
            {
                store.Clear();
                store.SetInt("level", 1);
                throw new IOException();
            }));
            // The default store shares the key but not the value, so this 99 must not show up in
            // "game".
            Preferences.Default.SetInt("level", 99);
        }

        using var host = Start();
        var game = Preferences.Named("game");
        Assert.Equal((7, 0.25f), (game.GetInt("level"), game.GetFloat("volume")));
    }

    [Fact]
    public void ADamagedFileIsRefusedAndKept()
    {
        string path = Path.Combine(folder.FullName, "preferences.db");
        File.WriteAllText(path, "not a database, but somebody's data");
        using var host = Start();

        Assert.Contains(path, Assert.Throws<PreferencesException>(() => Preferences.Default).Message);
        // The refusal must leave the file as it was, so that the player's data can still be
        // rescued.
        Assert.EndsWith("somebody's data", File.ReadAllText(path));
    }

    [Fact]
    public void AFileThatLostItsEndIsRefused()
    {
        string path = Path.Combine(folder.FullName, "preferences.db");
        using (Start())
        {
            Preferences.Default.SetString("key", "value");
        }

        File.WriteAllBytes(path, File.ReadAllBytes(path)[..^20]);
        using var host = Start();

        Assert.Throws<PreferencesException>(() => Preferences.Default);
    }

    [Theory]
    [InlineData("a bit flipped in an early frame", true)]
    [InlineData("its last frame cut short by a kill", false)]
    public void ALogWithADamagedFrameBeforeWholeOnesIsRefusedAndKeptAndOneCutShortAtItsEndIsNot(
        string damage, bool isRefused)
    {
        string path = Path.Combine(folder.FullName, "preferences.db");
        byte[] main;
        KilledLog killed;
        using (Start())
        {
            for (int level = 1; level <= 50; level++)
            {
                Preferences.Default.SetInt("level", level);
            }

            // The files as a kill leaves them: the commits are still in the log, which closing empties.
            (main, killed) = (File.ReadAllBytes(path), KilledLog.Of(path));
        }

        // Each SetInt is a commit of its own and adds at least one frame to the log, so fifty of
        // them give fifty frames or more.
        Assert.True(killed.Frames >= 50, damage);
        var log = isRefused ? killed.WithABitFlippedInThePageOf(2) : killed.WithTheLastFrameCutShort();
        File.WriteAllBytes(path, main);
        File.WriteAllBytes(path + "-wal", log);
        using var host = Start();

        if (isRefused)
        {
            var refusal = Assert.Throws<PreferencesException>(() => Preferences.Default);
            Assert.Equal(
                $"The saved data in {path} can't be opened: The log preferences.db-wal is damaged at frame 2 of "
                + $"{killed.Frames}, and what was saved after that would be lost.",
                refusal.Message);
            // Neither file may be touched by the refused opening, or the commits behind the
            // damaged frame would be gone for good.
            Assert.Equal(main, File.ReadAllBytes(path));
            Assert.Equal(log, File.ReadAllBytes(path + "-wal"));
        }
        else
        {
            // The cut frame belonged to the commit of level 50, so the last whole commit, level
            // 49, is what remains.
            Assert.Equal(49, Preferences.Default.GetInt("level"));
        }
    }

    [MountFact]
    public void ASaveThatCantReachAFullDiskIsKeptSaysWhyAndIsRetriedUntilItDoes()
    {
        using var disk = new SmallDisk("2m");
        using (var host = new Host(new HostOptions { DataFolder = disk.Path }))
        {
            Preferences.Default.SetString("level", "1");
            List<SaveTrouble> heard = [];
            Preferences.TroubleChanged += heard.Add;
            // The first value is saved while there is room. The later ones carry 8192 spaces, so
            // that they need space the full disk doesn't have, and their first character tells
            // which one was kept.
            disk.Fill();
            for (int level = 2; level <= 3; level++)
            {
                Preferences.Default.SetString("level", $"{level}{new string(' ', 8192)}");
                host.Run(6);
            }

            // The newest value can be read at once, although it hasn't reached the disk.
            Assert.Equal((SaveTrouble.DiskFull, "3"), (Preferences.Trouble, Preferences.Default.GetString("level")[..1]));
            disk.Free();
            host.Run(6);

            // Two saves failed and were retried, but listeners hear only of changes: once when the
            // trouble began and once when it ended.
            Assert.Equal([SaveTrouble.DiskFull, SaveTrouble.None], heard);
        }

        using var next = new Host(new HostOptions { DataFolder = disk.Path });
        Assert.StartsWith("3", Preferences.Default.GetString("level"));
    }

    private Host Start() => new(new HostOptions { DataFolder = folder.FullName });
}
