namespace Mellowpop.Board.Rules;

// The shapes are drawn as on screen, top row first. Their order is part of the rules: the first family that fits wins,
// and inside it the first variant. The same index means the same family in both tables.
partial class EliminateRule
{
    private const int ExchangeFamily = 0;
    private const int BombFamily = 1;
    private const int HorizonFamily = 2;
    private const int NormalFamily = 5;

    public static readonly MatchInfo[] matchShapes = InitialMatchShapes();
    public static readonly MatchAfterSwitchInfo[][] matchAfterSwitchShapes = InitialMatchAfterSwitchShapes();

    /// <summary>X is a piece of the colour, B the piece on whose cell the special piece is born.</summary>
    private static MatchInfo[] InitialMatchShapes() =>
    [
        InitialExchangeBallShape(), InitialBombShape(), InitialHorizonShape(), InitialVerticalShape(),
        InitialMissleShape(), InitialNormalShape(),
    ];

    private static MatchInfo InitialExchangeBallShape() => Matches(EliminateItemType.Exchange,
        "X../X../BXX/X../X..", "..X/..X/XXB/..X/..X", "..X../..X../XXBXX", "XXBXX/..X../..X..", "X/X/B/X/X",
        "XXBXX");

    private static MatchInfo InitialBombShape() => Matches(EliminateItemType.Bomb,
        ".X../.X../XBXX/.X..", "..X./..X./XXBX/..X.", "..X./XXBX/..X./..X.", ".X../XBXX/.X../.X..",
        "X../X../BXX/X..", ".X../.X../XBXX", "..X/..X/XXB/..X", "..X./..X./XXBX", "..X/XXB/..X/..X",
        "XXBX/..X./..X.", "X../BXX/X../X..", "XBXX/.X../.X..", "X../X../BXX", "..X/..X/XXB", "BXX/X../X..",
        "XXB/..X/..X", ".X./.X./XBX", "..X/XXB/..X", "XBX/.X./.X.", "X../BXX/X..", ".X./XBX/.X.");

    private static MatchInfo InitialHorizonShape() => Matches(EliminateItemType.Horizon, "X/X/B/X");

    private static MatchInfo InitialVerticalShape() => Matches(EliminateItemType.Vertical, "XBXX");

    private static MatchInfo InitialMissleShape() => Matches(EliminateItemType.Missle,
        "X./XX/BX", ".X/XX/XB", ".XX/XXB", "XXB/.XX", "XB/XX/.X", "BX/XX/X.", "BXX/XX.", "XX./BXX", "XX/BX");

    private static MatchInfo InitialNormalShape() => Matches(EliminateItemType.None, "X/B/X", "XBX");

    /// <summary>One swap short of a match: the piece M has to move onto the cell T.</summary>
    private static MatchAfterSwitchInfo[][] InitialMatchAfterSwitchShapes() =>
    [
        InitialExchangeBallAfterSwitchShape(), InitialBombAfterSwitchShape(), InitialHorizonAfterSwitchShape(),
        InitialVerticalAfterSwitchShape(), InitialMissleAfterSwitchShape(), InitialNormalAfterSwitchShape(),
    ];

    private static MatchAfterSwitchInfo[] InitialExchangeBallAfterSwitchShape() =>
        Swaps(EliminateItemType.Exchange, "..M../XXTXX", "XXTXX/..M..", ".X/.X/MT/.X/.X", "X./X./TM/X./X.");

    private static MatchAfterSwitchInfo[] InitialBombAfterSwitchShape() => Swaps(EliminateItemType.Bomb,
        "..X./..X./XXTM/..X.", ".X../.X../MTXX/.X..", "..X./XXTM/..X./..X.", ".X../MTXX/.X../.X..",
        "..X./..X./XXTM", "..X/..X/XXT/..M", ".X../.X../MTXX", "X../X../TXX/M..", "XXTM/..X./..X.",
        "..M/XXT/..X/..X", "MTXX/.X../.X..", "M../TXX/X../X..", ".M./XTX/.X./.X.", ".X./.X./XTX/.M.",
        ".X../MTXX/.X..", "..X./XXTM/..X.");

    private static MatchAfterSwitchInfo[] InitialHorizonAfterSwitchShape() =>
        Swaps(EliminateItemType.Horizon, ".X/MT/.X/.X", "X./TM/X./X.", ".X/.X/MT/.X", "X./X./TM/X.");

    private static MatchAfterSwitchInfo[] InitialVerticalAfterSwitchShape() =>
        Swaps(EliminateItemType.Vertical, "..M./XXTX", "XXTX/..M.", ".M../XTXX", "XTXX/.M..");

    private static MatchAfterSwitchInfo[] InitialMissleAfterSwitchShape() => Swaps(EliminateItemType.Missle,
        ".M/XT/XX/.X", "XTM/XX./.X.", "M./TX/XX/X.", "MTX/.XX/.X.", ".XX./MTXX", "XX./TXX/M..", "MTXX/.XX.",
        "M../TXX/XX.", ".X/XX/XT/.M", ".X./XX./XTM", "X./XX/TX/M.", ".X./.XX/MTX", "XXTM/.XX.", "..M/XXT/.XX",
        ".XX./XXTM", ".XX/XXT/..M", ".M/XT/XX", "XTM/XX.", "M./TX/XX", "MTX/.XX", "XX./XTM", "XX/XT/.M",
        ".XX/MTX", "XX/TX/M.");

    private static MatchAfterSwitchInfo[] InitialNormalAfterSwitchShape() => Swaps(EliminateItemType.None,
        "MT/.X/.X", "TM/X./X.", ".X/MT/.X", "X./TM/X.", ".X/.X/MT", "X./X./TM", "..M/XXT", "XXT/..M", ".M./XTX",
        "XTX/.M.", "M../TXX", "TXX/M..", "XXTM", "MTXX", "X/X/T/M", "M/T/X/X");

    private static MatchInfo Matches(EliminateItemType syntheticType, params string[] pictures) =>
        new(syntheticType, [.. pictures.Select(picture => new CellShape(picture, birthMark: 'B'))]);

    private static MatchAfterSwitchInfo[] Swaps(EliminateItemType syntheticType, params string[] pictures) =>
        [.. pictures.Select(picture => new MatchAfterSwitchInfo(syntheticType, picture))];

    /// <summary>A family of matches and the special piece that they make; none for a plain match.</summary>
    public sealed record MatchInfo(EliminateItemType syntheticType, CellShape[] shapes);

    /// <summary>Its cells include the moving piece, and not the cell that it moves into.</summary>
    public sealed class MatchAfterSwitchInfo(EliminateItemType syntheticType, string picture)
        : CellShape(picture, birthMark: 'T')
    {
        public readonly EliminateItemType syntheticType = syntheticType;
        public readonly (int H, int W) switchFromIndex = Locate(picture, "M")[0];
        public readonly (int H, int W) switchToIndex = Locate(picture, "T")[0];
    }
}
