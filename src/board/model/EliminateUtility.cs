namespace Mellowpop.Board.Model;

/// <summary>Stateless helpers of the board: the letter code, directions and Bezier maths.</summary>
public static partial class EliminateUtility
{
    internal static EliminateDirection OppositeDirection(EliminateDirection direction) => direction switch
    {
        EliminateDirection.Up => EliminateDirection.Down,
        EliminateDirection.Down => EliminateDirection.Up,
        EliminateDirection.Left => EliminateDirection.Right,
        EliminateDirection.Right => EliminateDirection.Left,
        _ => EliminateDirection.None,
    };

    /// <summary>Cells that differ in both row and column get the row direction.</summary>
    internal static EliminateDirection GridToGridDirection(int fromH, int fromW, int toH, int toW) =>
        (toH - fromH, toW - fromW) switch
        {
            ( > 0, _) => EliminateDirection.Up,
            ( < 0, _) => EliminateDirection.Down,
            (_, > 0) => EliminateDirection.Right,
            (_, < 0) => EliminateDirection.Left,
            _ => EliminateDirection.None,
        };

    /// <summary>The row of Pascal's triangle that has <paramref name="length"/> entries (at most 34).</summary>
    internal static int[] CountPascalTriangle(int length)
    {
        var row = new int[length];
        for (var last = 0; last < length; last++)
        {
            row[last] = 1;
            for (var k = last - 1; k > 0; k--)
            {
                row[k] += row[k - 1];
            }
        }

        return row;
    }

    /// <summary>The point of a Bezier curve; a rate outside 0 to 1 extrapolates.</summary>
    internal static Vector2 GetBesierPoint(int[]? pascalTriangle, IReadOnlyList<Vector2> pathPoints, float rate)
    {
        var count = pathPoints.Count;
        pascalTriangle ??= CountPascalTriangle(count);
        var point = Vector2.Zero;
        for (var i = 0; i < count; i++)
        {
            point += pathPoints[i] * pascalTriangle[i] * MathF.Pow(rate, i) * MathF.Pow(1 - rate, count - 1 - i);
        }

        return point;
    }
}
