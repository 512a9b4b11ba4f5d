using System.Runtime.CompilerServices;

namespace Mellowpop.Board.Rules;

/// <summary>A set of cells, held by value: bit w of entry h stands for row h, column w.</summary>
[InlineArray(BoardCells.Rows)]
internal struct RowMasks
{
    private int bottomRow;

    public static RowMasks Where(EliminateGrid?[,] grids, Func<EliminateGrid, bool> belongs)
    {
        var masks = new RowMasks();
        foreach (var grid in grids.Present())
        {
            if (belongs(grid))
            {
                masks.Add(grid.hIndex, grid.wIndex);
            }
        }

        return masks;
    }

    /// <summary>Rows above the board are empty.</summary>
    public readonly int Row(int h) => h < BoardCells.Rows ? this[h] : 0;

    public readonly bool Has(int h, int w) => BoardCells.Contains(h, w) && (this[h] >> w & 1) != 0;

    public void Add(int h, int w) => this[h] |= 1 << w;

    public void Remove(int h, int w) => this[h] &= ~(1 << w);

    /// <summary>Every match shape holds a line of three or a square of four: without one there is no match.</summary>
    public readonly bool HasLineOrSquare()
    {
        for (var h = 0; h < BoardCells.Rows; h++)
        {
            var row = this[h];
            var stacked = row & Row(h + 1);
            if ((row & row >> 1 & row >> 2 | stacked & Row(h + 2) | stacked & stacked >> 1) != 0)
            {
                return true;
            }
        }

        return false;
    }
}
