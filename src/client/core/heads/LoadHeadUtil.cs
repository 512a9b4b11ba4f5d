namespace Mellowpop.Client.Core;

/// <summary>
/// Turns a head value into its picture: nothing is the default, a number is built in, and a web address is fetched.
/// Each is loaded once; one that fails stays the default.
/// </summary>
public sealed class LoadHeadUtil(HttpMessageHandler web) : IDisposable
{
    private readonly Dictionary<string, Picture> loadedSpriteMap = [];
    private readonly Dictionary<string, List<LoadHeadInfo>> loadingSpriteMap = [];
    private readonly HeadDownloader downloader = new(web);

    public static LoadHeadUtil Instance => PerHost.Get(static () => new LoadHeadUtil(new SocketsHttpHandler()));

    public Picture? DefaultHeadSprite => field ??= BuiltIn("0");

    /// <summary>Null if there is no head of that number.</summary>
    public static Picture? BuiltIn(string number) =>
        Assets.Find<Picture>(AssetPaths.ToContentName($"{ZoduzOdivConst.HeadIcon}{number}.png"));

    /// <param name="extre">Handed back, so that a reused row can tell whether the answer is still its own.</param>
    /// <param name="onCallback">Called at once, or when the download ends.</param>
    public void LoadHeadSprite(string? headUrl, object? extre, Action<Picture?, object?>? onCallback)
    {
        if (string.IsNullOrEmpty(headUrl))
        {
            onCallback?.Invoke(DefaultHeadSprite, extre);
        }
        else if (loadedSpriteMap.TryGetValue(headUrl, out var loaded))
        {
            onCallback?.Invoke(loaded, extre);
        }
        else if (loadingSpriteMap.TryGetValue(headUrl, out var waiting))
        {
            waiting.Add(new(onCallback, extre));
        }
        else
        {
            loadingSpriteMap[headUrl] = [new(onCallback, extre)];
            Load(headUrl);
        }
    }

    public void Dispose() => downloader.Dispose();

    private async void Load(string headUrl)
    {
        var picture = ZoduzOdivUtil.IsNumeric(headUrl) ? BuiltIn(headUrl) : await downloader.Fetch(headUrl);
        LoadSpriteFinish(headUrl, picture ?? DefaultHeadSprite);
    }

    private void LoadSpriteFinish(string headUrl, Picture? sprite)
    {
        if (sprite is not null)
        {
            loadedSpriteMap.TryAdd(headUrl, sprite);
        }

        loadingSpriteMap.Remove(headUrl, out var waiting);
        waiting?.ForEach(request => request.OnCallback?.Invoke(sprite, request.extre));
    }

    private sealed record LoadHeadInfo(Action<Picture?, object?>? OnCallback, object? extre);
}
