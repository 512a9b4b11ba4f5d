using Mellowpop.Engine.Storage;
using Mellowpop.Tests;
using Mellowpop.Tools;
using Mellowpop.Workshop.Soak;

namespace Mellowpop.Desktop.Tests;

public sealed class QuitTests
{
    /// <param name="isErrorOnTheDisk">The standard error goes to a file on the full disk, which can take no more.</param>
    [MountTheory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AQuitOnAFullDiskSaysInOneLineWhetherTheSaveCameThroughAndReportsNoCrash(
        bool savesAtTheQuit, bool isErrorOnTheDisk)
    {
        using var disk = new SmallDisk();
        string folder = Path.Combine(disk.Path, "data");
        DataFolder.Open(folder).Dispose();
        var log = new MemoryLog();
        using TextWriter terminal = isErrorOnTheDisk
            ? new StreamWriter(new FileStream(
                Path.Combine(disk.Path, "errors.txt"), FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 1))
            {
                AutoFlush = true,
            }
            : new StringWriter();
        var told = new QuitLog(log, terminal);
        List<Exception> faults = [];
        var host = new Host(new HostOptions { DataFolder = folder, Logger = told, SurvivesExceptions = true });
        told.Watch(host);
        try
        {
            host.Invoke(() =>
            {
                host.Faulted += faults.Add;

                // The store is open before the disk fills, as that of a game which played for a while.
                _ = Preferences.Default.GetInt("Screen.Width");
                ClosingScript.RunOnStart();
            });
            disk.Fill();
            host.Invoke(() =>
            {
                host.Quit();
                if (savesAtTheQuit)
                {
                    Preferences.Default.SetString("late", new string('x', 64 * 1024));
                }
            });
        }
        finally
        {
            host.Dispose();
        }

        string save = Path.Combine(folder, Preferences.FileName);
        Assert.Empty(faults);
        string line = savesAtTheQuit
            ? $"Saving to {save} at the quit failed: SQLite Error 13: 'database or disk is full'. What was saved "
                + "before stays whole."
            : $"The quit left {ClosingScript.FileName} as it was: The disk is full. The save is intact.";
        Assert.Equal([line], log.Lines);

        // Said on the standard error as well, for a game started from a terminal.
        if (!isErrorOnTheDisk)
        {
            Assert.Equal(
                [line], terminal.ToString()!.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        }
    }
}
