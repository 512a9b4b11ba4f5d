using System.Numerics;
using Mellowpop.Board.Model;
using Mellowpop.Board.Runtime;
using Mellowpop.Engine.Hosting;
using Mellowpop.Engine.Scenes;

namespace Mellowpop.Board.Tests.Model;

/// <summary>Three rows of three cells and items without looks, on a board that is not running.</summary>
internal sealed class BarePage : IDisposable
{
    private const int Size = 3;

    private readonly EliminatePage page;

    public BarePage()
    {
        page = new Node("page").Add<EliminatePage>();
        page.manager = new Node("board") { Active = false }.Add<EliminateManager>();
        var records = Enumerable.Range(0, Size * Size).Select(i => Record(i / Size, i % Size)).ToList();
        foreach (var record in records)
        {
            var position = new Vector2(record.wIndex, record.hIndex) * EliminateConstant.GRID_SIDE_SIZE;
            var cell = new Node("cell", page.Node) { LocalPosition = position }.Add<EliminateGrid>();
            cell.PreInitialize(page, record);
            page.grids[record.hIndex, record.wIndex] = cell;
        }

        records.ForEach(record => this[record.hIndex, record.wIndex].InitialGrid(record, page.grids));
        records.ForEach(record => this[record.hIndex, record.wIndex].InitialClapBoards([], page.grids));
    }

    public Host Host { get; } = new();

    public EliminateGrid this[int h, int w] => page.grids[h, w]!;

    public void Dispose() => Host.Dispose();

    /// <summary>An item as a template would make it, set up on a cell.</summary>
    public EliminateItem NewItem(int h, int w, Action<EliminateItem>? template = null)
    {
        var item = new Node("item").Add<EliminateItem>();
        _ = new Node("show", new Node("wave", item.Node));
        template?.Invoke(item);

        // The page's layer roots are not under test, so every item hangs under the cell itself.
        (var layer, item.layer) = (item.layer, EliminateLayer.Middle);
        item.InitialItem(this[h, w]);
        item.layer = layer;
        this[h, w].items[(int)layer] = item;
        this[h, w].OnItemChanged();
        return item;
    }

    public void AddWall(int h, int w, EliminateDirection side)
    {
        var wall = new Node("wall").Add<EliminateClapBoard>();
        var (stepH, stepW) = side.Step();
        var record = new EliminateClapBoardData
        {
            direction = side,
            gridH = h,
            gridW = w,
            nextGridH = h + stepH,
            nextGridW = w + stepW,
        };
        wall.InitialClapBoard(record, page.grids);
        this[h, w].AddClapBoard(wall, side);
        wall.nextGrid?.AddClapBoard(wall, wall.nextDirection);
    }

    /// <summary>A cell that falls straight down, down to the left or down to the right.</summary>
    private static EliminateGridData Record(int h, int w)
    {
        var record = new EliminateGridData { hIndex = h, wIndex = w, direction = EliminateDirection.Down };
        record.nextGridsH[(int)EliminateDirection.Down].nexts = [h - 1, h - 1, h - 1];
        record.nextGridsW[(int)EliminateDirection.Down].nexts = [w, w - 1, w + 1];
        return record;
    }
}
