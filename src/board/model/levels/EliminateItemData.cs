namespace Mellowpop.Board.Model;

/// <summary>An item of a cell, or a multi-cell element with the items that it puts into the cells it covers.</summary>
internal sealed class EliminateItemData
{
    public EliminateItemType itemType = EliminateItemType.Match1;

    /// <summary>Carried by the format; the board does not read it.</summary>
    public bool isRandomItem;

    public int gridH;
    public int gridW;

    /// <summary>A milk conveyer's end-to-end flag.</summary>
    public bool isFilthy;

    public EliminateItemType controllerType;
    public EliminateItemData[] itemListeners = [];

    /// <summary>Carried by the format; the board does not read them.</summary>
    public EliminateItemData[] tails = [];

    /// <summary>A route or a row of cells; for a grass generator the upward branch.</summary>
    public int[] pathH = [];
    public int[] pathW = [];

    public EliminateCollectData collectData = new();

    /// <summary>The kinds that a slot machine can produce.</summary>
    public int[] slotsTypes =
    [
        (int)EliminateItemType.Exchange, (int)EliminateItemType.Bomb,
        (int)EliminateItemType.Vertical, (int)EliminateItemType.Missle,
    ];

    /// <summary>Above 0 it replaces the template's life count; a stripe reads it as its length.</summary>
    public int lifeCount = -1;

    /// <summary>Bits whose meaning depends on the kind: ice-cream kinds, bulb colours, bear faces.</summary>
    public long typeState = EliminateConstant.ICECREAM_DEFAULT_STATE;

    /// <summary>A grass generator's branches: 1 downward, 2 leftward, 3 rightward.</summary>
    public int[] pathH1 = [];
    public int[] pathW1 = [];
    public int[] pathH2 = [];
    public int[] pathW2 = [];
    public int[] pathH3 = [];
    public int[] pathW3 = [];

    public static EliminateItemData ToItemData(string itemString, int symbolIndex)
    {
        if (itemString.Length <= 1)
        {
            return new() { itemType = EliminateItemType.None };
        }

        var fields = new RecordReader("item", itemString, symbolIndex);
        fields.Require(symbolIndex + 1 < EliminateConstant.SplitSymbol.Count, "is nested too deeply");
        var place = fields.Packed(1, length: 4);
        var item = new EliminateItemData
        {
            itemType = fields.Kind(0),
            isRandomItem = place[0] == '1',
            gridH = EliminateUtility.WordToNumber(place[1]),
            gridW = EliminateUtility.WordToNumber(place[2]),
            isFilthy = place[3] == '1',
            controllerType = fields.Kind(2),
            itemListeners = fields.ChildrenIfLong(3, ToItemData),
            tails = fields.ChildrenIfLong(4, ToItemData),
            collectData = fields.IsLong(7) ? fields.Child(7, EliminateCollectData.ToCollectData) : new(),
            lifeCount = fields.IntOr(9, -1),
            typeState = fields.Exists(10) ? fields.Long(10) : EliminateConstant.ICECREAM_DEFAULT_STATE,
        };
        if (fields.IsPresent(8))
        {
            item.slotsTypes = fields.Ints(8);
        }

        item.ReadPaths(fields);
        foreach (var listener in item.itemListeners)
        {
            fields.RequireOnBoard(listener.gridH, listener.gridW);
        }

        return item;
    }

    public static string ToItemString(EliminateItemData itemData, int symbolIndex) =>
        itemData.itemType == EliminateItemType.None
            ? ""
            : new RecordWriter(symbolIndex)
                .Kind(itemData.itemType)
                .Text(RecordWriter.FlagOf(itemData.isRandomItem)
                    + RecordWriter.LettersOf(itemData.gridH, itemData.gridW)
                    + RecordWriter.FlagOf(itemData.isFilthy))
                .Kind(itemData.controllerType)
                .Children(itemData.itemListeners, ToItemString)
                .Children(itemData.tails, ToItemString)
                .Path(itemData.pathH, itemData.pathW)
                .ChildIf(
                    itemData.collectData.collectType != EliminateItemType.None,
                    itemData.collectData,
                    EliminateCollectData.ToCollectString)
                .Numbers(itemData.slotsTypes)
                .NumberIf(itemData.lifeCount > 0, itemData.lifeCount)
                .Number(itemData.typeState)
                .Path(itemData.pathH1, itemData.pathW1)
                .Path(itemData.pathH2, itemData.pathW2)
                .Path(itemData.pathH3, itemData.pathW3)
                .ToString();

    public static IEnumerable<EliminateItemData> WithoutEmpty(EliminateItemData[] items) =>
        items.Where(item => item is { itemType: not EliminateItemType.None });

    private static (int[] Rows, int[] Columns) ReadPath(RecordReader fields, int rowField)
    {
        if (!fields.IsPresent(rowField))
        {
            return ([], []);
        }

        var (rows, columns) = fields.Cells(rowField);
        Array.Clear(columns, rows.Length, columns.Length - rows.Length);
        return (rows, columns);
    }

    // Unlike the first path, a further one whose column field is absent is no fault.
    private static (int[] Rows, int[] Columns) ReadFurtherPath(RecordReader fields, int rowField) =>
        fields.Exists(rowField + 1) ? ReadPath(fields, rowField) : ([], []);

    private void ReadPaths(RecordReader fields)
    {
        (pathH, pathW) = ReadPath(fields, 5);
        (pathH1, pathW1) = ReadFurtherPath(fields, 11);
        (pathH2, pathW2) = ReadFurtherPath(fields, 13);
        (pathH3, pathW3) = ReadFurtherPath(fields, 15);
    }
}
