/*
 * Turns YAML events into content nodes by recursive descent: Parse opens the stream, and ReadNode
 * consumes one value, calling ReadItems or ReadEntries for what is nested. One instance serves one
 * text, because the parser's position, the anchors and the stack of open brackets all advance with
 * the reading. Failures of the YAML library leave Parse as a ContentException that names the file
 * and a line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Mellowpop.Engine.Content;

/// <summary>Reads YAML into content nodes.</summary>
public sealed class ContentParser
{
    private readonly Parser parser;
    private readonly string file;
    private readonly Dictionary<AnchorName, ContentNode> anchors = [];

    // The bracketed lists and maps being read, innermost on top, with the key whose value each is.
    private readonly Stack<(int Line, string? Key)> bracketed = [];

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
        catch (YamlException exception)
        {
            throw new ContentException($"{file}:{exception.Start.Line}: {exception.Message}", exception);
        }
        catch (InvalidOperationException exception)
        {
            // The reader gives up with no word of its own where a bracket is never closed and block lines follow.
            throw new ContentException(reader.Unreadable(), exception);
        }
    }

    private string Unreadable()
    {
        if (!bracketed.TryPeek(out var open))
        {
            return $"{file}:{Line}: the text can't be read here";
        }

        string whose = open.Key is null ? "" : $" of '{open.Key}'";
        return $"{file}:{open.Line}: the bracket{whose} opened here is never closed";
    }

    /// <param name="key">The key whose value this is, to name in an error.</param>
    private ContentNode ReadNode(string? key = null)
    {
        var start = parser.Consume<ParsingEvent>();
        int line = (int)start.Start.Line;
        // Only plain scalars can mean no value, so a quoted "~" or "null" falls through to the
        // next case and stays text.
        ContentNode node = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => new ContentNothing(file, line),
            Scalar scalar => new ContentText(file, line, scalar.Value),
            SequenceStart list => new ContentList(file, line, Bracketed(list.Style == SequenceStyle.Flow, line, key,
                ReadItems)),
            MappingStart map => new ContentMap(file, line, Bracketed(map.Style == MappingStyle.Flow, line, key,
                ReadEntries)),
            AnchorAlias alias when anchors.TryGetValue(alias.Value, out var anchored) => anchored,
            AnchorAlias alias => throw new ContentException(
                $"{file}:{line}: no anchor '&{alias.Value}' comes before it"),
            _ => throw new ContentException($"{file}:{line}: expected a value"),
        };
        // Registered only once the node is finished, so an alias inside its own anchor finds
        // nothing and throws, and no tree can contain itself. An anchor name used again points to
        // the newer node from then on.
        if (start is NodeEvent { Anchor: { IsEmpty: false } anchor })
        {
            anchors[anchor] = node;
        }

        // The key is set on a copy, after the anchor is stored, so each alias carries the key it
        // stands under. The copy still shares its items or entries with the anchored node.
        return key is null ? node : node with { Key = key };
    }

    private T Bracketed<T>(bool isBracketed, int line, string? key, Func<T> read)
    {
        if (!isBracketed)
        {
            return read();
        }

        bracketed.Push((line, key));
        var value = read();
        // Not in a finally: when reading throws, the entry has to stay for Unreadable to find.
        bracketed.Pop();
        return value;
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
            // Keys are read as nodes too, so an alias to a text can be a key, while a list, a map
            // or "~" throws from AsText.
            var key = ReadNode();
            // The value is read before TryAdd can refuse the key, so a duplicate is reported after
            // its value, at the line of the second key.
            if (!entries.TryAdd(key.AsText(), ReadNode(key.AsText())))
            {
                throw key.Error($"'{key.AsText()}' is given twice");
            }
        }

        return entries;
    }
}
