/*
 * Lists the swaps that complete a line of three as offsets from an anchor, which is itself one of
 * the three alike pieces. A MoveShape names the other two alike cells, the gap in their line
 * (Movable) and the two adjacent cells that trade places (Moving and Target). It may also carry
 * what falls afterwards and, as LargerShape entries, the specials that more alike cells would make
 * at the same gap. Nothing here reads the board: the offsets mean something only once added to the
 * anchor's cell, and the sum may lie outside the grid.
 */
using static Mellowpop.Tools.Tester.AIMatching.NormalMatchType;
using static Mellowpop.Tools.Tester.Combination.CombinationType;

namespace Mellowpop.Tools.Tester;

/// <summary>A swap that completes a line of three. All cells are (rows up, columns right) from the anchor.</summary>
internal sealed record MoveShape(Cell[] Alike, Cell Movable, Cell Moving, Cell Target)
{
    /// <summary>For a column: the piece that will fall into it, and where that lands.</summary>
    public Cell[] TopAndBottom { get; init; } = [];

    /// <summary>
    /// Pieces that drop once the line is cleared, each given by its cell before the swap. With
    /// alike cells (1, 0) and (3, 0), the swap lifts the piece at (2, 0) to (3, 0); rows 0 to 2
    /// then clear and it falls to the anchor's cell, hence ((2, 0), DOWN). Empty where nothing is
    /// predicted.
    /// </summary>
    public (Cell Piece, AIMatching.NormalMatchType Side)[] Predictions { get; init; } = [];

    /// <summary>
    /// The alike cells of an entry come on top of the anchor and the shape's own Alike, and its
    /// Moving may differ from the shape's. In the first shape the row holds alike pieces at columns
    /// 0, 1 and 3; one more at (1, 2), moved down into (0, 2), makes a row of four and so a
    /// VERTICAL. Centre can lie below the gap, because cells cleared under a new special let it
    /// drop: the BOMB from (1, 2) and (-1, 2) is made at (0, 2) but has its Centre at (-1, 2).
    /// </summary>
    public LargerShape[] Extensions { get; init; } = [];
}

/// <summary>A special made at the same target, given further alike cells.</summary>
/// <param name="Neighbours">Where another special would come to lie beside the new one.</param>
internal sealed record LargerShape(
    Combination.CombinationType Makes, Cell[] Alike, Cell Moving, Cell Centre, Cell[] Neighbours);

/// <summary>
/// Pairs are written row first, so (1, 2) is one up and two to the right, and they become cells
/// through the implicit conversion in Cell. MiddleItem.AreAllSame takes offsets of this form and
/// answers false as soon as one falls outside the grid, so shapes near an edge need no bounds check
/// of their own there.
/// </summary>
internal static class MoveShapes
{
    /// <summary>
    /// A line of three can be completed in sixteen ways, eight for a row and eight for a column,
    /// and each is here once, already turned and mirrored. A shape added as a mirror image would
    /// therefore repeat a swap. In the first two groups the anchor is the leftmost or lowest alike
    /// piece; in the last two it is the piece that steps into the line from beside it. The arrays
    /// are shared by all readers and can be written to, so treat them as read-only.
    /// </summary>
    public static MoveShape[] All { get; } =
    [
        // In the anchor's row.
        new([(0, 1), (0, 3)], Movable: (0, 2), Moving: (0, 3), Target: (0, 2))
        {
            // The swap fills columns 0 to 2 of the anchor's row. When they clear, the piece above
            // the left end, at (1, 0), falls into (0, 0), hence LEFT; RIGHT goes with the piece
            // above a line's right end.
            Predictions = [((1, 0), LEFT)],
            Extensions =
            [
                new(VERTICAL, [(1, 2)], (1, 2), (0, 2), [(-1, 1), (1, 2), (-1, 3)]),
                new(VERTICAL, [(-1, 2)], (-1, 2), (0, 2), [(-1, 2), (-1, 1), (-1, 3)]),
                new(BOMB, [(1, 2), (-1, 2)], (0, 3), (-1, 2), [(1, 1), (1, 3), (2, 2), (-2, 2)]),
                new(BOMB, [(1, 2), (2, 2)], (0, 3), (0, 2), [(1, 2), (-3, 2), (-1, 1)]),
                new(BOMB, [(-1, 2), (-2, 2)], (0, 3), (-2, 2), [(-1, 2), (2, 1), (2, 3), (3, 2)]),
            ],
        },
        new([(0, 2), (0, 3)], Movable: (0, 1), Moving: (0, 0), Target: (0, 1))
        {
            Predictions = [((1, 3), RIGHT)],
            Extensions =
            [
                new(VERTICAL, [(1, 1)], (1, 1), (0, 1), [(-1, 0), (-1, 2)]),
                new(VERTICAL, [(-1, 1)], (-1, 1), (0, 1), [(-1, 0), (-1, 2), (-1, 1)]),
                new(BOMB, [(1, 1), (-1, 1)], (0, 0), (-1, 0), [(-2, 1), (1, 0), (1, 5)]),
                new(BOMB, [(-1, 1), (-2, 1)], (0, 0), (-2, 1), [(-1, 1), (2, 0), (2, 2)]),
                new(BOMB, [(1, 1), (2, 1)], (0, 0), (0, 1), [(1, 1), (-3, 1), (-1, 2)]),
            ],
        },
        new([(0, 2), (1, 1)], Movable: (0, 1), Moving: (1, 1), Target: (0, 1))
        {
            Predictions = [((1, 0), LEFT), ((1, 2), RIGHT)],
            Extensions =
            [
                new(MISSILE, [(1, 0)], (0, 2), (0, 1), [(-2, 0), (-2, 1), (1, 2)]),
                new(MISSILE, [(1, 2)], (0, 0), (0, 1), [(1, 1), (-2, 1), (-2, 2)]),
                new(COLOR, [(0, -1), (0, 3)], (1, 1), (0, 1), [(-1, 0), (-1, 2), (1, 1)]),
                new(BOMB, [(-1, 1), (-2, 1)], (1, 1), (-2, 1), [(2, 0), (2, 2)]),
                new(BOMB, [(-1, 1), (2, 1)], (-1, 1), (-1, 1), [(-1, 0), (-1, 2), (-3, 1)]),
            ],
        },
        new([(0, 2), (-1, 1)], Movable: (0, 1), Moving: (-1, 1), Target: (0, 1))
        {
            Predictions = [((1, 0), LEFT), ((1, 2), RIGHT)],
            Extensions =
            [
                new(MISSILE, [(-1, 0)], (0, 2), (-1, 1), [(-1, 1), (-1, 0), (1, 2)]),
                new(MISSILE, [(-1, 2)], (0, 0), (-1, 1), [(-1, 1), (1, 0), (-1, 2)]),
                new(COLOR, [(0, -1), (0, 3)], (-1, 1), (0, 1), [(-1, 1), (-1, 0), (-1, 2)]),
            ],
        },

        // In its column.
        new([(2, 0), (3, 0)], Movable: (1, 0), Moving: (0, 0), Target: (1, 0))
        {
            TopAndBottom = [(4, 0), (0, 0)],
            Extensions =
            [
                new(HORIZONTAL, [(1, 1)], (1, 1), (0, 0), [(-4, 0), (0, -1), (0, 1), (1, 0)]),
                new(HORIZONTAL, [(1, -1)], (1, -1), (0, 0), [(-4, 0), (0, -1), (0, 1), (1, 0)]),
            ],
        },
        new([(1, 0), (3, 0)], Movable: (2, 0), Moving: (3, 0), Target: (2, 0))
        {
            TopAndBottom = [(4, 0), (0, 0)],
            Predictions = [((2, 0), DOWN)],
            Extensions =
            [
                new(HORIZONTAL, [(2, 1)], (2, 1), (0, 0), [(-4, 0), (0, -1), (0, 1), (1, 0)]),
                new(HORIZONTAL, [(2, -1)], (2, -1), (0, 0), [(-4, 0), (0, -1), (0, 1), (1, 0)]),
            ],
        },
        new([(1, 1), (2, 0)], Movable: (1, 0), Moving: (1, 1), Target: (1, 0))
        {
            TopAndBottom = [(3, 0), (0, 0)],
            Predictions = [((3, 0), DOWN)],
            Extensions =
            [
                new(MISSILE, [(2, 1)], (0, 0), (0, 0), [(-3, 0), (-1, -1), (-3, 1)]),
                new(MISSILE, [(0, 1)], (2, 0), (0, 0), [(0, -1), (-1, 0), (-2, 1)]),
                new(COLOR, [(-1, 0), (3, 0)], (1, 1), (-1, 0), [(-4, 0), (1, -1), (1, 1)]),
                new(BOMB, [(1, 2), (3, 0)], (0, 0), (1, 0), [(-4, 0), (-1, -1), (-2, 1)]),
                new(BOMB, [(1, 2), (-1, 0)], (2, 0), (-1, 0), [(-3, 0), (1, -1), (1, 1)]),
            ],
        },
        new([(1, -1), (2, 0)], Movable: (1, 0), Moving: (1, -1), Target: (1, 0))
        {
            TopAndBottom = [(3, 0), (0, 0)],
            Predictions = [((3, 0), DOWN)],
            Extensions =
            [
                new(MISSILE, [(0, -1)], (2, 0), (0, 0), [(1, 0), (0, 1), (-2, -1)]),
                new(MISSILE, [(2, -1)], (0, 0), (1, 0), [(-3, 0), (-3, -1), (-1, 1)]),
                new(COLOR, [(-1, 0), (3, 0)], (1, -1), (-1, 0), [(-4, 0), (1, -1), (1, 1)]),
                new(BOMB, [(1, -2), (3, 0)], (0, 0), (1, 0), [(-4, 0), (-1, 1), (-2, -1)]),
                new(BOMB, [(-1, 0), (1, -2)], (2, 0), (-1, 0), [(2, 0), (1, 1), (1, -1)]),
            ],
        },

        // In the row above or below.
        new([(-1, 1), (-1, 2)], Movable: (-1, 0), Moving: (0, 0), Target: (-1, 0))
        {
            Predictions = [((0, 2), RIGHT)],
        },
        new([(1, 1), (1, 2)], Movable: (1, 0), Moving: (1, 0), Target: (0, 0))
        {
            Predictions = [((2, 2), RIGHT)],
        },
        new([(1, -1), (1, -2)], Movable: (1, 0), Moving: (1, 0), Target: (0, 0))
        {
            Predictions = [((2, -2), LEFT)],
        },
        new([(-1, -1), (-1, -2)], Movable: (-1, 0), Moving: (-1, 0), Target: (0, 0))
        {
            Predictions = [((0, -2), LEFT)],
        },

        // In the column to its left or right.
        new([(1, -1), (2, -1)], Movable: (0, -1), Moving: (0, 0), Target: (0, -1))
        {
            TopAndBottom = [(3, -1), (0, -1)],
        },
        new([(1, 1), (2, 1)], Movable: (0, 1), Moving: (0, 0), Target: (0, 1))
        {
            TopAndBottom = [(3, 1), (0, 1)],
        },
        new([(-1, 1), (-2, 1)], Movable: (0, 1), Moving: (0, 0), Target: (0, 1))
        {
            TopAndBottom = [(1, 1), (-2, 1)],
        },
        new([(-1, -1), (-2, -1)], Movable: (0, -1), Moving: (0, 0), Target: (0, -1))
        {
            TopAndBottom = [(1, -1), (-2, -1)],
        },
    ];
}
