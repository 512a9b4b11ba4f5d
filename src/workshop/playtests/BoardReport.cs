/*
 * Turns a board's state into three lines of text: Describe runs the flag table against the manager
 * and joins the names of the entries that hold, then lists the current page's busy and fall-locked
 * cells through one shared formatter.
 */
using Mellowpop.Board.Runtime;

namespace Mellowpop.Workshop.Playtests;

/// <summary>Says what holds a board up. Asking clears some of the flags, so the board is no use afterwards.</summary>
internal static class BoardReport
{
    /// <summary>
    /// Names appear in this order, each when its test is true, so "input off" negates
    /// enableInteraction.
    /// </summary>
    private static readonly (string Name, Func<EliminateManager, bool> IsSet)[] Flags =
    [
        ("idle", manager => manager.lastStateIsIdle),
        ("page move", manager => manager.isPageMove),
        ("input off", manager => !manager.enableInteraction),
        ("falling", manager => manager.mover.IsSomethingFalling(shouldReset: false)),
        ("flying", manager => manager.reactions.IsSomethingFlying()),
        ("page flying", manager => manager.currentPage.IsSomethingFlying()),
        ("switching", manager => manager.reactions.IsSwitching()),
        ("reshuffling", manager => manager.IsRefreshing(shouldReset: false)),
        ("waiting to generate", manager => manager.waitToGenerateCount != 0),
        ("tutorial", manager => manager.ShouldTutoral()),
        ("won", manager => manager.isWin),
        ("lost", manager => manager.isLose),
    ];

    public static string Describe(EliminateManager manager) => $"""
          flags: {string.Join(", ", Flags.Where(flag => flag.IsSet(manager)).Select(flag => flag.Name))}
          busy cells: {Cells(manager, cell => cell.IsGridBusy())}
          locked cells: {Cells(manager, cell => cell.IsFallLocked())}
        """;

    /// <summary>
    /// Columns are letters from wIndex, and rows count up from the last cell's row as 1: if that
    /// has hIndex 8, a cell at wIndex 2 and hIndex 6 is c3. A cell without items still shows, with
    /// empty brackets.
    /// </summary>
    private static string Cells(EliminateManager manager, Func<EliminateGrid, bool> isListed) => string.Join(
        ' ',
        from cell in manager.currentPage.Cells
        where isListed(cell)
        let kinds = cell.items.OfType<EliminateItem>().Select(item => item.itemType)
        let row = manager.currentPage.Cells[^1].hIndex + 1 - cell.hIndex
        select $"{(char)('a' + cell.wIndex)}{row}({string.Join('+', kinds)})");
}
