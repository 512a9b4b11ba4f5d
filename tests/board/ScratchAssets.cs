/*
 * Writes the given texts into a temporary folder, starts a host that has this folder as its only
 * asset source, and removes both on disposal.
 */
using Mellowpop.Engine.Hosting;

namespace Mellowpop.Board.Tests;

/// <summary>A host whose only assets are the given files.</summary>
internal sealed class ScratchAssets : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public ScratchAssets(params (string Path, string Text)[] files)
    {
        foreach (var (path, text) in files)
        {
            var file = new FileInfo(Path.Combine(folder.FullName, path));
            // Paths may name subfolders, which must exist before the file is written.
            file.Directory!.Create();
            File.WriteAllText(file.FullName, text);
        }

        Host = new Host(new HostOptions { AssetFolders = [folder.FullName], Logger = Log });
    }

    public Host Host { get; }

    public MemoryLog Log { get; } = new();

    public void Dispose()
    {
        // The host goes first, so that it holds no file open when the folder is deleted.
        Host.Dispose();
        folder.Delete(recursive: true);
    }
}
