namespace Mellowpop.Backend.Wire;

/// <summary>The codec of one type. A type that is not a record writes nothing and reads nothing.</summary>
public sealed class CustomFormatter<T>
{
    public void Serialize(WireWriter writer, T value, LogEventHandle log)
    {
        if (value is ICustomSerialize request)
        {
            log($"### {request.GetType().Name} Serialize");
            request.Serialize(writer);
        }
    }

    public T Deserialize(WireReader reader, LogEventHandle log)
    {
        var value = Activator.CreateInstance<T>();
        if (value is ICustomDeserialize answer)
        {
            log($"### {typeof(T).Name} Deserialize");
            answer.Deserialize(reader);
        }

        return value;
    }
}
