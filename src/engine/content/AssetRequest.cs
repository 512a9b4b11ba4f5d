/*
 * Counts who needs each asset, by type and name. A request adds one when made and takes it back on
 * its first release; completing looks the asset up through Assets. RemoveUnused then drops the
 * pairs whose count came back to zero.
 */
namespace Mellowpop.Engine.Content;

/// <summary>One counted reference to an asset, which may still be loading.</summary>
public sealed class AssetRequest<T>
    where T : class, IAsset<T>
{
    private readonly AssetReferences references = PerHost.Get<AssetReferences>();
    private bool isReleased;

    internal AssetRequest(string name)
    {
        Name = name;
        references.Change(typeof(T), name, +1);
    }

    public event Action<AssetRequest<T>>? Completed;

    public string Name { get; }

    public bool IsDone { get; private set; }

    /// <summary>Null until done, and if the asset is missing or malformed.</summary>
    public T? Asset { get; private set; }

    public void Release()
    {
        if (!isReleased)
        {
            isReleased = true;
            references.Change(typeof(T), Name, -1);
        }
    }

    internal void Complete()
    {
        // A failed look-up that the guard catches leaves Asset null, yet the request still becomes
        // done and tells its listeners.
        Host.Current.Guard(() => Asset = Assets.Find<T>(Name));
        IsDone = true;
        Completed?.Invoke(this);
    }
}

internal sealed class AssetReferences
{
    private readonly Dictionary<(Type Type, string Name), int> counts = [];

    public void Change(Type type, string name, int by) =>
        counts[(type, name)] = counts.GetValueOrDefault((type, name)) + by;

    public void RemoveUnused(Action<Type, string> forget)
    {
        foreach (var (asset, count) in counts)
        {
            // Assets found without a request have no entry here, so they are not forgotten.
            if (count == 0)
            {
                counts.Remove(asset);
                forget(asset.Type, asset.Name);
            }
        }
    }
}
