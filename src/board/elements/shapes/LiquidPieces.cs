/*
 * Maps a mask of neighbours to the name of the animated piece that fills the cell. The table lists
 * masks by piece, and is turned round once into a dictionary from mask to piece, which For reads.
 * EliminateLiquidAnimation takes Names to find the piece nodes in its template and calls For on
 * each play, so a name here has to match a node there.
 */
namespace Mellowpop.Board.Elements;

/// <summary>
/// Which animated piece lets a liquid flow into a cell, by the neighbours that already hold it:
/// 256 above-left, 128 above, 64 above-right, 32 left, 8 right, 4 below-left, 2 below, 1 below-right.
/// </summary>
internal static class LiquidPieces
{
    /// <summary>The piece of a cell without neighbours.</summary>
    public const string Single = "single";

    /// <summary>
    /// In the plain rows the first word is the way the liquid moves, and the digits tell whether
    /// the corner on that side is held too. Mask 2, below only, gives up_l0_r0; 3 adds below-right
    /// for up_l0_r1; 6 adds below-left for up_l1_r0; 7 has both for up_l1_r1. Mixed masks are
    /// assigned by hand, so 10, below and right, also gives up_l0_r0. Mask 495 is the sum of all
    /// eight neighbours and gives fill_center.
    /// </summary>
    private static readonly (string Piece, int[] Masks)[] Table =
    [
        ("up_l0_r0", [2, 10, 34, 42, 66, 98, 106, 130, 170, 258, 266, 322]),
        ("up_l0_r1", [3, 35, 67, 99, 131, 163, 195, 227, 259, 291, 323, 355, 387]),
        ("up_l1_r0", [6, 14, 70, 78, 134, 142, 198, 262, 270, 326, 334, 390, 398]),
        ("up_l1_r1", [7, 71, 135, 199, 263, 327, 391, 455]),
        ("down_l0_r0", [128, 129, 132, 133, 136, 140, 160, 161, 168]),
        ("down_l0_r1", [192, 193, 194, 196, 197, 224, 225, 226]),
        ("down_l1_r0", [384, 385, 386, 388, 389, 392, 394, 396, 397]),
        ("down_l1_r1", [448, 449, 450, 451, 452, 453, 454]),
        ("left_u0_d0", [8, 12, 33, 40, 138, 264, 268]),
        ("left_u0_d1", [9, 13, 41, 45, 137, 141, 169, 265, 269, 393]),
        ("left_u1_d0", [72, 74, 76, 104, 108, 328, 330, 332]),
        ("left_u1_d1", [73, 77, 105, 109, 329, 333, 361]),
        ("right_u0_d0", [32, 96, 97, 162]),
        ("right_u0_d1", [36, 37, 44, 100, 101, 164, 165, 172, 173, 228, 229]),
        ("right_u1_d0", [288, 289, 290, 296, 297, 298, 352, 353, 354, 360, 362]),
        ("right_u1_d1", [292, 293, 300, 301, 356, 357, 364, 365]),
        ("up_left_u0_l0", [11, 43, 139, 171, 267, 299, 395, 427]),
        ("up_left_u0_l1", [15, 143, 271, 399]),
        ("up_left_u1_l0", [75, 107, 331, 363]),
        ("up_left_u1_l1", [79, 335]),
        ("up_right_u0_r0", [38, 46, 102, 110, 166, 174, 230, 238]),
        ("up_right_u0_r1", [39, 103, 167, 231]),
        ("up_right_u1_r0", [294, 302, 358, 366]),
        ("up_right_u1_r1", [295, 359]),
        ("down_left_d0_l0", [200, 202, 204, 206, 232, 234, 236]),
        ("down_left_d0_l1", [456, 458, 460, 462]),
        ("down_left_d1_l0", [201, 205, 233, 237]),
        ("down_left_d1_l1", [457, 461]),
        ("down_right_d0_r0", [416, 417, 418, 419, 424, 425, 426]),
        ("down_right_d0_r1", [480, 481, 482, 483]),
        ("down_right_d1_r0", [420, 421, 428, 429]),
        ("down_right_d1_r1", [484, 485]),
        ("fill_up_l0_r0", [47, 175]),
        ("fill_up_l0_r1", [111]),
        ("fill_up_l1_r0", [303]),
        ("fill_up_l1_r1", [367]),
        ("fill_down_l0_r0", [488, 490]),
        ("fill_down_l0_r1", [489]),
        ("fill_down_l1_r0", [492]),
        ("fill_down_l1_r1", [493]),
        ("fill_Left_u0_d0", [203, 235]),
        ("fill_Left_u0_d1", [207]),
        ("fill_Left_u1_d0", [459]),
        ("fill_Left_u1_d1", [463]),
        ("fill_right_u0_d0", [422, 430]),
        ("fill_right_u0_d1", [423]),
        ("fill_right_u1_d0", [486]),
        ("fill_right_u1_d1", [487]),
        ("fill_left_up", [239]),
        ("fill_left_down", [491]),
        ("fill_right_up", [431]),
        ("fill_right_down", [494]),
        ("fill_center", [495]),
        (Single, [0]),
    ];

    /// <summary>
    /// A mask may stand in one row only, because ToDictionary throws on a repeated key and the
    /// class would then fail to initialise. Static fields initialise in textual order, so this one
    /// has to stay below Table.
    /// </summary>
    private static readonly Dictionary<int, string> PieceByMask =
        Table.SelectMany(row => row.Masks.Select(mask => (mask, row.Piece))).ToDictionary();

    /// <summary>
    /// Includes Single, which a caller that wants only the flowing pieces has to take out.
    /// </summary>
    public static IEnumerable<string> Names => Table.Select(row => row.Piece);

    /// <summary>Null for a cell that the liquid touches only at corners.</summary>
    public static string? For(int mask) => PieceByMask.GetValueOrDefault(mask);
}
