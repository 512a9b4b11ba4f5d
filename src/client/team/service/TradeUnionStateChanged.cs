namespace Mellowpop.Client.Team;

/// <summary>A change of the team service; listeners are given the service.</summary>
public sealed class TradeUnionStateChanged
{
    private Action<TradeUnionService>? listeners;

    public void AddListener(Action<TradeUnionService> listener) => listeners += listener;

    public void RemoveListener(Action<TradeUnionService> listener) => listeners -= listener;

    public void Invoke(TradeUnionService service) => listeners?.Invoke(service);
}
