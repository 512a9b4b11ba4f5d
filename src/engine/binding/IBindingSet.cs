namespace Mellowpop.Engine.Binding;

/// <summary>What a view needs of its bindings, whatever their view model's type.</summary>
internal interface IBindingSet
{
    void Attach(object? source);
}
