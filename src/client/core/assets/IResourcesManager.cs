namespace Mellowpop.Client.Core;

public enum ResourcesState
{
    NotInitialized,
    Initializing,
    Completed,
    Error,
}

/// <summary>Loads content by the client's asset paths. What is loaded without a request stays for good.</summary>
public interface IResourcesManager
{
    ResourcesState ResourcesState { get; }

    /// <summary>Calls back on success and on failure; <see cref="ResourcesState"/> tells which.</summary>
    void Initialize(Action<IResourcesManager>? onInitializeCompleted, Action<float>? onInitializing);

    T? LoadAsset<T>(string path)
        where T : class, IAsset<T>;

    /// <summary>A template, with a reference that the caller owns.</summary>
    AssetRequest<Template>? LoadAssetRequest(string path);

    IResourceAysnc<T> LoadAssetAysnc<T>(string path)
        where T : class, IAsset<T>;

    IResourceAysnc<AssetRequestAysncData> LoadAssetRequestAysnc(string path);

    /// <summary>Shortly after the latest call, forgets the assets whose requests were all released.</summary>
    void RemoveUnusedAssets();

    string[] GetAllAssetPaths();
}

/// <summary>Whoever receives this owns the request's reference.</summary>
public sealed record AssetRequestAysncData(AssetRequest<Template> assetRequest);
