namespace Mellowpop.Client.Core;

/// <summary>Listeners that join and leave the event bus together, and are never on it twice.</summary>
public sealed class EventListeners(params (string Name, Delegate Listener)[] listeners)
{
    private bool isAdded;

    public void Add() => Apply(true, EventManager.AddEvent);

    public void Remove() => Apply(false, EventManager.RemoveEvent);

    private void Apply(bool added, Action<string, Delegate> change)
    {
        if (isAdded != added)
        {
            isAdded = added;
            Array.ForEach(listeners, row => change(row.Name, row.Listener));
        }
    }
}
