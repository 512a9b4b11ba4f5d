namespace Mellowpop.Board.Model;

/// <summary>Reusable instances of pieces, flights and effects: one pool for each template name.</summary>
internal sealed partial class EliminatePool
{
    private readonly Dictionary<string, OnePool> pools = [];
    private Node poolRoot = null!;
    private Component manager = null!;
    private bool lowMemoryMode;

    /// <param name="poolRoot">The parent of every new instance.</param>
    /// <param name="manager">Runs the delayed destruction of dropped instances.</param>
    public void InitialManager(Node poolRoot, Component manager)
    {
        pools.Clear();
        this.poolRoot = poolRoot;
        this.manager = manager;
        Host.Current.LowMemory += OnLowMemory;
    }

    public Node GetInstance(Template objPrefab)
    {
        if (!pools.TryGetValue(objPrefab.Name, out var pool))
        {
            pool = new OnePool(objPrefab, poolRoot, manager);
            if (lowMemoryMode)
            {
                pool.LowMemoryAlart();
            }

            pools[objPrefab.Name] = pool;
        }

        return pool.GetInstance();
    }

    /// <summary>Takes an instance back; its name finds its pool. Strangers are left as they are.</summary>
    public void ReleaseInstance(Node objInstance)
    {
        if (pools.TryGetValue(objInstance.Name, out var pool))
        {
            pool.ReleaseInstance(objInstance);
        }
    }

    public void Clear(string objName) => pools[objName].Clear();

    public void Clear()
    {
        foreach (var pool in pools.Values)
        {
            pool.Clear();
        }

        pools.Clear();
    }

    /// <summary>Shrinks every pool, now and for the rest of the process.</summary>
    public void OnLowMemory()
    {
        lowMemoryMode = true;
        foreach (var pool in pools.Values)
        {
            pool.LowMemoryAlart();
        }
    }
}
