/*
 * Forwards each call unchanged to the manager it was built with, so that services depend on this
 * type and not on a particular loader.
 */
namespace Mellowpop.Client.Core;

/// <summary>How the services reach content, whichever manager loads it.</summary>
public sealed class ResourcesService(IResourcesManager resourcesManager) : IResourcesManager
{
    public IResourcesManager ResourcesManager => resourcesManager;

    /// <summary>
    /// Read from the manager each time, so it can't fall out of step with it.
    /// </summary>
    public ResourcesState ResourcesState => resourcesManager.ResourcesState;

    /// <summary>
    /// The callback receives whatever the manager passes, which for BundleResourcesManager is that
    /// manager and not this service.
    /// </summary>
    public void Initialize(Action<IResourcesManager>? onInitializeCompleted, Action<float>? onInitializing) =>
        resourcesManager.Initialize(onInitializeCompleted, onInitializing);

    public T? LoadAsset<T>(string path)
        where T : class, IAsset<T> => resourcesManager.LoadAsset<T>(path);

    /// <summary>
    /// The reference passes straight through: the caller has to release it, not this service.
    /// </summary>
    public AssetRequest<Template>? LoadAssetRequest(string path) => resourcesManager.LoadAssetRequest(path);

    public IResourceAysnc<T> LoadAssetAysnc<T>(string path)
        where T : class, IAsset<T> => resourcesManager.LoadAssetAysnc<T>(path);

    public IResourceAysnc<AssetRequestAysncData> LoadAssetRequestAysnc(string path) =>
        resourcesManager.LoadAssetRequestAysnc(path);

    public void RemoveUnusedAssets() => resourcesManager.RemoveUnusedAssets();

    public string[] GetAllAssetPaths() => resourcesManager.GetAllAssetPaths();
}
