/*
 * Claims the data folder for one instance by keeping a lock file open in it without sharing. Open
 * makes the folder, takes the lock and turns failures into a StartupException worded for the
 * player. The lock lasts as long as the returned object, so it must outlive all use of the folder.
 */
using Mellowpop.Engine.Storage;

namespace Mellowpop.Desktop.Startup;

/// <summary>The folder of saves, settings and logs, held against other instances until it is disposed.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream guard;

    private DataFolder(string path, FileStream guard) => (Path, this.guard) = (path, guard);

    /// <summary>
    /// DoNotVerify gives the path even where the system's folder does not exist yet; Open creates
    /// the missing parents.
    /// </summary>
    public static string DefaultPath => System.IO.Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Mellowpop");

    public string Path { get; }

    /// <exception cref="StartupException">It cannot be written to, or another instance holds it.</exception>
    public static DataFolder Open(string? path = null)
    {
        var folder = path ?? DefaultPath;
        var guardFile = "";
        try
        {
            // The full path keeps a relative --data-dir valid if the working directory changes
            // later.
            folder = Directory.CreateDirectory(folder).FullName;
            guardFile = System.IO.Path.Combine(folder, "instance.lock");

            // The system lets go of the lock when the process ends, however it ends.
            return new(folder, new FileStream(guardFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
        }
        catch (IOException exception) when (File.Exists(guardFile) && StorageFault.Look(folder) != SaveTrouble.Other)
        {
            // Tested before the next case, since a full disk can also raise an IOException while a
            // lock file from an earlier run lies there.
            throw new StartupException(
                $"The data folder '{folder}' cannot be used: {StorageFault.Describe(exception, folder)}. Choose "
                + "another with --data-dir, or make room or make it writable.",
                exception);
        }
        catch (IOException exception) when (File.Exists(guardFile))
        {
            throw new StartupException(
                $"Mellowpop is already running on {folder}. Close it, or choose another folder with --data-dir.",
                exception);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // UnauthorizedAccessException is no IOException, so it arrives here even when the lock
            // file exists.
            string reason = StorageFault.Describe(exception, folder) ?? exception.Message;
            throw new StartupException($"The data folder '{folder}' cannot be used: {reason}", exception);
        }
    }

    public string Combine(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Releases the lock but leaves the file, whose presence alone therefore does not mean that the
    /// folder is in use.
    /// </summary>
    public void Dispose() => guard.Dispose();
}
