namespace Mellowpop.Client.Events;

/// <summary>A change of an event's service, told to its entries and windows with the service itself.</summary>
public class ServiceEvent<T>
{
    private Action<T>? listeners;

    public void AddListener(Action<T> listener) => listeners += listener;

    public void RemoveListener(Action<T> listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    public void Invoke(T service) => listeners?.Invoke(service);
}
