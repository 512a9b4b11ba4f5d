using MessagePack;

namespace Mellowpop.Backend.Wire;

/// <summary>
/// Reads an answer value by value. A value of the wrong kind, too few bytes or a header that announces more than the
/// bytes left can hold is an exception. Nothing is allocated on a header's word.
/// </summary>
public sealed class WireReader(ReadOnlyMemory<byte> bytes)
{
    private delegate T ValueReader<T>(ref MessagePackReader reader);

    public string? Str() => Read(static (ref reader) => reader.ReadString());

    /// <summary>A text that may not be nil.</summary>
    public string Key() => Str() ?? throw new InvalidDataException("A key is nil.");

    public int Int32() => Read(static (ref reader) => reader.ReadInt32());

    public long Int64() => Read(static (ref reader) => reader.ReadInt64());

    public bool Bool() => Read(static (ref reader) => reader.ReadBoolean());

    public int ArrayHeader() => Read(static (ref reader) => reader.ReadArrayHeader());

    public int MapHeader() => Read(static (ref reader) => reader.ReadMapHeader());

    /// <summary>Consumes the next value if it is nil. There must be a next value.</summary>
    public bool TryNil() => Read(static (ref reader) => reader.TryReadNil());

    /// <summary>A nested record: an array header, whose count means nothing, and its fields.</summary>
    public T Record<T>(Func<WireReader, T> readFields)
    {
        ArrayHeader();
        return readFields(this);
    }

    public List<T> Records<T>(Func<WireReader, T> readFields) => Repeat(ArrayHeader(), () => Record(readFields));

    /// <summary>A list of records in which an empty array stands for a gap.</summary>
    public List<T> NonEmptyRecords<T>(Func<WireReader, T> readFields)
        where T : class =>
        [.. Repeat(ArrayHeader(), () => ArrayHeader() == 0 ? null : readFields(this)).OfType<T>()];

    public List<string?> StrList() => Repeat(ArrayHeader(), Str);

    public Dictionary<string, string?> StrMap() => Pairs(MapHeader(), () => (Key(), Str()));

    /// <summary>A key that comes twice keeps its later value.</summary>
    public static Dictionary<string, string?> Pairs(int count, Func<(string Key, string? Value)> readPair)
    {
        Dictionary<string, string?> pairs = [];
        for (int i = 0; i < count; i++)
        {
            var (key, value) = readPair();
            pairs[key] = value;
        }

        return pairs;
    }

    public static List<T> Repeat<T>(int count, Func<T> readItem)
    {
        List<T> items = [];
        for (int i = 0; i < count; i++)
        {
            items.Add(readItem());
        }

        return items;
    }

    /// <summary>Skips one whole value, without recursion, so that no nesting overflows the stack.</summary>
    public void Skip()
    {
        for (long left = 1; left > 0; left--)
        {
            left += Read(SkipToChildren);
        }
    }

    private static long SkipToChildren(ref MessagePackReader reader)
    {
        switch (reader.NextMessagePackType)
        {
            case MessagePackType.Array:
                return reader.ReadArrayHeader();
            case MessagePackType.Map:
                return 2L * reader.ReadMapHeader();
            default:
                reader.Skip();
                return 0;
        }
    }

    private T Read<T>(ValueReader<T> read)
    {
        var reader = new MessagePackReader(bytes);
        var value = read(ref reader);
        bytes = bytes[(int)reader.Consumed..];
        return value;
    }
}
