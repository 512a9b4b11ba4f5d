namespace Mellowpop.Engine.Content;

/// <summary>
/// Writes a file's content in the compact form. What the file shares by an alias stays shared: a node or its items
/// met again are written as the number of their first appearance, counted as each is finished.
/// </summary>
internal sealed class ContentWriter(BinaryWriter writer, string file)
{
    private readonly Dictionary<ContentNode, int> nodes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, int> itemLists = new(ReferenceEqualityComparer.Instance);

    /// <summary>False for content that the form can't hold, such as nodes of another file.</summary>
    public bool WriteDocument(ContentNode root)
    {
        writer.Write(ContentForm.Mark);
        return Write(root);
    }

    private bool Write(ContentNode node)
    {
        if (nodes.TryGetValue(node, out int earlier))
        {
            writer.Write(ContentForm.Earlier);
            writer.Write7BitEncodedInt(earlier);
            return true;
        }

        bool isWritten = node.File == file && node switch
        {
            ContentText text => Begin(ContentForm.Text, text) && WriteText(text.Text),
            ContentNothing => Begin(ContentForm.Nothing, node),
            ContentList list => Begin(ContentForm.List, list) && WriteItems(list.Items),
            ContentMap map => Begin(ContentForm.Map, map) && WriteEntries(map.Entries),
            _ => false,
        };
        nodes[node] = nodes.Count;
        return isWritten;
    }

    private bool Begin(byte kind, ContentNode node)
    {
        writer.Write(kind);
        writer.Write7BitEncodedInt(node.Line);
        writer.Write(node.Key is not null);
        return node.Key is null || WriteText(node.Key);
    }

    private bool WriteText(string text)
    {
        writer.Write(text);
        return true;
    }

    private bool WriteItems(IReadOnlyList<ContentNode> items) => WriteOnce(items, () =>
    {
        writer.Write7BitEncodedInt(items.Count);
        return items.All(Write);
    });

    private bool WriteEntries(OrderedDictionary<string, ContentNode> entries) => WriteOnce(entries, () =>
    {
        writer.Write7BitEncodedInt(entries.Count);
        return entries.All(entry => WriteText(entry.Key) && Write(entry.Value));
    });

    private bool WriteOnce(object itemList, Func<bool> writeNew)
    {
        if (itemLists.TryGetValue(itemList, out int earlier))
        {
            writer.Write(ContentForm.SameItems);
            writer.Write7BitEncodedInt(earlier);
            return true;
        }

        writer.Write(ContentForm.NewItems);
        bool isWritten = writeNew();
        itemLists[itemList] = itemLists.Count;
        return isWritten;
    }
}
