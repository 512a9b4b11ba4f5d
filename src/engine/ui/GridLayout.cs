/*
 * Measure gives the size of the whole grid and Place puts each item in its cell, counting rows
 * downwards from the upper left corner. The base class calls both when its signature changes.
 */
namespace Mellowpop.Engine.UI;

/// <summary>Centres its children in equal cells, row by row. A short last row follows the alignment.</summary>
public sealed class GridLayout : Arrangement
{
    public int Columns { get; set => field = Math.Max(1, value); } = 3;

    public Vector2 Cell { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    private Vector2 Pitch => Cell + Spacing;

    /// <summary>
    /// Seven items in 3 columns take (7 + 2) / 3 = 3 rows. The last cell has no spacing after it.
    /// </summary>
    private protected override Vector2 Measure(List<UiRect> items) => items.Count == 0
        ? Vector2.Zero
        : new Vector2(Math.Min(Columns, items.Count), (items.Count + Columns - 1) / Columns) * Pitch - Spacing;

    private protected override void Place(List<UiRect> items, Vector2 upperLeft)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            // For those seven, the last row lacks 3 - (7 - 6) = 2 cells, so a share of 0.5 shifts
            // it by one column. Full rows give 0.
            var empty = Math.Max(0, Math.Min(Columns, items.Count) - (items.Count - row * Columns));
            var cell = new Vector2(column + empty * Align.Shares().X, -row);
            Put(items[i], upperLeft + cell * Pitch, Cell, Alignment.Centre.Shares());
        }
    }

    private protected override int Settings() => HashCode.Combine(Columns, Cell, Spacing);
}
