using System.Text;

namespace Mellowpop.Engine.Content;

/// <summary>
/// The named definitions in the YAML files below some asset folders. A definition can inherit from others with
/// <c>base</c> and fill their <c>$variables</c> with <c>with</c>. A file is parsed when one of its names is needed.
/// </summary>
public sealed class Catalog
{
    private const int DeepestInheritance = 32;

    private readonly AssetLibrary library;
    private readonly Dictionary<string, List<string>> filesByName = [];
    private readonly Dictionary<string, ContentMap> parsedFiles = [];

    internal Catalog(AssetLibrary library, IEnumerable<string> folders)
    {
        this.library = library;
        foreach (string folder in folders)
        {
            foreach (string file in library.Files(folder, ".yaml"))
            {
                AddNames(file, library.ReadBytes(file)!);
            }
        }
    }

    public IEnumerable<string> Names => filesByName.Keys;

    public static Catalog Of(params string[] folders) => Host.Current.Library.Catalog(folders);

    /// <summary>The definition with its bases merged in and its variables filled, or null.</summary>
    public ContentMap? Find(string name) => Written(name) is { } written ? Expand(written) : null;

    /// <summary>Whether the definition is only there to be inherited from: it says <c>abstract: true</c>.</summary>
    public bool IsAbstract(string name) => Written(name)?.Get("abstract", false) ?? false;

    /// <summary>
    /// Lets go of the files read so far. What was made from them keeps what it needs; a name looked for later reads its
    /// file again.
    /// </summary>
    internal void ForgetReadFiles() => parsedFiles.Clear();

    public ContentMap Expand(ContentMap definition)
    {
        var merged = Inherit(definition, depth: 0);
        var variables = merged["with"]?.AsMap();
        merged.Entries.Remove("base");
        merged.Entries.Remove("with");
        merged.Entries.Remove("abstract");
        return variables is null ? merged : ContentMerger.Fill(merged, FillOneAnother(variables)).AsMap();
    }

    /// <summary>A variable's value may name another variable, and that one a third.</summary>
    private static ContentMap FillOneAnother(ContentMap variables) =>
        ContentMerger.Fill(ContentMerger.Fill(variables, variables), variables).AsMap();

    /// <summary>
    /// Notes the keys at the start of a line, up to a colon on it, that are not comments, quoted or list items. Its
    /// bytes are looked through, not a decoded text: the first use of a catalog looks through all of its files.
    /// </summary>
    private void AddNames(string file, byte[] text)
    {
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        for (int start = text.AsSpan().StartsWith(bom) ? bom.Length : 0; start < text.Length; start++)
        {
            int end = text.AsSpan(start).IndexOfAny((byte)':', (byte)'\n', (byte)'\r');
            bool isKey = end > 0 && text[start + end] == ':' && text[start] is not ((byte)'#' or (byte)'\'' or
                (byte)'"' or (byte)'-' or (byte)' ' or (byte)'\t' or (byte)'\f' or (byte)'\v');
            string? name = isKey ? Encoding.UTF8.GetString(text, start, end) : null;
            if (name is not null && !char.IsWhiteSpace(name[0]))
            {
                filesByName.TryAdd(name, []);
                filesByName[name].Add(file);
            }

            int lineEnd = text.AsSpan(start).IndexOf((byte)'\n');
            start = lineEnd < 0 ? text.Length : start + lineEnd;
        }
    }

    private ContentMap Inherit(ContentMap definition, int depth)
    {
        var merged = definition with { Entries = [] };
        foreach (var name in definition["base"]?.AsOneOrMore() ?? [])
        {
            var parent = Written(name.AsText()) ?? throw name.Error($"unknown base '{name.AsText()}'");
            merged = depth < DeepestInheritance
                ? ContentMerger.Merge(merged, Inherit(parent, depth + 1))
                : throw name.Error($"'{name.AsText()}' inherits from itself");
        }

        return ContentMerger.Merge(merged, ContentMerger.NestChildPaths(definition));
    }

    private ContentMap? Written(string name)
    {
        if (!filesByName.TryGetValue(name, out var files))
        {
            return null;
        }

        if (!parsedFiles.TryGetValue(files[0], out var parsed))
        {
            parsedFiles[files[0]] = parsed = library.ParseFile(files[0])!.AsMap();
        }

        var written = parsed.Require(name).AsMap();
        return files.Count == 1 ? written : throw written.Error($"'{name}' is also defined in {files[1]}");
    }
}
