namespace Mellowpop.Board.Model;

/// <summary>A corner of the visible screen.</summary>
internal enum EliminateSceneCorner
{
    None = 0,
    TopLeft = 1,
    TopRight = 2,
    BottomLeft = 3,
    BottomRight = 4,
}
