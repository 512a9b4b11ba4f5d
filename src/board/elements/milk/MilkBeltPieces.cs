namespace Mellowpop.Board.Elements;

/// <summary>
/// Chooses the two rim pieces on the edge through which milk would enter a belt cell going straight. The shapes are
/// worked out for a cell whose milk moves up and then turned to the cell's real direction.
/// </summary>
internal static class MilkBeltPieces
{
    private const int Ahead = 0, ToRight = 1, Back = 2, ToLeft = 3;
    private const int QuarterTurns = 4;

    private static readonly EliminateDirection[] Clockwise =
        [EliminateDirection.Up, EliminateDirection.Right, EliminateDirection.Down, EliminateDirection.Left];

    // Each family in clockwise order, so that a quarter turn is one step along it.
    private static readonly string[][] Families =
    [
        ["line_top", "line_right", "line_bottom", "line_left"],
        ["u_turn_up", "u_turn_right", "u_turn_down", "u_turn_left"],
        ["in_left_top", "in_right_top", "in_right_bottom", "in_left_bottom"],
        ["out_left_top", "out_right_top", "out_right_bottom", "out_left_bottom"],
    ];

    /// <param name="directions">The cell's own direction, then those of up to three cells before it.</param>
    /// <returns>The pieces on the milk's left and right hand; null where the belt doubles back.</returns>
    public static (string Left, string Right)? For(IReadOnlyList<EliminateDirection> directions)
    {
        var doublesBack = directions.Zip(directions.Skip(1), (a, b) => EliminateUtility.OppositeDirection(a) == b);
        if (directions.Count < 2 || directions.Contains(EliminateDirection.None) || doublesBack.Contains(true))
        {
            return null;
        }

        var turns = Array.IndexOf(Clockwise, directions[0]);
        var (left, right) = Upward((Relative(1), Relative(2), Relative(3)));
        return (Turn(left, turns), Turn(right, turns));

        int? Relative(int index) => index < directions.Count
            ? (Array.IndexOf(Clockwise, directions[index]) - turns + QuarterTurns) % QuarterTurns
            : null;
    }

    private static (string Left, string Right) Upward((int?, int?, int?) cellsBefore) => cellsBefore switch
    {
        (Ahead, ToLeft, Back) => ("line_left", "u_turn_down"),
        (Ahead, ToLeft, _) => ("line_left", "in_right_top"),
        (Ahead, ToRight, Back) => ("u_turn_down", "line_right"),
        (Ahead, ToRight, _) => ("in_left_top", "line_right"),
        (Ahead, _, _) => ("line_left", "line_right"),
        (ToLeft, Ahead, ToRight) => ("out_left_bottom", "u_turn_right"),
        (ToLeft, Ahead, _) => ("out_left_bottom", "in_left_bottom"),
        (ToLeft, _, _) => ("out_left_bottom", "line_bottom"),
        (_, Ahead, ToLeft) => ("u_turn_left", "out_right_bottom"),
        (_, Ahead, _) => ("in_right_bottom", "out_right_bottom"),
        _ => ("line_bottom", "out_right_bottom"),
    };

    private static string Turn(string piece, int turns)
    {
        var family = Families.First(names => names.Contains(piece));
        return family[(Array.IndexOf(family, piece) + turns) % QuarterTurns];
    }
}
