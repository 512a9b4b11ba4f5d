namespace Mellowpop.Engine.Windows;

/// <summary>Named arguments for a window's creation.</summary>
public sealed class Bundle : Dictionary<string, object?>
{
    public T? Get<T>(string key) => TryGetValue(key, out var value) && value is T typed ? typed : default;
}
