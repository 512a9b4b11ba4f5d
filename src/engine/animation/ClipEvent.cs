using System.Globalization;
using System.Reflection;

namespace Mellowpop.Engine.Animation;

/// <summary>A call by name at a time in a clip: <c>[time, name]</c> or <c>[time, name, argument]</c>.</summary>
public sealed record ClipEvent(float Time, string Name, string? Argument)
{
    private static readonly Dictionary<(Type Type, string Name), MethodInfo?> Receivers = [];

    // Per type of component, the method that receives this event and the argument that it takes, or null for a type
    // that has none. Events fire in most steps of a busy board, and each type is looked up once.
    private readonly Dictionary<Type, Call?> calls = [];

    internal static ClipEvent Read(ContentNode content) => content.AsList() switch
    {
        [var time, var name] => new(time.AsFloat(), name.AsText(), null),
        [var time, var name, var argument] => new(time.AsFloat(), name.AsText(), argument.AsText()),
        _ => throw content.Error("expected [time, name] or [time, name, argument]"),
    };

    /// <summary>Calls the method of this name on each of the node's components that has one.</summary>
    internal void SendTo(Node node)
    {
        foreach (var component in node.Components)
        {
            if (CallOn(component.GetType()) is var (method, argument))
            {
                object?[]? arguments = argument is null ? null : [argument];
                method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            }
        }
    }

    /// <summary>Only the three values of the event count.</summary>
    public bool Equals(ClipEvent? other) =>
        other is not null && (Time, Name, Argument) == (other.Time, other.Name, other.Argument);

    public override int GetHashCode() => HashCode.Combine(Time, Name, Argument);

    private Call? CallOn(Type type)
    {
        if (!calls.TryGetValue(type, out var call))
        {
            call = Receiver(type) is { } method
                ? new Call(method, method.GetParameters() is [var only] ? ArgumentAs(only.ParameterType) : null)
                : null;
            calls[type] = call;
        }

        return call;
    }

    private object ArgumentAs(Type type) => type switch
    {
        _ when type == typeof(string) => Argument ?? string.Empty,
        _ when type.IsEnum => Enum.Parse(type, Argument ?? "0"),
        _ => Convert.ChangeType(Argument ?? "0", type, CultureInfo.InvariantCulture),
    };

    private MethodInfo? Receiver(Type type)
    {
        if (!Receivers.TryGetValue((type, Name), out var method))
        {
            method = type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .FirstOrDefault(candidate => candidate.Name == Name && candidate.GetParameters().Length <= 1);
            Receivers[(type, Name)] = method ??= type.BaseType is { } parent ? Receiver(parent) : null;
        }

        return method;
    }

    private readonly record struct Call(MethodInfo Method, object? Argument);
}
