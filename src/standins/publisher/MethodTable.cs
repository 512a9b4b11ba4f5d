namespace Mellowpop.Standins.Publisher;

/// <summary>An object whose methods are the entries of a table.</summary>
internal sealed class MethodTable : Dictionary<string, Delegate>, INativeObject
{
    public object? Call(string method, params object[] arguments) => TryGetValue(method, out var body)
        ? body.DynamicInvoke(arguments)
        : throw new MissingMethodException($"The publisher's stand-in has no method '{method}'.");
}
