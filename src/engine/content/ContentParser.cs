using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Mellowpop.Engine.Content;

/// <summary>Reads YAML into content nodes.</summary>
public sealed class ContentParser
{
    private readonly Parser parser;
    private readonly string file;
    private readonly Dictionary<AnchorName, ContentNode> anchors = [];

    private ContentParser(string text, string file)
    {
        parser = new Parser(new StringReader(text));
        this.file = file;
    }

    private int Line => (int)(parser.Current?.Start.Line ?? 1);

    public static ContentNode Parse(string text, string file)
    {
        var reader = new ContentParser(text, file);
        try
        {
            reader.parser.Consume<StreamStart>();
            return reader.parser.TryConsume<DocumentStart>(out _) ? reader.ReadNode() : new ContentMap(file, 1, []);
        }
        catch (Exception exception) when (exception is YamlException or InvalidOperationException)
        {
            long line = (exception as YamlException)?.Start.Line ?? reader.Line;
            throw new ContentException($"{file}:{line}: {exception.Message}", exception);
        }
    }

    private ContentNode ReadNode()
    {
        var start = parser.Consume<ParsingEvent>();
        int line = (int)start.Start.Line;
        ContentNode node = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => new ContentNothing(file, line),
            Scalar scalar => new ContentText(file, line, scalar.Value),
            SequenceStart => new ContentList(file, line, ReadItems()),
            MappingStart => new ContentMap(file, line, ReadEntries()),
            AnchorAlias alias when anchors.TryGetValue(alias.Value, out var anchored) => anchored,
            _ => throw new ContentException($"{file}:{line}: expected a value"),
        };
        if (start is NodeEvent { Anchor: { IsEmpty: false } anchor })
        {
            anchors[anchor] = node;
        }

        return node;
    }

    private List<ContentNode> ReadItems()
    {
        List<ContentNode> items = [];
        while (!parser.TryConsume<SequenceEnd>(out _))
        {
            items.Add(ReadNode());
        }

        return items;
    }

    private OrderedDictionary<string, ContentNode> ReadEntries()
    {
        OrderedDictionary<string, ContentNode> entries = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode();
            if (!entries.TryAdd(key.AsText(), ReadNode()))
            {
                throw key.Error($"'{key.AsText()}' is given twice");
            }
        }

        return entries;
    }
}
