namespace Mellowpop.Engine.Content;

/// <summary>The running host's content. Paths are relative to the asset folder and use "/".</summary>
public static class Assets
{
    private const string FolderName = "assets";

    /// <summary>The "assets" folder beside the program, or the nearest one above it in a source tree.</summary>
    public static string GameFolder { get; } = FindGameFolder();

    private static AssetLibrary Library => Host.Current.Library;

    public static T? Find<T>(string name)
        where T : class, IAsset<T> => Library.Find<T>(name);

    public static T Get<T>(string name)
        where T : class, IAsset<T> =>
        Find<T>(name) ?? throw new ContentException($"There is no {typeof(T).Name} named '{name}'.");

    /// <summary>A counted reference that is done at once.</summary>
    public static AssetRequest<T> Load<T>(string name)
        where T : class, IAsset<T>
    {
        var request = new AssetRequest<T>(name);
        request.Complete();
        return request;
    }

    /// <summary>A counted reference that is done in the next step.</summary>
    public static AssetRequest<T> LoadAsync<T>(string name)
        where T : class, IAsset<T>
    {
        var request = new AssetRequest<T>(name);
        Host.Current.Post(request.Complete);
        return request;
    }

    /// <summary>How many assets of each kind the running host's library holds.</summary>
    public static IReadOnlyDictionary<Type, int> CountLoaded() => Library.CountLoaded();

    /// <summary>
    /// Forgets the least lately used assets of a kind beyond the given count; the next use loads them again, or finds
    /// the same one while something else still holds it. Pictures and sounds are not for this: the atlas, the rasters
    /// and the rendered sounds know them by their object.
    /// </summary>
    public static void KeepAtMost<T>(int count)
        where T : class, IAsset<T> => Library.KeepAtMost(typeof(T), count);

    /// <summary>Forgets the assets whose requests were all released; the next use loads them again.</summary>
    public static void UnloadUnused() => PerHost.Get<AssetReferences>().RemoveUnused(Library.Forget);

    /// <summary>
    /// Lets go of the definitions read so far, of which the templates, windows and sounds made from them keep what they
    /// need; a definition looked for later reads its file again. For a game once its first screen is up.
    /// </summary>
    public static void ForgetReadFiles() => Library.ForgetReadFiles();

    /// <summary>The full path of a file, or null if there is none.</summary>
    public static string? Locate(string path) => Library.Locate(path);

    public static string? ReadText(string path) => Library.ReadText(path);

    public static ContentNode? ReadYaml(string path) => Library.ParseFile(path);

    /// <summary>The files below a folder, sorted, by their path within it and without the extension (".svg").</summary>
    public static IEnumerable<string> List(string folder, string extension) =>
        Library.Files(folder, extension).Select(file => file[folder.Length..^extension.Length].TrimStart('/'));

    private static string FindGameFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, FolderName);
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        return Path.Combine(AppContext.BaseDirectory, FolderName);
    }
}
