namespace Mellowpop.Client.Events;

/// <summary>An event of an event service, whose listeners are told the service.</summary>
public sealed class ServiceChanged<T>
{
    private Action<T>? listeners;

    public void AddListener(Action<T> listener) => listeners += listener;

    public void RemoveListener(Action<T> listener) => listeners -= listener;

    internal void Invoke(T service) => listeners?.Invoke(service);
}
