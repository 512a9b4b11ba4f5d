/*
 * Assembles a page's record from its drawing, legend, flows and items. The constructor works out
 * the calm flow, the flow under wind if the page has one, and the items; Compile then only reads
 * them. The calm flow gives a cell its direction, portal and exit, while the wind adds links and
 * spawners for the direction that it blows there.
 */
namespace Mellowpop.LevelCompiler;

/// <summary>Makes the record of one page.</summary>
internal sealed class PageCompiler
{
    /// <summary>
    /// The order must match that of Place.Directions, since an arrow's index here picks the
    /// direction there.
    /// </summary>
    private const string WindArrows = "^v<>";

    /// <summary>
    /// The kinds that an exit lets out.
    /// </summary>
    private static readonly EliminateItemType[] Leavers = [EliminateItemType.DoughNut, EliminateItemType.Penguin];

    private readonly PageSource page;
    private readonly Flow calm;
    /// <summary>
    /// Null on a page without wind.
    /// </summary>
    private readonly Flow? blown;
    private readonly ItemCompiler items;

    private PageCompiler(PageSource page)
    {
        this.page = page;
        calm = new Flow(page);
        blown = page.Keys["wind"] is { } wind ? ReadWind(wind.AsMap()) : null;
        items = new ItemCompiler(page);
    }

    public static EliminatePageData Compile(PageSource page) => new PageCompiler(page).Compile();

    private EliminatePageData Compile()
    {
        var colors = page.Legend.Rates(page.Colors);
        // Grids are sorted by H and then W, which starts at the bottom left, unlike the reading
        // order of the drawing. The random types and rates come from one dictionary and match by
        // index.
        return new EliminatePageData
        {
            width = page.Drawing.Width,
            height = page.Drawing.Height,
            grids = [.. page.Cells.Keys.OrderBy(place => (place.H, place.W)).Select(CompileCell)],
            itemControllers = [.. items.Controllers],
            wind = blown is null ? new() : CompileWind(blown, page.Keys.Require("wind").AsMap()),
            randomItem = new() { randomTypes = [.. colors.Keys], randomRates = [.. colors.Values] },
            tutoralData = TutorialCompiler.Compile(page),
            targets = Compiler.Goals(page.Keys["goals"]),
            connectToPrePage = page.Keys.Get("continues", false) ? 1 : 0,
            moveDirection = page.Keys.Get("leaves", EliminateDirection.Up),
            forbidSingleTapStep = page.Keys.Get("noTapsUntil", 0),
        };
    }

    private EliminateGridData CompileCell(Place place)
    {
        var direction = calm.DirectionOf(place);
        var cell = new EliminateGridData
        {
            hIndex = place.H,
            wIndex = place.W,
            direction = direction,
            items = [.. items.ByCell[place]],
            varyType = page.Value(place, "dye")?.As<EliminateItemType>() ?? EliminateItemType.None,
            weight = page.Value(place, "weight")?.As<int>() ?? 0,
        };
        // The wind goes first so that the calm flow has the last word where both point the same
        // way. A cell that falls down under a wind to the right keeps links for both directions.
        if (blown is not null)
        {
            Connect(cell, place, blown);
        }

        Connect(cell, place, calm);
        AddPortal(cell, place);
        AddClapboards(cell, place);
        if (page.Value(place, "exit")?.As<bool>() == true)
        {
            // The exit lies in the cell's calm direction, whatever the wind.
            cell.exits[(int)direction] = new() { direction = direction, outTypes = Leavers };
        }

        return cell;
    }

    /// <summary>
    /// Fills the slot of one direction only: the one that the given flow has in this cell.
    /// </summary>
    private void Connect(EliminateGridData cell, Place place, Flow flow)
    {
        var direction = flow.DirectionOf(place);
        var (rows, columns) = Place.Split(flow.NextCells(place));
        // Fresh arrays are needed because the slot may have been filled for the wind. If that gave
        // three links and the calm flow gives one, copying over the old arrays would leave two
        // behind.
        cell.nextGridsH[(int)direction] = new();
        cell.nextGridsW[(int)direction] = new();
        rows.CopyTo(cell.nextGridsH[(int)direction].nexts, 0);
        columns.CopyTo(cell.nextGridsW[(int)direction].nexts, 0);
        // No spawner is written as an empty record, which also clears one that the wind left in
        // the slot.
        cell.spawners[(int)direction] = SpawnerCompiler.Compile(page, place, flow) ?? new();
    }

    private void AddPortal(EliminateGridData cell, Place place)
    {
        // Only the way in carries the portal record; it is visible unless "hidden" is true.
        if (calm.PortalFrom(place) is { } outer)
        {
            cell.portal = new EliminatePortalData
            {
                direction = cell.direction,
                outDirection = calm.DirectionOf(outer),
                outterGridH = outer.H,
                outterGridW = outer.W,
                visible = page.Value(place, "hidden")?.As<bool>() != true,
            };
        }
    }

    private void AddClapboards(EliminateGridData cell, Place place)
    {
        // Walls are gathered from the cell's meanings. There is one slot for each side, so a side
        // named twice is simply written again.
        foreach (var side in page.Values(place, "walls").SelectMany(sides => sides.As<EliminateDirection[]>()))
        {
            // The format has no negative numbers: a place beyond the board stands for no neighbour.
            var next = page.Cells.ContainsKey(place.Step(side))
                ? place.Step(side)
                : new Place(EliminateConstant.MAX_GRID_HEIGHT, EliminateConstant.MAX_GRID_WIDTH);
            cell.clapBoards[(int)side] = new EliminateClapBoardData
            {
                direction = side,
                gridH = place.H,
                gridW = place.W,
                nextGridH = next.H,
                nextGridW = next.W,
            };
        }
    }

    private Flow ReadWind(ContentMap wind)
    {
        wind.AllowOnly("seconds", "onlyShown", "board");
        var arrows = new Drawing(wind.Require("board"));
        // Sizes must agree because arrows are looked up by the page's own places. A "." or a hole
        // answers null, and Flow then uses the cell's usual direction; ">" is at index 3 and takes
        // the fourth of Place.Directions.
        return (arrows.Width, arrows.Height) == (page.Drawing.Width, page.Drawing.Height)
            ? new Flow(page, place => arrows.Cells.GetValueOrDefault(place) switch
            {
                null or "." => null,
                [var arrow] when WindArrows.Contains(arrow) => Place.Directions[WindArrows.IndexOf(arrow)],
                var other => throw arrows.Error(place, $"'{other}' is not an arrow"),
            })
            : throw wind.Error("the wind must be as large as the board");
    }

    private EliminateWindData CompileWind(Flow flow, ContentMap wind)
    {
        var isJustShow = wind.Get("onlyShown", false);
        // "seconds" is required even for a wind that is only shown, though only one that turns
        // needs it above 0.
        var seconds = wind.Require("seconds");
        // H0 is a full rectangle whose first row is the bottom one. Holes have no direction in the
        // flow, so they are filled with Down.
        return new()
        {
            existWind = true,
            isJustShow = isJustShow,
            timeInterval = seconds.AsFloat() is var interval && (isJustShow || interval > 0)
                ? interval
                : throw seconds.Error("a wind that turns needs more than 0 seconds between turns"),
            H0 =
            [
                .. Enumerable.Range(0, page.Drawing.Height).Select(h => new EliminateWaveWidth
                {
                    W =
                    [
                        .. Enumerable.Range(0, page.Drawing.Width).Select(w => new Place(h, w)).Select(place =>
                            page.Cells.ContainsKey(place) ? flow.DirectionOf(place) : EliminateDirection.Down),
                    ],
                }),
            ],
        };
    }
}
