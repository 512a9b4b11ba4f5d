using Mellowpop.Board.Model;
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Tests;

/// <summary>
/// An element that stands over an empty bottom row of four cells, where pieces are laid out for each move.
/// </summary>
internal static class ElementBench
{
    /// <param name="rows">The rows above the bench, in which "E" is the element.</param>
    public static PlayedBoard Under(string rows, string element, string goals, string otherSymbols = "") =>
        new($"{rows}\n_ _ _ _",
            $"spawn: none\nslide: false\ngoals: {{ {goals} }}\nlegend: {{ E: {element}, {otherSymbols} }}");

    /// <summary>A move for each letter: a colour's match under columns a to c, or "|", a blast up column a.</summary>
    public static void Play(this PlayedBoard board, string moves)
    {
        int row = board.Manager.currentPage.Cells[^1].hIndex - board.Manager.currentPage.Cells[0].hIndex + 1;
        foreach (char move in moves)
        {
            if (move == '|')
            {
                board.Lay($"a{row}", Vertical);
                board.Tap($"a{row}");
                continue;
            }

            var colour = Match1 + "rgbyp".IndexOf(move);
            Array.ForEach(["a", "b", "d"], column => board.Lay($"{column}{row}", colour));
            board.Lay($"c{row}", Match6);
            board.Swipe($"d{row}", $"c{row}");
        }

        Assert.Empty(board.Log.Errors);
    }

    public static void Lay(this PlayedBoard board, string cell, EliminateItemType kind)
    {
        board.Item(cell)?.ForceDestroy(-1, -1);
        board.Cell(cell).ReplaceItem(board.Manager.TakeItem(kind), true, true, true);
    }

    public static int Count(this PlayedBoard board, EliminateItemType kind) =>
        board.Manager.currentPage.Cells.Sum(cell => cell.items.Count(item => item?.itemType == kind));
}
