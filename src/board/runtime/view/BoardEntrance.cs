namespace Mellowpop.Board.Runtime;

/// <summary>
/// How a board comes in as the loading picture lifts: its pieces drop into their cells row by row from the bottom,
/// each seen only inside its own cell, and land with their squash. Only the looks move: the items keep their cells
/// and places, so a move made meanwhile plays as ever, and a piece that sets out on a fall leaves the entrance.
/// </summary>
internal sealed class BoardEntrance
{
    private const float RowDelay = 0.035f;
    private const float ColumnDelay = 0.012f;
    private const float DropSeconds = 0.2f;

    private readonly List<(EliminateItem Item, EliminateGrid Cell, float Delay)> drops = [];

    public BoardEntrance(EliminatePage page)
    {
        var middle = (EliminateConstant.MAX_GRID_WIDTH - 1) / 2f;
        foreach (var cell in page.Cells)
        {
            var delay = (RowDelay * cell.hIndex) + (ColumnDelay * MathF.Abs(cell.wIndex - middle));
            foreach (var item in cell.GetAllItems())
            {
                if (item is { enableFall: true, falling: false } && item.IsShown())
                {
                    drops.Add((item, cell, delay));
                }
            }
        }
    }

    /// <summary>How many items are still on their way in.</summary>
    public int Count => drops.Count;

    /// <summary>Where the look of a piece that drops in along its cell's fall starts, from the cell.</summary>
    public static Vector2 Height(EliminateDirection fall) => EliminateConstant.GRID_SIDE_SIZE * fall switch
    {
        EliminateDirection.Up => -Vector2.UnitY,
        EliminateDirection.Left => Vector2.UnitX,
        EliminateDirection.Right => -Vector2.UnitX,
        _ => Vector2.UnitY,
    };

    public IEnumerator<Wait> Play()
    {
        foreach (var (item, cell, _) in drops)
        {
            item.CutTo(cell);
            item.waveTransform.LocalPosition = Height(cell.direction);
        }

        // Its first frames draw the board for the first time, which can take long: it goes by the steps that are seen.
        for (var elapsed = 0f; drops.Count > 0; elapsed += Time.SeenDelta)
        {
            drops.RemoveAll(drop => Step(drop.Item, drop.Cell, (elapsed - drop.Delay) / DropSeconds));
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Places one look at a share of its drop, falling faster as it goes; true once it is done.</summary>
    private static bool Step(EliminateItem item, EliminateGrid cell, float share)
    {
        var isLeft = !item.IsShown() || item.parentGrid != cell || item.falling;
        if (!isLeft && share < 1)
        {
            var fallen = Math.Max(0, share);
            item.waveTransform.LocalPosition = Height(cell.direction) * (1 - (fallen * fallen));
            return false;
        }

        // A fall cuts its piece to its own cells, and a piece back in the pool must not keep this cell's.
        item.waveTransform.LocalPosition = Vector2.Zero;
        if (!item.falling)
        {
            item.CutTo(null);
        }

        if (!isLeft)
        {
            item.animator?.FinishFall(cell.direction);
        }

        return true;
    }
}
