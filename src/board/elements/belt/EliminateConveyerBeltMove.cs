namespace Mellowpop.Board.Elements;

/// <summary>
/// The arrow tracks of one belt cell, a set for each way through it. A corner is named by the vertical direction in
/// which the belt enters or the side from which it enters, then by the direction in which it leaves.
/// </summary>
internal sealed class EliminateConveyerBeltMove : Component
{
    public EliminateConveyerBeltSegment[] moveSegments = [];
    public EliminateConveyerBeltSegment[] move_line_up = [];
    public EliminateConveyerBeltSegment[] move_line_down = [];
    public EliminateConveyerBeltSegment[] move_line_left = [];
    public EliminateConveyerBeltSegment[] move_line_right = [];
    public EliminateConveyerBeltSegment[] move_corner_up_left = [];
    public EliminateConveyerBeltSegment[] move_corner_up_right = [];
    public EliminateConveyerBeltSegment[] move_corner_down_left = [];
    public EliminateConveyerBeltSegment[] move_corner_down_right = [];
    public EliminateConveyerBeltSegment[] move_corner_left_up = [];
    public EliminateConveyerBeltSegment[] move_corner_left_down = [];
    public EliminateConveyerBeltSegment[] move_corner_right_up = [];
    public EliminateConveyerBeltSegment[] move_corner_right_down = [];

    /// <summary>Chooses the set for the motion into and out of the cell, and shows its arrows.</summary>
    public void SetMoveSegments(EliminateDirection incoming, EliminateDirection outgoing)
    {
        moveSegments = (incoming, outgoing) switch
        {
            (EliminateDirection.Up, EliminateDirection.Up) => move_line_up,
            (EliminateDirection.Up, EliminateDirection.Left) => move_corner_up_left,
            (EliminateDirection.Up, EliminateDirection.Right) => move_corner_up_right,
            (EliminateDirection.Down, EliminateDirection.Down) => move_line_down,
            (EliminateDirection.Down, EliminateDirection.Left) => move_corner_down_left,
            (EliminateDirection.Down, EliminateDirection.Right) => move_corner_down_right,
            (EliminateDirection.Left, EliminateDirection.Left) => move_line_left,
            (EliminateDirection.Left, EliminateDirection.Up) => move_corner_right_up,
            (EliminateDirection.Left, EliminateDirection.Down) => move_corner_right_down,
            (EliminateDirection.Right, EliminateDirection.Right) => move_line_right,
            (EliminateDirection.Right, EliminateDirection.Up) => move_corner_left_up,
            (EliminateDirection.Right, EliminateDirection.Down) => move_corner_left_down,
            _ => moveSegments,
        };
        foreach (var segment in moveSegments)
        {
            segment.arrow.SetParent(Node, keepWorld: true);
            segment.arrow.Active = true;
        }
    }
}
