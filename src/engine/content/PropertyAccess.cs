using System.Collections.Concurrent;
using System.Reflection;

namespace Mellowpop.Engine.Content;

/// <summary>
/// A property read and set through reflection, or for a class through delegates of its own types. Through
/// reflection alone, each property that content sets twice has code made and compiled for it, which was most of what
/// a new process compiled.
/// </summary>
internal class PropertyAccess(PropertyInfo property)
{
    private static readonly MethodInfo Typed =
        typeof(PropertyAccess).GetMethod(nameof(Create), BindingFlags.Static | BindingFlags.NonPublic)!;

    // A class's properties of one type share a maker: making one costs more than the access it makes.
    private static readonly ConcurrentDictionary<(Type Target, Type Value), Func<PropertyInfo, PropertyAccess>> Makers =
        [];

    // The kinds of value that content sets most, named here so that their accesses are compiled ahead of time with
    // the program, once for all classes; any other kind's is compiled in each process that first sets one.
    private static readonly Func<PropertyInfo, PropertyAccess>[] CompiledAhead =
    [
        Create<Component, bool>, Create<Component, int>, Create<Component, float>, Create<Component, Vector2>,
        Create<Component, Vector4>, Create<Component, Color>, Create<Component, Color?>, Create<Component, Spread>,
    ];

    protected PropertyInfo Property => property;

    /// <summary>Through delegates where the property's class allows it, else through reflection.</summary>
    public static PropertyAccess Of(PropertyInfo property)
    {
        if (property.DeclaringType is not { IsValueType: false, ContainsGenericParameters: false } declaring
            || property.PropertyType.IsByRef || property.PropertyType.IsPointer || property.SetMethod is null)
        {
            return new PropertyAccess(property);
        }

        try
        {
            return Makers.GetOrAdd(
                (declaring, property.PropertyType),
                static key => Typed.MakeGenericMethod(key.Target, key.Value)
                    .CreateDelegate<Func<PropertyInfo, PropertyAccess>>())(property);
        }
        catch (ArgumentException)
        {
            return new PropertyAccess(property);
        }
    }

    public virtual object? Get(object target) => property.GetValue(target);

    public virtual void Set(object target, object? value) =>
        property.SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);

    private static PropertyAccess Create<TTarget, TValue>(PropertyInfo property)
        where TTarget : class => new PropertyAccess<TTarget, TValue>(property);
}
