namespace Mellowpop.Board.Rules;

partial class EliminateMove
{
    /// <summary>
    /// The fixed shape of a multi-cell element that falls as one body. Gravity moves its lead, the lowest and leftmost
    /// listener; the others and the controller keep their offsets from it.
    /// </summary>
    public sealed class ControllerMove
    {
        private Part[] parts = [];
        private Vector2 controllerOffset;
        private int controllerIndex;

        /// <summary>The listeners, bottom row first and left to right.</summary>
        public EliminateItem[] items { get; private set; } = [];

        public EliminateItem controller { get; private set; } = null!;

        /// <summary>The listeners at the start of <see cref="items"/> that stand in the lead's row.</summary>
        public ReadOnlySpan<EliminateItem> LowestRow
        {
            get
            {
                var count = 1;
                while (count < items.Length && items[count].parentGrid.hIndex == items[0].parentGrid.hIndex)
                {
                    count++;
                }

                return items.AsSpan(0, count);
            }
        }

        private ReadOnlySpan<EliminateItem> Others => items.AsSpan(1);

        /// <param name="item">Any listener of the element.</param>
        public void Initialize(EliminateItem item)
        {
            controller = item.itemController ?? item;
            items =
            [
                .. (controller.GetListeners() ?? []).OfType<EliminateItem>().DefaultIfEmpty(item)
                    .OrderBy(listener => listener.parentGrid.hIndex).ThenBy(listener => listener.parentGrid.wIndex),
            ];
            var lead = items[0];
            parts = Array.ConvertAll(items, listener => new Part(
                listener.Node.Position - lead.Node.Position,
                lead.parentGrid.OffsetTo(listener.parentGrid),
                Array.FindIndex(items, other => listener.parentGrid.OffsetTo(other.parentGrid) == (-1, 0)),
                items.Count(other => other.parentGrid.wIndex == listener.parentGrid.wIndex)));
            controllerOffset = controller.Node.Position - lead.Node.Position;
            controllerIndex = Math.Max(0, Array.FindIndex(items, other => other.parentGrid == controller.parentGrid));
        }

        public EliminateItem ItemToMove() => items[0];

        /// <summary>How many listeners share the column of one of them.</summary>
        public int ColumnCount(int index) => parts[index].ColumnCount;

        /// <summary>Fills the list with the cells of the lead's row.</summary>
        public void FrontGrids(List<EliminateGrid> front)
        {
            front.Clear();
            foreach (var item in items)
            {
                if (item.parentGrid.hIndex == items[0].parentGrid.hIndex)
                {
                    front.Add(item.parentGrid);
                }
            }
        }

        public void StartFall()
        {
            foreach (var item in Others)
            {
                item.StartFall(false);
            }
        }

        public void LeaveFrom(float speed)
        {
            foreach (var item in Others)
            {
                item.parentGrid.LeaveFrom(item, speed);
            }
        }

        public void FinishFall(float speed)
        {
            foreach (var item in Others)
            {
                if (item.IsShown())
                {
                    item.FinishFall(speed);
                }
            }
        }

        public void UpdatePosition()
        {
            if (!items[0].IsAlive())
            {
                return;
            }

            for (var i = 1; i < items.Length; i++)
            {
                PlaceBesideLead(items[i], parts[i].Offset);
            }

            PlaceBesideLead(controller, controllerOffset);
        }

        /// <summary>
        /// Puts the lead into a cell and the others around it. One whose place is off the page, as above a portal's
        /// exit, takes the cell that the listener below it left. Without one below, or when that one stayed, it keeps
        /// its own, so that no two listeners share a cell.
        /// </summary>
        public void FallTo(EliminateGrid nextGrid, EliminateGrid?[,] grids)
        {
            var cellsLeft = Array.ConvertAll(items, static item => item.parentGrid);

            // The listener below comes earlier in the list, so it has already moved.
            for (var i = 0; i < items.Length; i++)
            {
                var (h, w) = parts[i].CellOffset;
                var below = parts[i].BelowIndex;
                var target = grids.At(nextGrid.hIndex + h, nextGrid.wIndex + w)
                    ?? (below >= 0 && items[below].parentGrid != cellsLeft[below] ? cellsLeft[below] : cellsLeft[i]);
                target.FallTo(items[i]);
            }

            controller.FallTo(items[controllerIndex].parentGrid);
            PlaceBesideLead(controller, controllerOffset);
        }

        private void PlaceBesideLead(EliminateItem item, Vector2 offset)
        {
            if (item.IsShown())
            {
                item.Node.Position = items[0].Node.Position + offset;
            }
        }

        private readonly record struct Part(Vector2 Offset, (int H, int W) CellOffset, int BelowIndex, int ColumnCount);
    }
}
