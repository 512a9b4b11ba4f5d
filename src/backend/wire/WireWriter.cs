/*
 * Builds a request as a run of MessagePack values with no names between them, so a value is known
 * by its place alone. Each writing method appends to one shared buffer and returns the same
 * writer, which lets calls be chained. ToArray copies out what has been written up to then.
 */
using System.Buffers;
using System.Runtime.CompilerServices;
using MessagePack;

namespace Mellowpop.Backend.Wire;

/// <summary>Writes a request's values in the order of the calls. Integers always take their full width.</summary>
public sealed class WireWriter(SdkConfig config)
{
    private readonly ArrayBufferWriter<byte> buffer = new();

    private delegate void ValueWriter(ref MessagePackWriter writer);

    public SdkConfig Config => config;

    public WireWriter Project() => Str(config.projectId);

    public WireWriter Platform() => Int32(config.platformId);

    public WireWriter Channel() => Int32(config.channelId);

    public WireWriter Version() => Str(config.version);

    public WireWriter Language() => Str(config.language);

    /// <summary>
    /// The caller's own expression names the argument in the exception: a null project id is
    /// reported as config.projectId.
    /// </summary>
    public WireWriter Str(string? text, [CallerArgumentExpression(nameof(text))] string name = "")
    {
        ArgumentNullException.ThrowIfNull(text, name);
        return Write((ref writer) => writer.Write(text));
    }

    /// <summary>A request's own key, by which a server answers a repeat of it with its first answer.</summary>
    public WireWriter Key(string? key) => key is null ? this : Str(key);

    public WireWriter Int32(int value) => Write((ref writer) => writer.WriteInt32(value));

    public WireWriter Int64(long value) => Write((ref writer) => writer.WriteInt64(value));

    public WireWriter Bool(bool value) => Write((ref writer) => writer.Write(value));

    public WireWriter Int32List(IReadOnlyCollection<int>? values) => List(values, value => Int32(value));

    public WireWriter StrList(IReadOnlyCollection<string?>? texts) => List(texts, text => Str(text));

    public WireWriter Pairs(IReadOnlyDictionary<int, string>? pairs) =>
        List(pairs, pair => ArrayHeader(2).Int32(pair.Key).Str(pair.Value));

    public byte[] ToArray() => buffer.WrittenSpan.ToArray();

    private WireWriter ArrayHeader(int count) => Write((ref writer) => writer.WriteArrayHeader(count));

    private WireWriter List<T>(IReadOnlyCollection<T>? items, Action<T> writeItem)
    {
        ArgumentNullException.ThrowIfNull(items);
        // The count goes first, as a MessagePack array has no end mark. So writeItem must write
        // exactly one value for each item.
        ArrayHeader(items.Count);
        foreach (var item in items)
        {
            writeItem(item);
        }

        return this;
    }

    private WireWriter Write(ValueWriter write)
    {
        var writer = new MessagePackWriter(buffer);
        write(ref writer);
        // The writer keeps its own position and is dropped after this call; without the flush its
        // bytes would not count as written in the buffer.
        writer.Flush();
        return this;
    }
}
