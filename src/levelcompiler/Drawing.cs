/*
 * Turns a drawn grid into a map from places to the symbols written there, and translates between
 * places, cell names such as "b3" and source positions. The first line drawn is the top row and
 * has the highest H, while names and error messages count rows from 1 at the top. The constructor
 * sets Width and Height before it reads the rows, since the row check and the error positions
 * depend on them.
 */
using System.Text.RegularExpressions;

namespace Mellowpop.LevelCompiler;

/// <summary>A character grid: the symbols of each cell, and where they were written.</summary>
internal sealed partial class Drawing
{
    /// <summary>
    /// A hole gets no entry in Cells, so a missing key means that there is no cell.
    /// </summary>
    private const string NoCell = "-";

    private readonly ContentNode source;

    public Drawing(ContentNode source)
    {
        this.source = source;
        string[] lines = source.AsText()
            .Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        // One space anywhere makes the whole drawing spaced, and a cell may then hold several
        // symbols: "ab c" is two cells, while "abc" in an unspaced drawing is three.
        bool isSpaced = lines.Any(line => line.Contains(' '));
        string[][] rows = Array.ConvertAll(lines, line => isSpaced
            ? line.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            : [.. line.Select(symbol => symbol.ToString())]);
        (Height, Width) = (rows.Length, rows.FirstOrDefault()?.Length ?? 0);
        if (Height is 0 or > EliminateConstant.MAX_GRID_HEIGHT || Width > EliminateConstant.MAX_GRID_WIDTH)
        {
            throw source.Error($"a board can't have {Width} columns and {Height} rows");
        }

        // Rows are read from the top down, which puts Cells in reading order. In a drawing of 5
        // rows the first gets H 4 and the last H 0.
        for (int row = 0; row < Height; row++)
        {
            ReadRow(Height - 1 - row, rows[row]);
        }
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>In reading order.</summary>
    public OrderedDictionary<Place, string> Cells { get; } = [];

    /// <summary>
    /// The drawing is taken to begin on the line after its source's own: with 4 rows, H 3 is row 1,
    /// one line further down.
    /// </summary>
    public ContentException Error(Place place, string problem) =>
        (source with { Line = source.Line + Height - place.H })
        .Error($"row {Height - place.H}, column {place.W + 1}: {problem}");

    /// <summary>The cells that "b3 c3" or "b3:d4" name; a block skips its holes.</summary>
    public List<Place> Select(ContentNode? names) =>
    [
        .. from name in string.Join(' ', names?.As<string[]>() ?? []).Split(' ', StringSplitOptions.RemoveEmptyEntries)
           let corners = name.Split(':').Select(corner => Locate(corner, names!)).ToArray()
           let block = Cells.Keys.Where(place => IsBetween(place, corners[0], corners[^1])).ToArray()
           from place in block.Length > 0 ? block : throw names!.Error($"there is no cell at {name}")
           select place,
    ];

    /// <summary>
    /// In a board of 5 rows "b3" is H 2, W 1. Whether a cell exists there is left to the caller.
    /// </summary>
    public Place Locate(string name, ContentNode at) => CellName().IsMatch(name)
        ? new Place(Height - int.Parse(name[1..]), name[0] - 'a')
        : throw at.Error($"'{name}' is not a cell like \"b3\"");

    /// <summary>
    /// A product is at most 0 when the place lies between the corners or level with one, so the
    /// corners may come in either order. Between rows 2 and 5, row 3 gives 1 * -2 and is in; row 6
    /// gives 4 * 1 and is out.
    /// </summary>
    private static bool IsBetween(Place place, Place a, Place b) =>
        (place.H - a.H) * (place.H - b.H) <= 0 && (place.W - a.W) * (place.W - b.W) <= 0;

    [GeneratedRegex(@"^[a-i]\d\d?$")]
    private static partial Regex CellName();

    private void ReadRow(int h, string[] cells)
    {
        if (cells.Length != Width)
        {
            throw Error(new Place(h, cells.Length - 1), $"the row has {cells.Length} cells, the first has {Width}");
        }

        for (int w = 0; w < Width; w++)
        {
            if (cells[w] != NoCell)
            {
                Cells[new Place(h, w)] = cells[w];
            }
        }
    }
}
