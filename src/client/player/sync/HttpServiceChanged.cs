namespace Mellowpop.Client.Player;

/// <summary>An event of the backend service, to which a listener can be added once under a name.</summary>
public sealed class HttpServiceChanged
{
    private readonly HashSet<string> listenerList = [];
    private Action<PlayerHttpService>? listeners;

    public void AddListener(Action<PlayerHttpService> listener) => listeners += listener;

    /// <summary>A second listener under the same name is ignored.</summary>
    public void AddListener(string name, Action<PlayerHttpService> listener)
    {
        if (listenerList.Add(name))
        {
            AddListener(listener);
        }
    }

    public void RemoveListener(Action<PlayerHttpService> listener) => listeners -= listener;

    public bool IsContains(string name) => listenerList.Contains(name);

    public void RemoveAllListeners()
    {
        listenerList.Clear();
        listeners = null;
    }

    internal void Invoke(PlayerHttpService service) => listeners?.Invoke(service);
}
