/*
 * Maps an event name to its delegates, in the order they were added, in a dictionary held by the
 * Bus that PerHost returns. The typed AddEvent and RemoveEvent overloads only cast to Delegate for
 * the untyped ones; each TriggerEvent wraps its arguments in a lambda that Trigger applies to the
 * listeners one by one, before it returns to the caller. Nothing ties a name to a signature until
 * then, so a mismatch compiles and shows only when the event fires.
 */
namespace Mellowpop.Client.Core;

/// <summary>
/// The client's event bus. The names and their arguments are listed in <see cref="MatchEventConst"/>; a listener is
/// found again by its object and method.
/// </summary>
public static class EventManager
{
    // An array is replaced and never changed, so a trigger walks the listeners that it began with.
    private static Dictionary<string, Delegate[]> Listeners => PerHost.Get<Bus>().eventDictionary;

    /// <summary>
    /// A listener added twice is called twice and takes two removals.
    /// </summary>
    public static void AddEvent(string name, Delegate listener) => Listeners[name] = [.. Of(name), listener];

    public static void AddEvent(string name, Action listener) => AddEvent(name, (Delegate)listener);

    public static void AddEvent<T>(string name, Action<T> listener) => AddEvent(name, (Delegate)listener);

    public static void AddEvent<T1, T2>(string name, Action<T1, T2> listener) => AddEvent(name, (Delegate)listener);

    /// <summary>Removes one registration of the listener, if it has any.</summary>
    public static void RemoveEvent(string name, Delegate listener)
    {
        List<Delegate> rest = [.. Of(name)];
        // Takes out the first match only: [a, b, a] less a leaves [b, a].
        rest.Remove(listener);
        if (rest.Count == 0)
        {
            // A name keeps an entry only while it has listeners, which is what IsContainsEvent
            // goes by.
            Listeners.Remove(name);
        }
        else
        {
            Listeners[name] = [.. rest];
        }
    }

    public static void RemoveEvent(string name, Action listener) => RemoveEvent(name, (Delegate)listener);

    public static void RemoveEvent<T>(string name, Action<T> listener) => RemoveEvent(name, (Delegate)listener);

    public static void RemoveEvent<T1, T2>(string name, Action<T1, T2> listener) =>
        RemoveEvent(name, (Delegate)listener);

    public static void TriggerEvent(string name) => Trigger<Action>(name, listener => listener());

    public static void TriggerEvent<T>(string name, T a) => Trigger<Action<T>>(name, listener => listener(a));

    public static void TriggerEvent<T1, T2>(string name, T1 a, T2 b) =>
        Trigger<Action<T1, T2>>(name, listener => listener(a, b));

    public static void TriggerEvent<T1, T2, T3>(string name, T1 a, T2 b, T3 c) =>
        Trigger<Action<T1, T2, T3>>(name, listener => listener(a, b, c));

    public static void TriggerEvent<T1, T2, T3, T4>(string name, T1 a, T2 b, T3 c, T4 d) =>
        Trigger<Action<T1, T2, T3, T4>>(name, listener => listener(a, b, c, d));

    public static void TriggerEvent<T1, T2, T3, T4, T5>(string name, T1 a, T2 b, T3 c, T4 d, T5 e) =>
        Trigger<Action<T1, T2, T3, T4, T5>>(name, listener => listener(a, b, c, d, e));

    public static bool IsContainsEvent(string name) => Listeners.ContainsKey(name);

    public static void RemoveAllEvents() => Listeners.Clear();

    private static Delegate[] Of(string name) => Listeners.GetValueOrDefault(name, []);

    private static void Trigger<TListener>(string name, Action<TListener> call)
        where TListener : Delegate
    {
        foreach (var listener in Of(name))
        {
            // The type comes from the trigger's argument as declared, so a listener that takes an
            // int throws InvalidCastException when fired with a long, and those after it are not
            // called.
            call((TListener)listener);
        }
    }

    private sealed class Bus
    {
        public readonly Dictionary<string, Delegate[]> eventDictionary = [];
    }
}
