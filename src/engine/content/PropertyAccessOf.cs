using System.Reflection;

namespace Mellowpop.Engine.Content;

/// <summary>
/// Sets what reflection would set alike: a value of another type goes through reflection, which converts it or says
/// why not, and no value gives a structure its default.
/// </summary>
internal sealed class PropertyAccess<TTarget, TValue> : PropertyAccess
    where TTarget : class
{
    private readonly Func<TTarget, TValue>? get;
    private readonly Action<TTarget, TValue> set;

    public PropertyAccess(PropertyInfo property)
        : base(property)
    {
        get = property.GetMethod?.CreateDelegate<Func<TTarget, TValue>>();
        set = property.SetMethod!.CreateDelegate<Action<TTarget, TValue>>();
    }

    public override object? Get(object target) => get is null ? base.Get(target) : get((TTarget)target);

    public override void Set(object target, object? value)
    {
        switch (value)
        {
            case TValue typed:
                set((TTarget)target, typed);
                break;
            case null:
                set((TTarget)target, default!);
                break;
            default:
                base.Set(target, value);
                break;
        }
    }
}
