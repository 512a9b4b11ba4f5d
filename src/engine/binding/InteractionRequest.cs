namespace Mellowpop.Engine.Binding;

/// <summary>How a view model asks its view to do something, such as to hide itself.</summary>
public sealed class InteractionRequest
{
    public event Action? Raised;

    public void Raise() => Raised?.Invoke();
}

/// <summary>A request that carries a value to the view.</summary>
public sealed class InteractionRequest<T>
{
    public event Action<T>? Raised;

    public void Raise(T value) => Raised?.Invoke(value);
}
