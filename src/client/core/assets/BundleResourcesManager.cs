/*
 * Turns client paths into content names and loads them through Assets, either at once or as a
 * task. Initialize moves the state to Completed or Error by way of a routine. Both loading helpers
 * release a request that found nothing, so a caller only ever owes a release for a request it was
 * given.
 */
namespace Mellowpop.Client.Core;

/// <summary>Loads from the asset folder that ships beside the program.</summary>
public sealed class BundleResourcesManager : IResourcesManager
{
    private const float SweepSeconds = 0.4f;

    private readonly TimerHandle cycleHandle = new();

    public ResourcesState ResourcesState { get; private set; }

    public void Initialize(Action<IResourcesManager>? onInitializeCompleted, Action<float>? onInitializing)
    {
        switch (ResourcesState)
        {
            case ResourcesState.Initializing:
                Log.Warning("====>正在初始化ResourcesManager，请等候初始化结果！");
                return;
            case ResourcesState.Completed:
                Log.Warning("====>ResourcesManager已经初始化，请勿重复初始化！");
                return;
            // Only a failed start may be tried again. The two cases above return without calling
            // either callback.
            case ResourcesState.Error:
                Log.Warning("====>ResourcesManager初始化失败的");
                break;
        }

        ResourcesState = ResourcesState.Initializing;
        Routine.Start(InitializeCor(onInitializeCompleted, onInitializing));
    }

    public T? LoadAsset<T>(string path)
        where T : class, IAsset<T> => Load<T>(path)?.Asset;

    public AssetRequest<Template>? LoadAssetRequest(string path) => Load<Template>(path);

    /// <summary>
    /// Passes on the asset alone and leaves its request unreleased, which is why the asset stays
    /// loaded.
    /// </summary>
    public IResourceAysnc<T> LoadAssetAysnc<T>(string path)
        where T : class, IAsset<T> => LoadAsync<T, T>(path, request => request.Asset!);

    public IResourceAysnc<AssetRequestAysncData> LoadAssetRequestAysnc(string path) =>
        LoadAsync<Template, AssetRequestAysncData>(path, request => new AssetRequestAysncData(request));

    public void RemoveUnusedAssets()
    {
        // Cancelling the pending sweep merges a burst of calls into one: calls at 0 and 0.3
        // seconds sweep once, at about 0.7.
        cycleHandle.Cancel();
        Timers.After(SweepSeconds, Assets.UnloadUnused, cycleHandle);
    }

    public string[] GetAllAssetPaths() => [.. Assets.List("", "")];

    private static AssetRequest<T>? Load<T>(string path)
        where T : class, IAsset<T>
    {
        var request = Assets.Load<T>(AssetPaths.ToContentName(path));
        if (request.Asset is not null)
        {
            return request;
        }

        request.Release();
        Log.Error(NotFound(path));
        return null;
    }

    private static ResourceAysncAdpter<TResult> LoadAsync<T, TResult>(
        string path, Func<AssetRequest<T>, TResult> resultOf)
        where T : class, IAsset<T>
    {
        var task = new ProgressTask<TResult>();
        Assets.LoadAsync<T>(AssetPaths.ToContentName(path)).Completed += request =>
        {
            if (request.Asset is null)
            {
                request.Release();
                // The failure is handed to the task, so listeners learn of it through OnError and
                // not by a throw.
                task.Fail(new FileNotFoundException(NotFound(path)));
            }
            else
            {
                task.Complete(resultOf(request));
            }
        };
        return new ResourceAysncAdpter<TResult>(task);
    }

    private static string NotFound(string path) => $"找不到资源{path}";

    private IEnumerator<Wait> InitializeCor(Action<IResourcesManager>? onCompleted, Action<float>? onProgress)
    {
        onProgress?.Invoke(0);
        yield return Wait.NextFrame;
        // One .csv under "tables" is enough to show that the content folder is there.
        bool hasContent = Assets.List("tables", ".csv").Any();
        onProgress?.Invoke(1);
        // Set before the callback runs, because the callback gets no result and has to read the
        // state.
        ResourcesState = hasContent ? ResourcesState.Completed : ResourcesState.Error;
        onCompleted?.Invoke(this);
    }
}
