/*
 * Builds a table from symbols to their meanings in the constructor and answers lookups from it
 * afterwards. Common symbols go in first, so a page's entry for the same symbol replaces the
 * common one whole. Complete lays each meaning over the defaults of its item's kind, so "kinds"
 * must be read before the symbols are.
 */
namespace Mellowpop.LevelCompiler;

/// <summary>What the symbols of a page stand for: the common ones, and the page's own over them.</summary>
internal sealed class Legend
{
    /// <summary>
    /// The weight of one mention: a kind named twice in a list of symbols gets 200 beside another's
    /// 100.
    /// </summary>
    private const int UsualRate = 100;

    private static readonly string[] Keys =
    [
        "item", "area", "group", "listeners", "lives", "path", "endToEnd", "strips", "collect", "count", "priority",
        "colors", "gives", "state", "fall", "walls", "exit", "dye", "weight", "portalIn", "portalOut", "hidden",
        "spawn",
    ];

    /// <summary>
    /// One symbol can stand for several meanings at once, hence the array.
    /// </summary>
    private readonly Dictionary<char, ContentMap[]> meanings = [];
    private readonly ContentMap kinds;

    public Legend(ContentMap common, ContentNode? own)
    {
        kinds = common.Require("kinds").AsMap();
        foreach (var (symbol, meaning) in common.Require("legend").AsMap().Entries.Concat(own?.AsMap().Entries ?? []))
        {
            // A symbol is one character. '-' marks a hole in a drawing and a space parts its
            // cells, so neither could be found there.
            meanings[symbol is [not ('-' or ' ')] ? symbol[0] : throw meaning.Error($"'{symbol}' can't be a symbol")] =
                [.. meaning.AsOneOrMore().Select(Complete)];
        }
    }

    public IEnumerable<char> Symbols => meanings.Keys;

    /// <summary>
    /// Null for a symbol that the legend doesn't have; the caller decides whether that is an error.
    /// </summary>
    public ContentMap[]? Find(char symbol) => meanings.GetValueOrDefault(symbol);

    /// <summary>A list of kinds, or symbols such as "rgb".</summary>
    public EliminateItemType[] Kinds(ContentNode? content) => content switch
    {
        null => [],
        ContentText text => [.. text.Text.Where(symbol => symbol != ' ').Select(symbol => KindOf(symbol, content))],
        _ => content.As<EliminateItemType[]>(),
    };

    /// <summary>How many colours from the first on, which ones, or a weight for each.</summary>
    public Dictionary<EliminateItemType, int> Rates(ContentNode content) => content switch
    {
        ContentMap => content.As<Dictionary<EliminateItemType, int>>(),
        ContentText { Text: [>= '1' and <= '6' and var count] } =>
            Enumerable.Range(1, count - '0').ToDictionary(colour => (EliminateItemType)colour, _ => UsualRate),
        _ => Kinds(content).CountBy(kind => kind).ToDictionary(kind => kind.Key, kind => kind.Value * UsualRate),
    };

    /// <summary>
    /// Only the symbol's first meaning counts, and it must have an item.
    /// </summary>
    private EliminateItemType KindOf(char symbol, ContentNode at) =>
        Find(symbol)?[0]["item"]?.As<EliminateItemType>() ?? throw at.Error($"'{symbol}' stands for no item");

    private ContentMap Complete(ContentNode written)
    {
        // A bare value is short for a map with only an "item", and keeps its own position for
        // errors.
        var meaning = written as ContentMap ?? new ContentMap(written.File, written.Line, new() { ["item"] = written });
        if (meaning["item"] is { } item && kinds[item.As<EliminateItemType>().ToString()] is { } defaults)
        {
            meaning = ContentMerger.Merge(defaults.AsMap(), meaning);
        }

        // Checked after the merge, so the defaults under "kinds" are held to the same keys.
        meaning.AllowOnly(Keys);
        return meaning;
    }
}
