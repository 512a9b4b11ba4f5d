/*
 * Gives a test a new temporary folder, resolves names inside it, and deletes it with its contents
 * on disposal.
 */
namespace Mellowpop.Desktop.Tests;

/// <summary>A folder for one test.</summary>
internal sealed class Scratch : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("mellowpop").FullName;

    public string this[string name] => Path.Combine(Folder, name);

    public void Write(string name, string text)
    {
        // The name may hold subfolders; WriteAllText makes none.
        Directory.CreateDirectory(Path.GetDirectoryName(this[name])!);
        File.WriteAllText(this[name], text);
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
