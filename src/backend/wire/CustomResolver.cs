namespace Mellowpop.Backend.Wire;

/// <summary>Gives the codec of any type. Codecs hold no state, so every client shares them.</summary>
public sealed class CustomResolver
{
    private CustomResolver()
    {
    }

    public static CustomResolver Instance { get; } = new();

    public CustomFormatter<T> GetFormatter<T>() => Cache<T>.Formatter;

    private static class Cache<T>
    {
        public static readonly CustomFormatter<T> Formatter = new();
    }
}
