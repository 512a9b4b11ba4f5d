namespace Mellowpop.Board.Model;

/// <summary>
/// The board's asset loader. What it has loaded by name it knows for good, also a failure; a template it finds again in
/// the library, which keeps templates within its cap. Kept here as well, each template that a later level brought
/// stayed beside the cap, which let it go as unused however often the board made it.
/// </summary>
public sealed partial class EliminateResource : Component
{
    private const int ShortestPath = 2;

    private readonly Dictionary<string, Loaded> loadedAssets = [];
    private readonly Dictionary<string, string> levelLoadResourcePaths = [];
    private readonly Dictionary<string, string[]> relateMap = [];
    private ResourceInfo[] lastHalfResourceInfos = [];

    /// <summary>
    /// Prepared once the first level begins to load, as the home screen shows none of it. Gone through only by a game
    /// that prepares: naming the effects reads the files of all templates.
    /// </summary>
    private IEnumerable<string>? unplanned;
    private bool isLoadedDone;

    /// <summary>The last progress that a list load reported, 0 to 1.</summary>
    public float loadedProgress { get; private set; }

    /// <summary>Reads the preload list and starts loading its first two thirds.</summary>
    /// <param name="OnResourceLoading">Told the progress and whether the load is complete.</param>
    public EliminateResource InitialManager(Action<float, bool>? OnResourceLoading)
    {
        loadedAssets.Clear();
        var preloaded = ReadPreloadList();
        var firstPart = 2 * (preloaded.Length / 3);
        unplanned = Array.ConvertAll(preloaded, entry => entry.path).Concat(BoardAssets.Effects);
        lastHalfResourceInfos = preloaded[firstPart..];
        LoadResourcesAsync(preloaded[..firstPart], OnResourceLoading);
        return this;
    }

    /// <summary>Loads the rest of the preload list and prepares the board. False when nothing is left.</summary>
    public bool LoadLastHalfResource(Action<float, bool>? OnResourceLoading)
    {
        if (unplanned is not null)
        {
            Preparation.Current?.Plan(unplanned);
            unplanned = null;
        }

        var deferred = lastHalfResourceInfos;
        if (deferred.Length == 0)
        {
            return false;
        }

        lastHalfResourceInfos = [];
        LoadResourcesAsync(deferred, OnResourceLoading);
        return true;
    }

    public void LoadResourcesAsync(ResourceInfo[] resInfos, Action<float, bool>? OnResourceLoading) =>
        StartRoutine(LoadList(resInfos, OnResourceLoading));

    public bool IsResourcesLoadDone() => isLoadedDone;

    /// <summary>The asset of a name, or null when there is none.</summary>
    /// <param name="resName">The asset's name.</param>
    /// <param name="resPath">Where to look when the name is unknown. What is found there is not cached.</param>
    public object? GetResource(string resName, string resPath = "")
    {
        if (loadedAssets.TryGetValue(resName, out var cached))
        {
            return cached.Asset;
        }

        if (OnDemandPath(resName) is not { } path)
        {
            return resPath.Length < ShortestPath ? null : BoardAssets.Load(resPath);
        }

        var asset = BoardAssets.Load(path);
        loadedAssets[resName] = Loaded.Of(asset, path);
        LoadRelated(resName);
        return asset;
    }

    public T? GetResource<T>(string resName, string resPath = "")
        where T : class => GetResource(resName, resPath) as T;

    /// <summary>Like <see cref="GetResource"/>, but leaves related assets alone.</summary>
    public void GetResourceAsync(string resName, string resPath, Action<object?>? callback)
    {
        if (loadedAssets.TryGetValue(resName, out var cached))
        {
            callback?.Invoke(cached.Asset);
        }
        else if (OnDemandPath(resName) is { } path)
        {
            StartRoutine(LoadOne(new LoadInfo(resName, path), asset =>
            {
                loadedAssets[resName] = Loaded.Of(asset, path);
                callback?.Invoke(asset);
            }));
        }
        else if (resPath.Length >= ShortestPath)
        {
            StartRoutine(LoadOne(new LoadInfo(resName, resPath), callback));
        }
        else
        {
            callback?.Invoke(null);
        }
    }

    /// <summary>Whether an asset of this name has been loaded, or has failed to.</summary>
    public bool IsCached(string resName) => loadedAssets.ContainsKey(resName);

    private static IEnumerator<Wait> LoadOne(LoadInfo load, Action<object?>? callback)
    {
        while (!load.IsDone)
        {
            yield return Wait.NextFrame;
        }

        callback?.Invoke(load.Asset);
    }

    // A template is on demand under its own name, so the list need not repeat every one of them.
    private string? OnDemandPath(string name) =>
        levelLoadResourcePaths.GetValueOrDefault(name) ?? (Template.Find(name) is null ? null : name);

    private void LoadRelated(string name)
    {
        foreach (var related in relateMap.GetValueOrDefault(name, []))
        {
            if (!IsCached(related) && OnDemandPath(related) is { } path)
            {
                loadedAssets[related] = Loaded.Of(BoardAssets.Load(path), path);
            }
        }
    }

    /// <summary>Notes the on-demand entries and returns the ones to preload.</summary>
    private ResourceInfo[] ReadPreloadList()
    {
        var list = BoardAssets.PreloadList()
            ?? throw new ContentException($"The preload list {BoardAssets.PreloadListFile} is missing.");
        levelLoadResourcePaths.Clear();
        relateMap.Clear();
        List<ResourceInfo> preloaded = [];
        foreach (var item in list.AsList())
        {
            if (item is ContentText)
            {
                preloaded.Add(new ResourceInfo(item.AsText(), item.AsText()));
                continue;
            }

            var entry = item.AsMap();
            entry.AllowOnly("name", "path", "onDemand", "relate");
            string name = entry.Require("name").AsText();
            var info = new ResourceInfo(name, entry["path"]?.AsText() ?? name);
            if (!entry.Get("onDemand", false))
            {
                preloaded.Add(info);
                continue;
            }

            levelLoadResourcePaths[name] = info.path;
            if (entry["relate"] is { } related)
            {
                relateMap[name] = [.. related.AsOneOrMore().Select(other => other.AsText())];
            }
        }

        return [.. preloaded];
    }

    private IEnumerator<Wait> LoadList(ResourceInfo[] entries, Action<float, bool>? report)
    {
        var loads = Array.ConvertAll(entries, entry => new LoadInfo(entry.name, entry.path));
        isLoadedDone = false;
        int done;
        do
        {
            done = loads.Count(load => load.IsDone);
            loadedProgress = loads.Length == 0 ? 0 : (float)done / loads.Length;
            report?.Invoke(loadedProgress, false);
            yield return Wait.NextFrame;
        }
        while (done < loads.Length);

        foreach (var load in loads)
        {
            loadedAssets[load.Name] = Loaded.Of(load.Asset, load.Path);
        }

        loadedProgress = 1;
        report?.Invoke(1, true);
        isLoadedDone = true;
    }

    /// <summary>What a name loaded: a template by its path in the library, anything else or nothing itself.</summary>
    private readonly record struct Loaded(object? Kept, string? TemplatePath)
    {
        public object? Asset => TemplatePath is { } path ? Template.Find(path) : Kept;

        public static Loaded Of(object? asset, string path) => asset is Template ? new(null, path) : new(asset, null);
    }

    /// <summary>An entry of the preload list.</summary>
    /// <param name="name">The name by which the board asks for the asset.</param>
    /// <param name="path">Its path, as <see cref="BoardAssets"/> reads it.</param>
    public sealed record ResourceInfo(string name, string path);

    /// <summary>A load in flight. It is done from the frame after its start.</summary>
    private sealed class LoadInfo(string name, string path)
    {
        private readonly long startFrame = Time.Frame;

        public string Name => name;

        public string Path => path;

        public bool IsDone => Time.Frame > startFrame;

        public object? Asset => BoardAssets.Load(path);
    }
}
