using System.Text;
using System.Text.Json;

namespace Mellowpop.Client.Core;

/// <summary>A JSON file of settings, read as the configuration reads it, whose faults are told by file and place.</summary>
public static class SettingsFile
{
    private static readonly JsonDocumentOptions AsConfigurationReads = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Nothing happens when there is no such file.</summary>
    /// <exception cref="ContentException">It is not JSON; the message gives the file, the line and the column.</exception>
    public static void Check(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), AsConfigurationReads);
        }
        catch (JsonException fault)
        {
            // The reader's own message ends in the place, counted from 0, which is given here first and from 1.
            string reason = fault.Message.Split([" Path:", " LineNumber:"], StringSplitOptions.None)[0];
            throw new ContentException(
                $"{path}:{fault.LineNumber + 1}:{fault.BytePositionInLine + 1}: {reason}", fault);
        }
    }

    /// <summary>
    /// Checks the form, and refuses a setting that the game does not read, which the configuration would pass over
    /// in silence. Keys are compared as the configuration compares them, ignoring case.
    /// </summary>
    /// <param name="known">Keys such as <c>Save:StoreKey</c>.</param>
    /// <exception cref="ContentException">The file is malformed or holds an unknown setting, named.</exception>
    public static void CheckKeys(string path, IReadOnlySet<string> known)
    {
        Check(path);
        if (!File.Exists(path))
        {
            return;
        }

        foreach (var (key, line, column) in Values(path))
        {
            if (!known.Contains(key))
            {
                throw new ContentException(
                    $"{path}:{line}:{column}: The game reads no setting '{key}' from this file.");
            }
        }
    }

    /// <summary>The key of each value in a well-formed file, as the configuration names it, and its place.</summary>
    public static IEnumerable<SettingPlace> Values(string path) => Entries(path, empties: false);

    /// <summary>
    /// The key of each object or list with nothing in it, and its place: the configuration keeps it as a value, of
    /// none or an empty text, that hides the layers below as a value would.
    /// </summary>
    public static IEnumerable<SettingPlace> EmptySections(string path) => Entries(path, empties: true);

    /// <param name="empties">Whether to give the objects and lists with nothing in them, rather than the values.</param>
    /// <remarks>
    /// The start reads its settings before anything else. Places are a class and gathered in a list: queries of tuples
    /// had the runtime compile code for each of them first, and the settings took 45 ms to read where they take 31.
    /// </remarks>
    private static List<SettingPlace> Entries(string path, bool empties)
    {
        byte[] bytes = File.ReadAllBytes(path);
        int start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        List<SettingPlace> places = [];
        var reader = new Utf8JsonReader(
            bytes.AsSpan(start),
            new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });

        // The key of each object or list that is open, and for a list the index of its next element.
        Stack<(string Key, int? Next)> open = [];
        (string Key, long At) named = ("", 0);

        // The object or list that has just been opened, while nothing has come in it yet.
        (string Key, long At)? opened = null;
        while (reader.Read())
        {
            var (justOpened, token) = (opened, reader.TokenType);
            opened = null;
            if (token == JsonTokenType.PropertyName)
            {
                named = (Join(open, reader.GetString()!), reader.TokenStartIndex);
                continue;
            }

            if (token is JsonTokenType.EndObject or JsonTokenType.EndArray)
            {
                open.Pop();
                if (empties && justOpened is { } empty && open.Count > 0)
                {
                    places.Add(Place(bytes, empty.Key, empty.At + start));
                }

                continue;
            }

            var (key, at) = open.TryPeek(out var list) && list.Next is { } index
                ? (Join(open, $"{index}"), reader.TokenStartIndex)
                : named;
            if (open.TryPop(out var parent))
            {
                open.Push(parent with { Next = parent.Next + 1 });
            }

            if (token is JsonTokenType.StartObject or JsonTokenType.StartArray)
            {
                open.Push((key, token == JsonTokenType.StartArray ? 0 : null));
                opened = (key, at);
            }
            else if (!empties)
            {
                places.Add(Place(bytes, key, at + start));
            }
        }

        return places;
    }

    private static string Join(Stack<(string Key, int? Next)> open, string name) =>
        open.TryPeek(out var parent) && parent.Key.Length > 0 ? $"{parent.Key}:{name}" : name;

    private static SettingPlace Place(byte[] bytes, string key, long at)
    {
        var before = bytes.AsSpan(0, (int)at);
        int lineStart = before.LastIndexOf((byte)'\n') + 1;
        return new(key, 1 + before.Count((byte)'\n'), 1 + (int)at - lineStart);
    }
}

/// <summary>A setting's key, as the configuration names it, and where it stands in its file, counted from 1.</summary>
public sealed record SettingPlace(string Key, int Line, int Column);
