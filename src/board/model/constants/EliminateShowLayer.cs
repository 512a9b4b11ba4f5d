namespace Mellowpop.Board.Model;

/// <summary>Draw layer relative to the piece; not interchangeable with <see cref="EliminateLayer"/>.</summary>
internal enum EliminateShowLayer
{
    Bottom = -4,
    Down3 = -3,
    Down2 = -2,
    Down1 = -1,
    Middle = 0,
    Up1 = 1,
    Up2 = 2,
    Up3 = 3,
    Up4 = 4,
    Up5 = 5,
    Up6 = 6,
    Up7 = 7,
    Up8 = 8,
    Top = 9,
}
