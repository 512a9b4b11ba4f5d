namespace Mellowpop.Board.Model;

/// <summary>A side of a cell. Row 0 is the bottom row, so <see cref="Up"/> is the larger row.</summary>
internal enum EliminateDirection
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
    None = 4,
}
