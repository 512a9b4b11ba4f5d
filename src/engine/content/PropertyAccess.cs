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
            return Typed.MakeGenericMethod(declaring, property.PropertyType)
                .CreateDelegate<Func<PropertyInfo, PropertyAccess>>()(property);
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
