namespace Mellowpop.Board.Specials;

/// <summary>A special piece that a leftover move can become.</summary>
/// <param name="Area">What it covers, as offsets from its cell.</param>
internal sealed record BonusProp(EliminateItemType Kind, EliminateReactType Reaction, (int H, int W)[] Area)
{
    public static readonly BonusProp[] All =
    [
        new(EliminateItemType.Missle, EliminateReactType.missle, Offsets(BlastArea.Plus(0))),
        new(EliminateItemType.Horizon, EliminateReactType.horizon, Line(0, 1)),
        new(EliminateItemType.Vertical, EliminateReactType.vertical, Line(1, 0)),
        new(EliminateItemType.Bomb, EliminateReactType.bomb, Offsets(BlastArea.Bomb())),
    ];

    /// <summary>The places of the board that it covers from that cell.</summary>
    public IEnumerable<(int H, int W)> Around(int h, int w) =>
        Area.Select(offset => (H: h + offset.H, W: w + offset.W)).Where(at => BoardCells.Contains(at.H, at.W));

    private static (int H, int W)[] Offsets(BlastPlace[] area) => [.. area.Select(place => (place.H, place.W))];

    private static (int H, int W)[] Line(int h, int w) =>
        [.. Enumerable.Range(-BoardCells.Rows, (2 * BoardCells.Rows) + 1).Select(k => (h * k, w * k))];
}
