/*
 * Rebuilds a content tree from its binary form by reading fields in the order in which
 * ContentWriter writes them. Read handles one node and recurses through ReadItems and ReadEntries.
 * Two lists, one of finished nodes and one of finished item collections, resolve back references
 * by number, so whatever was shared when written is one object again.
 */
namespace Mellowpop.Engine.Content;

/// <summary>Reads what <see cref="ContentWriter"/> wrote; anything else is an <see cref="InvalidDataException"/>.</summary>
internal sealed class ContentReader(BinaryReader reader, string file)
{
    private readonly List<ContentNode> nodes = [];
    private readonly List<object> itemLists = [];

    public ContentNode ReadDocument()
    {
        if (reader.ReadInt32() != ContentForm.Mark)
        {
            throw new InvalidDataException("not content");
        }

        var root = Read();
        // Bytes left after the root mean that this isn't a whole document of this form.
        return reader.BaseStream.Position == reader.BaseStream.Length ? root : throw new InvalidDataException("too long");
    }

    /// <summary>
    /// The file name isn't stored with the nodes; each gets the one given to the constructor.
    /// </summary>
    private ContentNode Read()
    {
        byte kind = reader.ReadByte();
        if (kind == ContentForm.Earlier)
        {
            return Earlier(nodes);
        }

        int line = reader.Read7BitEncodedInt();
        string? key = reader.ReadBoolean() ? reader.ReadString() : null;
        ContentNode node = kind switch
        {
            ContentForm.Text => new ContentText(file, line, reader.ReadString()),
            ContentForm.Nothing => new ContentNothing(file, line),
            ContentForm.List => new ContentList(file, line, ReadOnce(ReadItems)),
            ContentForm.Map => new ContentMap(file, line, ReadOnce(ReadEntries)),
            _ => throw new InvalidDataException($"no kind {kind}"),
        };
        node = key is null ? node : node with { Key = key };
        // Added after its children and with its key set, to match the writer's numbering: in a
        // list of two texts, the texts are 0 and 1 and the list is 2. A back reference gets no
        // number of its own.
        nodes.Add(node);
        return node;
    }

    private List<ContentNode> ReadItems()
    {
        int count = reader.Read7BitEncodedInt();
        // A negative count throws an ArgumentException here, which ParsedContent treats as having
        // no usable copy.
        List<ContentNode> items = new(count);
        for (int i = 0; i < count; i++)
        {
            items.Add(Read());
        }

        return items;
    }

    private OrderedDictionary<string, ContentNode> ReadEntries()
    {
        int count = reader.Read7BitEncodedInt();
        OrderedDictionary<string, ContentNode> entries = new(count);
        for (int i = 0; i < count; i++)
        {
            string key = reader.ReadString();
            if (!entries.TryAdd(key, Read()))
            {
                throw new InvalidDataException($"'{key}' twice");
            }
        }

        return entries;
    }

    /// <summary>
    /// Items are numbered apart from nodes, since nodes that differ only in key or line can share
    /// one collection.
    /// </summary>
    private T ReadOnce<T>(Func<T> readNew)
        where T : class
    {
        byte form = reader.ReadByte();
        if (form == ContentForm.SameItems)
        {
            // The numbers cover lists and maps alike, so one that leads to the other kind is
            // refused.
            return Earlier(itemLists) as T ?? throw new InvalidDataException("items of another kind");
        }

        var itemList = form == ContentForm.NewItems ? readNew() : throw new InvalidDataException($"no form {form}");
        itemLists.Add(itemList);
        return itemList;
    }

    private T Earlier<T>(List<T> seen)
    {
        int number = reader.Read7BitEncodedInt();
        // Only what is already finished can be referred to, so a node can't refer to itself or to
        // a later one.
        return number >= 0 && number < seen.Count ? seen[number] : throw new InvalidDataException("no such node");
    }
}
