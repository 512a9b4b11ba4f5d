namespace Mellowpop.Board.Rules;

/// <summary>A pattern of cells that reaches up and to the right of its origin.</summary>
/// <param name="picture">Rows from the top down, between slashes. X, B and M are cells of the shape.</param>
/// <param name="birthMark">The letter of the cell on which a special piece would be born.</param>
internal class CellShape(string picture, char birthMark)
{
    /// <summary>Offsets from the origin, bottom row first and left to right.</summary>
    public readonly (int H, int W)[] Cells = Locate(picture, "XBM");

    public readonly (int H, int W) Birth = Locate(picture, birthMark.ToString())[0];

    /// <summary>Every fit of every variant: by row, then column, then the variants' order.</summary>
    public static IEnumerable<Placement<T>> Placements<T>(T[] variants, RowMasks states)
        where T : CellShape
    {
        var origins = new int[variants.Length];
        for (var h = 0; h < BoardCells.Rows; h++)
        {
            var anyOrigins = 0;
            for (var i = 0; i < variants.Length; i++)
            {
                anyOrigins |= origins[i] = variants[i].Origins(states, h);
            }

            for (var w = 0; anyOrigins >> w != 0; w++)
            {
                for (var i = 0; i < variants.Length; i++)
                {
                    if ((origins[i] >> w & 1) != 0)
                    {
                        yield return new Placement<T>(variants[i], h, w);
                    }
                }
            }
        }
    }

    /// <summary>The columns of row <paramref name="h"/> at which the shape fits, as a mask.</summary>
    public int Origins(in RowMasks states, int h)
    {
        var origins = -1;
        for (var i = 0; i < Cells.Length && origins != 0; i++)
        {
            origins &= states.Row(h + Cells[i].H) >> Cells[i].W;
        }

        return origins;
    }

    protected static (int H, int W)[] Locate(string picture, string marks) =>
    [
        .. Enumerable.Reverse(picture.Split('/')).SelectMany((row, h) =>
            Enumerable.Range(0, row.Length).Where(w => marks.Contains(row[w])).Select(w => (h, w))),
    ];
}
