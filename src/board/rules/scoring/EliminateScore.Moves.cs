/*
 * Prices a player's move from a table. MoveCode turns a result into a number,
 * CountInteractionScore joins the numbers of the first two results into a key, and
 * InteractionScoreMap gives the points for it. The map is built once, by crossing groups of first
 * codes with groups of second codes. A pair marked null in the table gets no entry, so such a move
 * earns nothing.
 */
using static Mellowpop.Board.Specials.EliminateReactType;

namespace Mellowpop.Board.Rules;

// A move is looked up by the code of its first result plus SecondBase times the code of its second.
partial class EliminateScore
{
    /// <summary>
    /// Codes must stay below this base, or two different pairs could share a key. A match followed
    /// by a made missile gives 110 + 120 * 10000 = 1200110, worth 150 points.
    /// </summary>
    private const int SecondBase = 10000;

    private static readonly Dictionary<int, int> InteractionScoreMap = BuildInteractionScoreMap();

    /// <summary>The codes of matches. A reaction's code is its own number.</summary>
    private enum SyntheticType
    {
        None = 0,
        Match = 110,
        Missle = 120,
        Line = 130,
        Bomb = 140,
        Exchange = 150,
    }

    private static int MoveCode(EliminateReactInfo reaction) => reaction.reactType != synthetic
        ? (int)reaction.reactType
        : (int)(reaction.syntheticType switch
        {
            EliminateItemType.None => SyntheticType.Match,
            EliminateItemType.Missle => SyntheticType.Missle,
            EliminateItemType.Vertical or EliminateItemType.Horizon => SyntheticType.Line,
            EliminateItemType.Bomb => SyntheticType.Bomb,
            EliminateItemType.Exchange => SyntheticType.Exchange,
            _ => SyntheticType.None,
        });

    private static Dictionary<int, int> BuildInteractionScoreMap()
    {
        int[] nothing = [0];
        int[] single = [(int)missle, (int)horizon, (int)vertical, (int)bomb, (int)exchangeBall];
        // Takes in whatever reaction is numbered from missle upwards and is not single, so a new
        // enum member there joins this group by itself.
        int[] combined = [.. Enum.GetValues<EliminateReactType>().Where(t => t >= missle).Cast<int>().Except(single)];
        int[] plain = [(int)SyntheticType.Match];
        int[] small = [(int)SyntheticType.Missle, (int)SyntheticType.Line];
        int[] large = [(int)SyntheticType.Bomb, (int)SyntheticType.Exchange];

        // A reaction alone scores nothing here: it is scored when it goes off.
        int[][] seconds = [nothing, single, plain, small, large];
        (int[] Firsts, int?[] Points)[] table =
        [
            (single, [0, null, 60, 120, 180]),
            (combined, [0, null, null, null, null]),
            (plain, [30, 60, 90, 150, 210]),
            (small, [60, 120, 150, 180, 240]),
            (large, [90, 180, 210, 240, 270]),
        ];

        var entries =
            from row in table
            from cell in seconds.Zip(row.Points, (codes, points) => (Codes: codes, Points: points))
            where cell.Points.HasValue
            from first in row.Firsts
            from second in cell.Codes
            select (first + second * SecondBase, cell.Points.GetValueOrDefault());
        // Throws on a repeated key, so no code may stand in two groups of firsts or in two groups
        // of seconds.
        return entries.ToDictionary();
    }
}
