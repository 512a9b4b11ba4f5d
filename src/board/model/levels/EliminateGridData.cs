/*
 * Reads one cell of a page from its text record and writes it back. ToGridData takes the fields by
 * position, checks coordinates against the board, and hands items, spawners, exits, portal and
 * clapboards to their own parsers; ToGridString must emit the fields in that same order. In memory
 * the side records sit in slots indexed by direction, while the text lists just the used ones, so
 * ReadSides and Filled convert between the two forms. Next cells are kept as parallel row and
 * column arrays that only make sense read together.
 */
namespace Mellowpop.Board.Model;

/// <summary>One cell of a page. Arrays of four are indexed by <see cref="EliminateDirection"/>.</summary>
internal sealed class EliminateGridData
{
    private const int SideCount = EliminateConstant.SideCount;
    /// <summary>
    /// Has to equal the length of the nexts array in DirectionNextGrids, because ReadNextGrids
    /// checks against this number before it writes into that array.
    /// </summary>
    private const int NextSlotCount = 3;
    private const int NoCell = -1;

    /// <summary>
    /// The column; hIndex is the row. The text stores the column first, whereas RequireOnBoard is
    /// given the row first.
    /// </summary>
    public int wIndex;
    public int hIndex;

    /// <summary>The rows and the columns of the cells that a piece may fall to, for each fall direction.</summary>
    public DirectionNextGrids[] nextGridsH = Fresh<DirectionNextGrids>();
    /// <summary>
    /// Indexed by direction and then by slot: nextGridsH[d].nexts[s] and nextGridsW[d].nexts[s]
    /// together name one cell.
    /// </summary>
    public DirectionNextGrids[] nextGridsW = Fresh<DirectionNextGrids>();

    /// <summary>The direction in which pieces fall.</summary>
    public EliminateDirection direction;

    public EliminateItemData[] items = [];
    public EliminateSpwanData[] spawners = Fresh<EliminateSpwanData>();
    public EliminateExitData[] exits = Fresh<EliminateExitData>();

    /// <summary>The portal whose entry is this cell.</summary>
    public EliminatePortalData portal = new();

    public EliminateClapBoardData[] clapBoards = Fresh<EliminateClapBoardData>();

    /// <summary>The kind of the cell's dye marking, or None.</summary>
    public EliminateItemType varyType;

    /// <summary>How strongly missiles, generators and the reshuffle prefer this cell.</summary>
    public int weight;

    public static EliminateGridData ToGridData(string gridString, int symbolIndex)
    {
        // Ten fields, 0 to 9, are required. The weight in field 10 is optional and falls back to
        // 0.
        var fields = new RecordReader("cell", gridString, symbolIndex, leastFields: 10);
        var place = fields.Packed(0, length: 2);
        var grid = new EliminateGridData
        {
            wIndex = EliminateUtility.WordToNumber(place[0]),
            hIndex = EliminateUtility.WordToNumber(place[1]),
            direction = fields.Direction(3),
            items = fields.ChildrenIfLong(4, EliminateItemData.ToItemData),
            spawners = ReadSides(fields, 5, EliminateSpwanData.ToSpawnData),
            exits = ReadSides(fields, 6, EliminateExitData.ToExitData),
            portal = fields.IsLong(7) ? EliminatePortalData.ToPortalData(fields[7]) : new(),
            clapBoards = ReadSides(fields, 8, (text, _) => EliminateClapBoardData.ToClapboardData(text)),
            varyType = fields.Kind(9),
            weight = fields.Exists(10) ? fields.Int(10) : 0,
        };
        fields.RequireOnBoard(grid.hIndex, grid.wIndex);

        // A collector is listed on the page at its own place.
        foreach (var item in grid.items)
        {
            fields.RequireOnBoard(item.gridH, item.gridW);
        }

        // Without this field the cell keeps its fresh arrays: four directions whose slots are all
        // -1.
        if (fields.IsLong(1))
        {
            grid.ReadNextGrids(fields);
        }

        return grid;
    }

    public static string ToGridString(EliminateGridData gridData, int symbolIndex)
    {
        // Rows and columns are paired before either is written, so both lists drop the same slots
        // and stay aligned. A direction without next cells still gives an empty entry, which keeps
        // the later directions at their index.
        var links = gridData.nextGridsH.Zip(gridData.nextGridsW, UsedSlots).ToArray();
        var hasPortal = gridData.portal.direction != EliminateDirection.None;
        return new RecordWriter(symbolIndex)
            .Letters(gridData.wIndex, gridData.hIndex)
            .List(links.Select(cells => RecordWriter.LettersOf(cells.Select(cell => cell.Row))))
            .List(links.Select(cells => RecordWriter.LettersOf(cells.Select(cell => cell.Column))))
            .Direction(gridData.direction)
            .Children(EliminateItemData.WithoutEmpty(gridData.items), EliminateItemData.ToItemString)
            .Children(Filled(gridData.spawners), EliminateSpwanData.ToSpawnString)
            .Children(Filled(gridData.exits), EliminateExitData.ToExitString)
            .Text(hasPortal ? EliminatePortalData.ToPortalString(gridData.portal) : "")
            .List(Filled(gridData.clapBoards).Select(EliminateClapBoardData.ToClapboardString))
            .Kind(gridData.varyType)
            .Number(gridData.weight)
            .ToString();
    }

    /// <summary>
    /// Creates a separate object for each slot, so that filling one direction leaves the others
    /// untouched.
    /// </summary>
    private static T[] Fresh<T>(int count = SideCount)
        where T : new() => [.. Enumerable.Range(0, count).Select(_ => new T())];

    /// <summary>
    /// Skips null slots and those with side None. The position in the array is lost, but each
    /// record carries its own side, from which ReadSides finds the slot again.
    /// </summary>
    private static IEnumerable<T> Filled<T>(T[] slots)
        where T : ISideRecord => slots.Where(record => record is { Side: not EliminateDirection.None });

    /// <summary>
    /// A slot counts only if both coordinates are set. Gaps close up: rows 3, -1, 5 with columns 2,
    /// -1, 4 give (3, 2) and (5, 4), which are read back into slots 0 and 1.
    /// </summary>
    private static (int Row, int Column)[] UsedSlots(DirectionNextGrids rows, DirectionNextGrids columns) =>
        [.. rows.nexts.Zip(columns.nexts).Where(cell => cell.First != NoCell && cell.Second != NoCell)];

    private static T[] ReadSides<T>(RecordReader fields, int field, Func<string, int, T> parse)
        where T : ISideRecord, new()
    {
        // Sides that the text does not list keep these default records.
        var slots = Fresh<T>();
        foreach (var record in fields.ChildrenIfLong(field, parse))
        {
            fields.Require(record.Side != EliminateDirection.None, $"has an entry without a side in field {field}");
            // The side is the array index, hence the check for None before it. If two records name
            // the same side, the later one replaces the earlier.
            slots[(int)record.Side] = record;
        }

        return slots;
    }

    private void ReadNextGrids(RecordReader fields)
    {
        var (rows, columns) = (fields.Elements(1), fields.Elements(2));
        fields.Require(rows.Length >= SideCount, "has next cells for fewer than four directions");
        // Columns may outnumber rows, here and within a direction; the surplus is ignored because
        // the row counts drive both loops.
        fields.Require(columns.Length >= rows.Length, "has next rows without columns");
        // Sized by the text, so more than four directions are accepted and kept. Slots beyond
        // those listed stay at -1.
        nextGridsH = Fresh<DirectionNextGrids>(rows.Length);
        nextGridsW = Fresh<DirectionNextGrids>(rows.Length);
        for (var side = 0; side < rows.Length; side++)
        {
            fields.Require(rows[side].Length <= NextSlotCount, "has more than three next cells in one direction");
            fields.Require(columns[side].Length >= rows[side].Length, "has next rows without columns");
            for (var slot = 0; slot < rows[side].Length; slot++)
            {
                var row = nextGridsH[side].nexts[slot] = EliminateUtility.WordToNumber(rows[side][slot]);
                var column = nextGridsW[side].nexts[slot] = EliminateUtility.WordToNumber(columns[side][slot]);
                fields.RequireOnBoard(row, column);
            }
        }
    }

    /// <summary>One coordinate of the three next cells of a direction; -1 marks an empty slot.</summary>
    public sealed class DirectionNextGrids
    {
        public int[] nexts = [NoCell, NoCell, NoCell];
    }
}
