namespace Mellowpop.LevelCompiler;

/// <summary>One page as written: its keys, its drawing, and what each cell's symbols mean.</summary>
internal sealed class PageSource
{
    private const string UsualColors = "5";

    public PageSource(ContentMap keys, ContentMap commonLegend)
    {
        Keys = keys;
        Legend = new Legend(commonLegend, keys["legend"]);
        Drawing = new Drawing(keys.Require("board"));
        foreach (var (place, symbols) in Drawing.Cells)
        {
            Cells[place] =
            [
                .. symbols.SelectMany(symbol =>
                    Legend.Find(symbol) ?? throw Drawing.Error(place, $"'{symbol}' is not in the legend")),
            ];
        }
    }

    public ContentMap Keys { get; }

    public Legend Legend { get; }

    public Drawing Drawing { get; }

    /// <summary>In reading order.</summary>
    public OrderedDictionary<Place, ContentMap[]> Cells { get; } = [];

    public ContentNode Colors => Keys["colors"] ?? new ContentText(Keys.File, Keys.Line, UsualColors);

    /// <summary>What the cell's last symbol with that key says.</summary>
    public ContentNode? Value(Place place, string key) => Values(place, key).LastOrDefault();

    public IEnumerable<ContentNode> Values(Place place, string key) =>
        Cells[place].Select(meaning => meaning[key]).OfType<ContentNode>();
}
