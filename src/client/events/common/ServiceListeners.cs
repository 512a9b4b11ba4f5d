namespace Mellowpop.Client.Events;

/// <summary>
/// Listeners to changes of services that come and go together, as an entry or a window shows and hides: each one that
/// is added is also removed.
/// </summary>
public sealed class ServiceListeners
{
    private readonly List<(Action Add, Action Remove)> listeners = [];

    public ServiceListeners On<T>(ServiceEvent<T> change, Action<T> listener)
    {
        listeners.Add((() => change.AddListener(listener), () => change.RemoveListener(listener)));
        return this;
    }

    public void AddAll() => listeners.ForEach(listener => listener.Add());

    public void RemoveAll() => listeners.ForEach(listener => listener.Remove());
}
