using Mellowpop.Board.Model;
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Tests.Obstacles;

/// <summary>
/// A board on which the obstacle at a2 can be hit again and again: nothing refills, and every move is dealt afresh
/// into the cells on its right. The block on the far right is where thrown things may land.
/// </summary>
internal static class ObstacleBoard
{
    public const string Place = "a2";

    public static PlayedBoard With(string item, string keys = "") => new(
        """
        -  -  -  -  -  -  g  b  y
        X  _  _  _  _  -  b  y  p
        """,
        $"spawn: none\nslide: false\nlegend: {{ X: {item} }}\n{keys}");

    /// <summary>A match of three next to the obstacle.</summary>
    public static void MatchBeside(this PlayedBoard board, EliminateItemType colour = Match1)
    {
        board.Deal(("b2", colour), ("c2", colour), ("d2", Match5), ("e2", colour));
        board.Swipe("e2", "d2");
    }

    /// <summary>A line clear along the obstacle's row.</summary>
    public static void BlastRow(this PlayedBoard board)
    {
        board.Deal(("d2", Horizon));
        board.Tap("d2");
    }

    public static void Deal(this PlayedBoard board, params (string Cell, EliminateItemType Kind)[] pieces)
    {
        foreach (var (cell, kind) in pieces)
        {
            board.Lay(cell, kind);
        }
    }
}
