namespace Mellowpop.Engine.Content;

/// <summary>The files of some asset folders and what was loaded from them, shared by the hosts on them.</summary>
internal sealed class AssetLibrary
{
    private static readonly Dictionary<string, AssetLibrary> Shared = [];

    private readonly IReadOnlyList<string> roots;
    private readonly ParsedContent? parsed;
    private readonly Dictionary<(Type Type, string Name), Held> loaded = [];
    private readonly Dictionary<string, Catalog> catalogs = [];

    /// <summary>
    /// What a cap let go of, for as long as something else still holds it: a window or a board that keeps a template,
    /// or another template made with it. Found again, it comes back rather than being made a second time beside the
    /// first, which the cap would not count.
    /// </summary>
    private readonly Dictionary<(Type Type, string Name), WeakReference<object>> letGo = [];

    /// <summary>Counts the look-ups, which stamp what they find: the least lately used has the lowest stamp.</summary>
    private long uses;

    private AssetLibrary(IReadOnlyList<string> roots, string? parsedFolder)
    {
        this.roots = roots;
        parsed = parsedFolder is null ? null : new ParsedContent(parsedFolder);
    }

    /// <param name="parsedFolder">Where content files are kept as read, if anywhere.</param>
    public static AssetLibrary For(IReadOnlyList<string> roots, string? parsedFolder = null)
    {
        string key = string.Join('\n', [.. roots, parsedFolder ?? ""]);
        Shared.TryAdd(key, new AssetLibrary(roots.Count > 0 ? roots : [Assets.GameFolder], parsedFolder));
        return Shared[key];
    }

    public T? Find<T>(string name)
        where T : class, IAsset<T>
    {
        // Not a reference into the table: loading one asset may load others, which adds to it.
        if (!loaded.TryGetValue((typeof(T), name), out var held))
        {
            var asset = letGo.Remove((typeof(T), name), out var kept) && kept.TryGetTarget(out var alive)
                ? alive
                : T.Load(name);
            loaded[(typeof(T), name)] = held = new(asset);
        }

        held.LastUse = ++uses;
        return (T?)held.Asset;
    }

    /// <summary>
    /// Forgets the least lately used assets of a kind beyond the given count; the next use of one loads it again,
    /// unless it is still held elsewhere. Only for a kind that nothing else keys by its object, or a reload would bring
    /// a second copy of what was made of it.
    /// </summary>
    public void KeepAtMost(Type type, int count)
    {
        // What the cap let go of and is still held elsewhere is alive all the same, and counts against the cap: kept
        // windows hold their templates, which otherwise stayed alive beside as many others.
        var heldElsewhere = 0;
        foreach (var (key, kept) in letGo)
        {
            if (!kept.TryGetTarget(out _))
            {
                letGo.Remove(key);
            }
            else if (key.Type == type)
            {
                heldElsewhere++;
            }
        }

        count = Math.Max(0, count - heldElsewhere);
        List<(long LastUse, string Name)> held = [];
        foreach (var ((kind, name), each) in loaded)
        {
            if (kind == type)
            {
                held.Add((each.LastUse, name));
            }
        }

        held.Sort(static (a, b) => a.LastUse.CompareTo(b.LastUse));
        for (var i = 0; i < held.Count - count; i++)
        {
            if (loaded.Remove((type, held[i].Name), out var each) && each.Asset is { } asset)
            {
                letGo[(type, held[i].Name)] = new(asset);
            }
        }
    }

    /// <summary>How many assets of each kind are held, those found missing included.</summary>
    public IReadOnlyDictionary<Type, int> CountLoaded() =>
        loaded.Keys.CountBy(key => key.Type).ToDictionary();

    /// <summary>Forgets an asset for good: its next use loads it anew.</summary>
    public void Forget(Type type, string name)
    {
        loaded.Remove((type, name));
        letGo.Remove((type, name));
    }

    public Catalog Catalog(string[] folders)
    {
        string key = string.Join('\n', folders);
        return catalogs.TryGetValue(key, out var catalog) ? catalog : catalogs[key] = new Catalog(this, folders);
    }

    public void ForgetReadFiles()
    {
        foreach (var catalog in catalogs.Values)
        {
            catalog.ForgetReadFiles();
        }
    }

    public string? Locate(string path) => Path.IsPathRooted(path) || path.Contains("..", StringComparison.Ordinal)
        ? null
        : roots.Select(root => Path.Combine(root, path)).FirstOrDefault(File.Exists);

    public string? ReadText(string path) => Locate(path) is { } file ? File.ReadAllText(file) : null;

    public byte[]? ReadBytes(string path) => Locate(path) is { } file ? File.ReadAllBytes(file) : null;

    /// <summary>The content of a file, which errors name by its path; null if there is none.</summary>
    public ContentNode? ParseFile(string path) => parsed is null
        ? ReadText(path) is { } text ? ContentParser.Parse(text, path) : null
        : ReadBytes(path) is { } bytes ? parsed.Parse(bytes, path) : null;

    /// <summary>The files below a folder of every root, sorted, each once.</summary>
    /// <remarks>Loops, not queries: this lies on the way to a new process's first template.</remarks>
    public IEnumerable<string> Files(string folder, string extension)
    {
        List<string> files = [];
        HashSet<string> seen = [];
        foreach (string root in roots)
        {
            string below = Path.Combine(root, folder);
            if (Directory.Exists(below))
            {
                foreach (string file in Directory.EnumerateFiles(below, "*" + extension, SearchOption.AllDirectories))
                {
                    string path = Path.GetRelativePath(root, file).Replace('\\', '/');
                    if (seen.Add(path))
                    {
                        files.Add(path);
                    }
                }
            }
        }

        files.Sort(StringComparer.Ordinal);
        return files;
    }

    private sealed class Held(object? asset)
    {
        public object? Asset { get; } = asset;

        public long LastUse { get; set; }
    }
}
