namespace Mellowpop.Board.Model;

/// <summary>The slots of a cell. <see cref="Middle"/> holds the matchable piece; covers lie above it.</summary>
internal enum EliminateLayer
{
    Bottom = 0,
    Down3 = 1,
    Down2 = 2,
    Down1 = 3,
    Middle = 4,
    Up1 = 5,
    Up2 = 6,
    Up3 = 7,
    Top = 8,
}
