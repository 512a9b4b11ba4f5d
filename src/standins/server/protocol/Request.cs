using MessagePack;

namespace Mellowpop.Standins.Server.Protocol;

/// <summary>
/// A request's values, read in order. One that is missing, of the wrong kind or too long is an
/// <see cref="InvalidDataException"/>.
/// </summary>
internal sealed class Request(ReadOnlyMemory<byte> bytes)
{
    private const int MaxNameLength = 256;
    private const int MaxListLength = 64;

    private delegate T ValueReader<T>(ref MessagePackReader reader);

    public string Text() =>
        Read(static (ref reader) => reader.ReadString()) ?? throw new InvalidDataException("A text is nil.");

    /// <summary>An id or a category: not empty, and short.</summary>
    public string Name() => Text() is { Length: > 0 and <= MaxNameLength } name
        ? name
        : throw new InvalidDataException("A name is empty or too long.");

    /// <summary>A name that a client may leave off the end, as one made before it was asked for does.</summary>
    public string? OptionalName() => bytes.IsEmpty ? null : Name();

    public int Int32() => Read(static (ref reader) => reader.ReadInt32());

    public long Int64() => Read(static (ref reader) => reader.ReadInt64());

    public bool Bool() => Read(static (ref reader) => reader.ReadBoolean());

    public List<T> List<T>(Func<T> readItem) => ArrayHeader() is <= MaxListLength and var count
        ? [.. Enumerable.Range(0, count).Select(_ => readItem())]
        : throw new InvalidDataException("A list is too long.");

    public int ArrayHeader() => Read(static (ref reader) => reader.ReadArrayHeader());

    /// <summary>Checks and passes over values that this server has no use for.</summary>
    public Request Skip(params ReadOnlySpan<Field> fields)
    {
        foreach (var field in fields)
        {
            _ = field is Field.Platform or Field.Channel ? Int32() : Text().Length;
        }

        return this;
    }

    private T Read<T>(ValueReader<T> read)
    {
        try
        {
            var reader = new MessagePackReader(bytes);
            var value = read(ref reader);
            bytes = bytes[(int)reader.Consumed..];
            return value;
        }
        catch (Exception error)
            when (error is MessagePackSerializationException or EndOfStreamException or OverflowException)
        {
            throw new InvalidDataException("A value is malformed.", error);
        }
    }
}

/// <summary>What clients say of themselves in their requests.</summary>
internal enum Field
{
    Project,
    Platform,
    Channel,
    Version,
    Language,
    Country,
    UserCategory,
    Origin,
    Campaign,
}
