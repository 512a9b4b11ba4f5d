/*
 * Goes through a page's cells in reading order and makes one record for each element, however many
 * cells it covers. Add gathers the element's cells, marks them as covered so that later cells of
 * the same element are passed over, and has Describe fill in the record. The record ends up in
 * ByCell, or in Controllers if the element has listeners. The work is done in the constructor, so
 * both collections are complete once it returns. Areas are kept in reading order throughout, and
 * several methods rely on that.
 */
namespace Mellowpop.LevelCompiler;

/// <summary>Makes the item records of a page: those of its cells, and the elements that cover several.</summary>
internal sealed class ItemCompiler
{
    private readonly PageSource page;
    /// <summary>
    /// The element is part of the key because a cell can hold several, and covering one must not
    /// hide the others.
    /// </summary>
    private readonly HashSet<(Place Place, object Element)> covered = [];

    public ItemCompiler(PageSource page)
    {
        this.page = page;
        // Each cell gets a list, even if it stays empty, so that a lookup by a cell of the page
        // can't miss.
        ByCell = page.Cells.Keys.ToDictionary(place => place, _ => new List<EliminateItemData>());
        foreach (var (place, meanings) in page.Cells)
        {
            // A meaning without an item makes no record here.
            foreach (var meaning in meanings.Where(meaning => meaning["item"] is not null))
            {
                Add(place, meaning);
            }
        }
    }

    public Dictionary<Place, List<EliminateItemData>> ByCell { get; }

    public List<EliminateItemData> Controllers { get; } = [];

    // Cells are of one element when they share its symbol or, across symbols, its group.
    private static object ElementOf(ContentMap meaning) => meaning["group"]?.AsText() ?? (object)meaning.Entries;

    /// <summary>
    /// Goes right and then down, which is reading order, with H falling: 2 by 2 from (4, 1) gives
    /// (4, 1), (4, 2), (3, 1), (3, 2).
    /// </summary>
    private static IEnumerable<Place> Block(Place topLeft, int width, int height) =>
        from down in Enumerable.Range(0, height)
        from right in Enumerable.Range(0, width)
        select new Place(topLeft.H - down, topLeft.W + right);

    /// <summary>
    /// Needs a non-empty area in reading order: its first cell then lies in the top row and its
    /// last in the bottom one. Columns have no such order, so they are searched.
    /// </summary>
    private static (int Width, int Height) Extent(List<Place> area) =>
        (area.Max(place => place.W) - area.Min(place => place.W) + 1, area[0].H - area[^1].H + 1);

    private void Add(Place place, ContentMap meaning)
    {
        object element = ElementOf(meaning);
        if (covered.Contains((place, element)))
        {
            return;
        }

        var area = AreaFrom(place, meaning, element);
        covered.UnionWith(area.Select(cell => (cell, element)));
        var item = Describe(place, meaning, area);
        if (item.itemType.IsStripeHead())
        {
            // The record must lie in the cell of the stripe's head, which need not be the first
            // cell in reading order.
            place = LayStripe(item, area);
        }

        // An explicit nothing counts like a missing key.
        if (meaning["listeners"] is null or ContentNothing)
        {
            ByCell[place].Add(item);
            return;
        }

        item.controllerType = item.itemType;
        // Listeners follow the reading order of the area, and the index picks the kind of each.
        item.itemListeners = [.. area.Select((cell, index) => Listener(cell, index, element))];
        Controllers.Add(item);
    }

    /// <summary>A stripe is as long as it is drawn. Answers the cell of its head, the end that it grows from.</summary>
    private Place LayStripe(EliminateItemData stripe, List<Place> area)
    {
        var direction = stripe.itemType.StripeDirection();
        // A stripe that goes up starts at its lowest cell and one that goes left at its rightmost,
        // the last in reading order; the other two start at the first.
        var head = direction is EliminateDirection.Up or EliminateDirection.Left ? area[^1] : area[0];
        var (width, height) = Extent(area);
        int length = direction is EliminateDirection.Up or EliminateDirection.Down ? height : width;
        // The second test refuses bends and thick shapes: an L of 3 cells is only 2 long. A line
        // of 5 cells passes and gets a lifeCount of 4, as the head is not counted.
        if (length < 2 || length != area.Count)
        {
            throw page.Drawing.Error(head, $"{stripe.itemType} must be one line of two or more cells, along its way");
        }

        (stripe.gridH, stripe.gridW, stripe.lifeCount) = (head.H, head.W, length - 1);
        return head;
    }

    /// <summary>The cells of the element whose first cell in reading order this is, in reading order.</summary>
    private List<Place> AreaFrom(Place first, ContentMap meaning, object element)
    {
        // Without "area" each cell is an element of its own, even beside cells with the same
        // symbol.
        if (meaning["area"] is not { } shape)
        {
            return [first];
        }

        var joined = Joined(first, element);
        if (shape is ContentText { Text: "any" })
        {
            return joined;
        }

        // A "rectangle" takes the size of all the joined cells, whereas [w, h] cuts a piece of
        // that size from them. Four columns by two rows drawn with [2, 2] become two elements, the
        // second starting at the first cell still uncovered.
        var (width, height) = shape is ContentText { Text: "rectangle" }
            ? Extent(joined)
            : shape.As<int[]>() is [var columns, var rows] ? (columns, rows) : throw shape.Error("expected [w, h]");
        List<Place> block = [.. Block(first, width, height)];
        // The block starts at the first cell, so a shape with gaps, or with a lower row that
        // sticks out to the left, fails here.
        return block.All(joined.Contains)
            ? block
            : throw page.Drawing.Error(first, $"{meaning["item"]!.AsText()} must fill {width} by {height} cells");
    }

    /// <summary>
    /// Follows neighbours that belong to the element and are not yet taken by an earlier one.
    /// </summary>
    private List<Place> Joined(Place first, object element)
    {
        List<Place> found = [first];
        // The list grows while it is walked, so the loop ends when no cell adds a new neighbour.
        for (int i = 0; i < found.Count; i++)
        {
            found.AddRange(Place.Directions.Select(found[i].Step).Where(next =>
                !found.Contains(next) && !covered.Contains((next, element)) && PartOf(next, element) is not null));
        }

        // Cells were found in order of distance; going through the page's cells puts them back in
        // reading order, which Extent, LayStripe and the listeners need.
        return [.. page.Cells.Keys.Where(found.Contains)];
    }

    private ContentMap? PartOf(Place place, object element) =>
        page.Cells.GetValueOrDefault(place)?.FirstOrDefault(meaning => ElementOf(meaning).Equals(element));

    /// <summary>
    /// Each cell's own symbol supplies the kinds, which repeat over the area: with two kinds, five
    /// cells take the first, second, first, second, first.
    /// </summary>
    private EliminateItemData Listener(Place cell, int index, object element)
    {
        var kinds = PartOf(cell, element)!.Require("listeners").As<EliminateItemType[]>();
        return new EliminateItemData { itemType = kinds[index % kinds.Length], gridH = cell.H, gridW = cell.W };
    }

    private EliminateItemData Describe(Place place, ContentMap meaning, List<Place> area)
    {
        var (width, height) = Extent(area);
        var item = new EliminateItemData
        {
            itemType = meaning.Require("item").As<EliminateItemType>(),
            gridH = place.H,
            gridW = place.W,
            isFilthy = meaning.Get("endToEnd", false),
            lifeCount = meaning.Get("lives", -1),
            collectData = new EliminateCollectData
            {
                collectType = meaning.Get("collect", EliminateItemType.None),
                count = meaning.Get("count", 1),
                width = meaning.Get("priority", width),
                height = height,
            },
        };
        // Without "gives" the record keeps the value it was created with.
        item.slotsTypes = meaning["gives"] is { } gives ? [.. page.Legend.Kinds(gives).Cast<int>()] : item.slotsTypes;
        // "colors" goes before "state", which is then not read.
        item.typeState = meaning["colors"] is { } colors
            ? StateWords.Of(item.itemType, colors, page.Legend)
            : meaning.Get("state", item.typeState);
        AddPaths(item, place, meaning);
        return item;
    }

    /// <summary>
    /// "strips" fills four pairs of path arrays, with an empty route for a direction left out, and
    /// "path" is then not read.
    /// </summary>
    private void AddPaths(EliminateItemData item, Place place, ContentMap meaning)
    {
        if (meaning["strips"]?.AsMap() is { } strips)
        {
            strips.AllowOnly("Up", "Down", "Left", "Right");
            (item.pathH, item.pathW) = Place.Split(Route(place, strips["Up"]));
            (item.pathH1, item.pathW1) = Place.Split(Route(place, strips["Down"]));
            (item.pathH2, item.pathW2) = Place.Split(Route(place, strips["Left"]));
            (item.pathH3, item.pathW3) = Place.Split(Route(place, strips["Right"]));
            return;
        }

        // The board wants a path from its far end back to the item.
        var route = Route(place, meaning["path"]);
        route.Reverse();
        (item.pathH, item.pathW) = Place.Split(route);
    }

    private List<Place> Route(Place from, ContentNode? steps)
    {
        var route = steps is null ? [] : from.Walk(steps);
        // An empty route passes, so an item without a path is no error.
        return route.All(page.Cells.ContainsKey) ? route : throw page.Drawing.Error(from, "the path leaves the board");
    }
}
